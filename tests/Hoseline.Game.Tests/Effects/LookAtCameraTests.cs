/*
 * Checks how a sign turns to face a camera: each frame, once at start, or towards the main camera
 * when none is set. The Billboard helper builds a sign and a camera with a chosen mode. Tests move
 * the camera, step the host and pass both to AssertFaces, which checks direction and uprightness
 * together.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>A billboard faces its camera upright, every frame or only once at start, and falls back to the main camera.</summary>
public sealed class LookAtCameraTests
{
    private static readonly Vector3 SignAt = new(0f, 2f, 0f);

    /// <summary>
    /// From the sign at (0, 2, 0), the camera is level to the side, then above and behind so the
    /// sign must tilt, then directly behind.
    /// </summary>
    [Theory]
    [InlineData(10f, 2f, 0f)]
    [InlineData(-5f, 6f, -5f)]
    [InlineData(0f, 2f, -20f)]
    public void EveryFrame_ItFollowsAMovingCamera_Upright(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var (sign, camera) = Billboard(host, lookOnlyOnAwake: false);
        host.Step();

        camera.transform.position = new Vector3(x, y, z);
        host.Step();

        AssertFaces(sign, camera);
    }

    [Fact]
    public void LookingOnlyAtStart_ItDoesNotFollowAMovingCamera_UntilLookCamIsCalled()
    {
        using var host = new HeadlessHost();
        var (sign, camera) = Billboard(host, lookOnlyOnAwake: true);
        host.Step();
        AssertFaces(sign, camera);
        var firstFacing = sign.transform.rotation;

        // The camera moves only after the first facing has been recorded, so an exact match after
        // five frames shows that the sign did not follow.
        camera.transform.position = new Vector3(-10f, 2f, 3f);
        host.Step(5);
        Assert.Equal(firstFacing, sign.transform.rotation);

        // A direct call turns the sign at once, even in the look-once mode, with no step needed.
        sign.LookCam();
        AssertFaces(sign, camera);
    }

    [Fact]
    public void WithoutACameraSet_ItFacesTheMainCamera()
    {
        using var host = new HeadlessHost();
        LookAtCamera sign = null!;
        Camera main = null!;
        host.BuildScene(_ =>
        {
            // An untagged camera is created first, high overhead, so a fallback that took the
            // first camera found would pick the wrong one.
            var other = new GameObject("Minimap camera").AddComponent<Camera>();
            other.transform.position = new Vector3(0f, 50f, 0f);
            main = new GameObject("Main camera") { tag = Tags.MainCamera }.AddComponent<Camera>();
            main.transform.position = new Vector3(8f, 2f, 8f);
            sign = new GameObject("Sign").AddComponent<LookAtCamera>();
            sign.transform.position = SignAt;
        });

        host.Step();

        // The fallback is stored in the sign's own field, not just used for one frame.
        Assert.Same(main, sign.lookAtCamera);
        AssertFaces(sign, main);
    }

    [Fact]
    public void WithNoCameraAtAll_FacingEndsWithAnError()
    {
        using var host = new HeadlessHost();
        host.BuildScene(_ => new GameObject("Sign").AddComponent<LookAtCamera>());
        // One step gives one failed update, which is why exactly one error is expected.
        host.ExpectError("LookAtCamera.Update");

        host.Step();

        Assert.Single(host.Errors);
    }

    private static void AssertFaces(LookAtCamera sign, Camera camera)
    {
        var toCamera = Vector3.Normalize(camera.transform.position - sign.transform.position);
        // A dot product above 0.9999 allows the forward axis to be less than about 0.8° off.
        Assert.True(Vector3.Dot(toCamera, sign.transform.forward) > 0.9999f, $"forward {sign.transform.forward}, to camera {toCamera}");
        // A level right axis rules out roll, and the up check then rules out a half turn; tilting
        // towards a higher camera passes both.
        Assert.Equal(0f, sign.transform.right.Y, 4);
        Assert.True(sign.transform.up.Y > 0f, "The billboard is upside down.");
    }

    private static (LookAtCamera Sign, Camera Camera) Billboard(HeadlessHost host, bool lookOnlyOnAwake)
    {
        LookAtCamera sign = null!;
        Camera camera = null!;
        host.BuildScene(_ =>
        {
            camera = new GameObject("Cutscene camera").AddComponent<Camera>();
            camera.transform.position = new Vector3(0f, 3f, 10f);
            sign = new GameObject("Sign").AddComponent<LookAtCamera>();
            sign.transform.position = SignAt;
            // Set explicitly, so these tests do not depend on the main camera fallback.
            sign.lookAtCamera = camera;
            sign.lookOnlyOnAwake = lookOnlyOnAwake;
        });
        return (sign, camera);
    }
}
