/*
 * Checks how the main camera is chosen, how a following main camera copies the one being shown,
 * and how points map between world and screen. Each test opens a HeadlessHost, creates cameras in
 * it and compares their answers with values worked out by hand. Screen points are in pixels with y
 * growing downward from the top-left corner, and their Z is the depth along the camera's forward
 * axis. The expected pixels rest on a 1280 by 720 window and, unless a test sets it, a 60 degree
 * vertical field of view.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using static Hoseline.Engine.Tests.Rendering.MeshTests;

namespace Hoseline.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The window size behind the expected pixels; half of each gives the centre, (640, 360). A
    /// headless window of another size would break the projection tests.
    /// </summary>
    private const float Width = 1280f;
    private const float Height = 720f;

    /// <summary>
    /// Cameras in creation order: "M" tagged MainCamera, "U" untagged; a trailing "-" disables
    /// the camera, a trailing "!" deactivates its object. The expected index, or -1 for none.
    /// </summary>
    [Theory]
    [InlineData("U M", 1)]
    [InlineData("M U", 0)]
    [InlineData("M- U", 1)]
    [InlineData("M! U U", 1)]
    [InlineData("U U", 0)]
    [InlineData("U- U", 1)]
    [InlineData("M M", 0)]
    [InlineData("U- M-", -1)]
    [InlineData("", -1)]
    public void Main_IsTheFirstEnabledMainCameraElseTheFirstEnabledCamera(string cameras, int expected)
    {
        using var host = new HeadlessHost();
        var made = new List<Camera>();
        // Removing empty entries turns "" into no cameras at all; otherwise one empty code would
        // remain and code[0] would throw.
        foreach (var code in cameras.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var camera = new GameObject($"camera{made.Count}").AddComponent<Camera>();
            camera.tag = code[0] == 'M' ? Tags.MainCamera : Tags.Untagged;
            camera.enabled = !code.EndsWith('-');
            camera.gameObject.SetActive(!code.EndsWith('!'));
            made.Add(camera);
        }

        // Compares by reference, and -1 stands for a null Camera.main. For "M- U" the tagged
        // camera is disabled, so the untagged one at index 1 is expected.
        Assert.Same(expected < 0 ? null : made[expected], Camera.main);
    }

    [Fact]
    public void Main_FollowsCamerasSwitchedOnAndOff()
    {
        using var host = new HeadlessHost();
        var cutscene = new GameObject("cutsceneCamera").AddComponent<Camera>();
        var truck = new GameObject("truckCamera").AddComponent<Camera>();
        truck.tag = Tags.MainCamera;
        // While its object is inactive the tagged camera must not count, so the untagged one is
        // main until the switch below.
        truck.gameObject.SetActive(false);
        Assert.Same(cutscene, Camera.main);

        cutscene.gameObject.SetActive(false);
        truck.gameObject.SetActive(true);
        Assert.Same(truck, Camera.main);
    }

    [Fact]
    public void AFollowingMainCamera_TakesTheViewOfTheCameraShown_AcrossSwitches_AndLeavesInsetsOut()
    {
        using var host = new HeadlessHost();
        Camera main = null!, inset = null!, cutscene = null!, truck = null!;
        host.BuildScene(_ =>
        {
            main = new GameObject("Main Camera") { tag = Tags.MainCamera }.AddComponent<Camera>();
            main.followsActiveCamera = true;
            main.rect = ViewportRect.Full;

            // An inset made first: the follower must not take a minimap's view.
            inset = new GameObject("Mirror").AddComponent<Camera>();
            inset.rect = new ViewportRect(0.7f, 0f, 0.3f, 0.3f);
            inset.transform.position = new Vector3(0f, 80f, 0f);

            cutscene = new GameObject("Cutscene Camera").AddComponent<Camera>();
            cutscene.transform.position = new Vector3(10f, 30f, -40f);
            cutscene.transform.rotation = Rotations.FromEuler(30f, 15f, 0f);
            cutscene.fieldOfView = 55f;
            // The truck camera keeps the default filter, so after the switch the main camera has
            // to drop Rewind again and not just pick up new filters.
            cutscene.filter = CameraFilter.Rewind;

            truck = new GameObject("Truck Camera").AddComponent<Camera>();
            truck.transform.position = new Vector3(-3f, 5f, 8f);
            truck.fieldOfView = 70f;
            truck.farClipPlane = 600f;
            truck.gameObject.SetActive(false);
        });

        host.Step();
        // The follower itself stays Camera.main; only its view comes from the camera shown.
        Assert.Same(main, Camera.main);
        AssertViewOf(cutscene, main);

        // Moves the shown camera between frames, to prove that the view is copied on each step and
        // not only when the shown camera changes.
        cutscene.transform.position += new Vector3(0f, 0f, 5f);
        host.Step();
        AssertViewOf(cutscene, main);

        cutscene.gameObject.SetActive(false);
        truck.gameObject.SetActive(true);
        host.Step();
        AssertViewOf(truck, main);
        Assert.Equal(CameraFilter.None, main.filter);
        // The viewport is the follower's own and is not part of the copied view, which is why
        // AssertViewOf leaves it out.
        Assert.Equal(ViewportRect.Full, main.rect);

        // With nothing shown it stays where the last view left it.
        truck.gameObject.SetActive(false);
        // Moved after it was switched off: a follower still tied to the truck camera would end at
        // x = 100 instead of -3.
        truck.transform.position = new Vector3(100f, 0f, 0f);
        host.Step();
        Assert.Equal(new Vector3(-3f, 5f, 8f), main.transform.position);
    }

    [Fact]
    public void AMainCameraThatDoesNotFollow_StaysPut()
    {
        using var host = new HeadlessHost();
        Camera main = null!;
        host.BuildScene(_ =>
        {
            // followsActiveCamera is left at its default here, so the other camera's position must
            // not reach this one.
            main = new GameObject("Main Camera") { tag = Tags.MainCamera }.AddComponent<Camera>();
            new GameObject("Other").AddComponent<Camera>().transform.position = new Vector3(5f, 5f, 5f);
        });

        host.Step();

        Assert.Equal(Vector3.Zero, main.transform.position);
    }

    /// <summary>
    /// Compares what a follower takes over: pose, field of view, far plane and filter. The dot
    /// product of two unit quaternions is the cosine of half the angle between them, so 0.99999
    /// allows about half a degree.
    /// </summary>
    private static void AssertViewOf(Camera shown, Camera main)
    {
        Assert.Equal(shown.transform.position, main.transform.position);
        Assert.True(Quaternion.Dot(shown.transform.rotation, main.transform.rotation) > 0.99999f);
        Assert.Equal(shown.fieldOfView, main.fieldOfView);
        Assert.Equal(shown.farClipPlane, main.farClipPlane);
        Assert.Equal(shown.filter, main.filter);
    }

    /// <summary>
    /// At depth 10 the view reaches 10 * Tan30, about 5.77 m, above its centre, and that height
    /// covers 360 pixels. A point 2 m to the right therefore lands 2 / 5.77 * 360, about 125
    /// pixels, right of 640. The corner row widens the half height by 1280 / 720 to get the half
    /// width.
    /// </summary>
    public static TheoryData<string, Vector3, Vector2> ProjectedPoints => new()
    {
        { "straight ahead", new(0f, 0f, 10f), new(640f, 360f) },
        { "to the right", new(2f, 0f, 10f), new(640f + (2f / (10f * Tan30) * 360f), 360f) },
        { "above", new(0f, 3f, 10f), new(640f, 360f - (3f / (10f * Tan30) * 360f)) },
        { "top edge", new(0f, 10f * Tan30, 10f), new(640f, 0f) },
        { "bottom-left corner", new(-10f * Tan30 * Width / Height, -10f * Tan30, 10f), new(0f, Height) },
    };

    [Theory]
    [MemberData(nameof(ProjectedPoints))]
    public void WorldToScreenPoint_RightIsRightAndUpIsUp_WithScreenYDown(string where, Vector3 world, Vector2 expected)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();

        var screen = camera.WorldToScreenPoint(world);

        Assert.True(Vector2.Distance(expected, new Vector2(screen.X, screen.Y)) < 0.01f, $"{where}: expected {expected}, got {screen}.");
        // Each row lies 10 m ahead along the view axis, so the depth is 10 even for points off to
        // the side, whose straight-line distance is greater.
        Assert.Equal(10f, screen.Z, 4);
    }

    [Fact]
    public void WorldToScreenPoint_FollowsTheCamerasTurn_AndTellsWhatIsBehind()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(3f, 2f, 1f);
        camera.transform.eulerAngles = new Vector3(20f, 130f, 0f);
        var t = camera.transform;
        // One metre sideways or up at depth 8 shifts the point by 360 / (8 * Tan30), about 78
        // pixels. With no roll in the camera's turn or error in the axes, the other coordinate
        // stays at the centre.
        var ahead = t.position + (t.forward * 8f);

        var centre = camera.WorldToScreenPoint(ahead);
        var right = camera.WorldToScreenPoint(ahead + t.right);
        var up = camera.WorldToScreenPoint(ahead + t.up);
        var behind = camera.WorldToScreenPoint(t.position - (t.forward * 8f));

        AssertClose(new Vector3(640f, 360f, 8f), centre, 1e-3f);
        Assert.True(right.X > 640f + 1f && MathF.Abs(right.Y - 360f) < 0.01f);
        Assert.True(up.Y < 360f - 1f && MathF.Abs(up.X - 640f) < 0.01f);
        // A point behind the camera is told apart by its negative depth; X and Y are not checked
        // for it.
        Assert.Equal(-8f, behind.Z, 4);
    }

    [Fact]
    public void Orthographic_ShowsHalfItsSizeAboveTheCentre_AtAnyDistance()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("minimap").AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 50f;

        // A size of 50 puts the top edge 50 m above the centre, and the right edge 50 * 1280 /
        // 720, about 88.9 m, beside it. Depths of 1 and 400 show that distance does not change
        // this.
        var near = camera.WorldToScreenPoint(new Vector3(0f, 50f, 1f));
        var far = camera.WorldToScreenPoint(new Vector3(50f * Width / Height, 0f, 400f));

        AssertClose(new Vector3(640f, 0f, 1f), near, 1e-3f);
        AssertClose(new Vector3(Width, 360f, 400f), far, 1e-2f);
    }

    [Fact]
    public void ViewportRect_PutsTheViewInItsCornerOfTheWindow()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("minimap").AddComponent<Camera>();
        // The rectangle is in fractions of the window, with y = 0 at the top: it covers x from 960
        // to 1280 and y from 0 to 360. Its centre is thus (1120, 180) and its aspect 320 / 360.
        camera.rect = new ViewportRect(0.75f, 0f, 0.25f, 0.5f);

        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));
        var topEdge = camera.WorldToScreenPoint(new Vector3(0f, 5f * Tan30, 5f));

        Assert.Equal(320f / 360f, camera.aspect, 4);
        AssertClose(new Vector3(1120f, 180f, 5f), centre, 1e-3f);
        AssertClose(new Vector3(1120f, 0f, 5f), topEdge, 1e-3f);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 1280f, 720f)]
    [InlineData(false, 211f, 600f)]
    [InlineData(true, 1000f, 45f)]
    [InlineData(true, 640f, 360f)]
    public void ScreenPointToRay_RunsThroughEveryPointThatProjectsThere(bool orthographic, float x, float y)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(-4f, 12f, 7f);
        camera.transform.eulerAngles = new Vector3(35f, 250f, 10f);
        camera.orthographic = orthographic;
        camera.fieldOfView = 45f;
        // The view starts 72 pixels down the window, so the rows with y = 0 and y = 45 lie above
        // it. The ray has to project back to its pixel there as well.
        camera.rect = new ViewportRect(0f, 0.1f, 1f, 0.9f);

        var ray = camera.ScreenPointToRay(new Vector2(x, y));

        Assert.Equal(1f, ray.direction.Length(), 5);
        // The ray starts on the near plane, not at the camera's position, so the distances below
        // are measured from that plane.
        Assert.Equal(camera.nearClipPlane, camera.WorldToScreenPoint(ray.origin).Z, 4);
        foreach (var distance in (float[])[1f, 30f])
        {
            var screen = camera.WorldToScreenPoint(ray.GetPoint(distance));
            Assert.True(Vector2.Distance(new Vector2(x, y), new Vector2(screen.X, screen.Y)) < 0.05f, $"At {distance} m the ray shows at {screen}.");
        }
    }

    /// <summary>
    /// Values are clamped to the range from 1 to 179 degrees, and one inside it is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(-10f, 1f)]
    [InlineData(200f, 179f)]
    [InlineData(90f, 90f)]
    public void FieldOfView_StaysAProperAngle(float set, float expected)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();

        camera.fieldOfView = set;

        Assert.Equal(expected, camera.fieldOfView);
    }

    [Theory]
    [MemberData(nameof(AllPrimitives), MemberType = typeof(MeshTests))]
    public void EveryTriangle_SeenFromOutside_RunsCounterClockwiseOnScreen(string kind)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        var mesh = Make(kind);

        for (var t = 0; t < mesh.triangleCount; t++)
        {
            var (a, b, c) = Geometry.Corners(mesh, t);
            var centroid = (a + b + c) / 3f;
            // For a solid around the origin, the direction from the origin to a face's centroid
            // points outward. The plane lies flat through the origin, where that direction says
            // nothing about its facing side, so up is used.
            var outward = kind == "plane" ? Vector3.UnitY : Vector3.Normalize(centroid);
            camera.transform.position = centroid + (outward * 3f);
            // Looking almost straight up or down, UnitY would be nearly parallel to the view and
            // give LookAt no usable up direction; UnitZ replaces it there.
            camera.transform.LookAt(centroid, MathF.Abs(outward.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);

            // Corners at (0, 0), (10, 0) and (0, -10) run right and then up on screen, which is
            // counter-clockwise, and give 10 * -10 - 0 * 0 = -100. A triangle seen edge-on gives
            // zero and fails too.
            var (sa, sb, sc) = (camera.WorldToScreenPoint(a), camera.WorldToScreenPoint(b), camera.WorldToScreenPoint(c));

            // With y growing downward, a counter-clockwise turn has a negative cross product.
            var turn = ((sb.X - sa.X) * (sc.Y - sa.Y)) - ((sb.Y - sa.Y) * (sc.X - sa.X));
            Assert.True(turn < 0f, $"{kind}: triangle {t} runs clockwise on screen.");
        }
    }

    /// <summary>
    /// Tangent of half the 60 degree field of view: at depth d the top edge of the view is d *
    /// Tan30 above its centre.
    /// </summary>
    private static float Tan30 => MathF.Tan(MathF.PI / 6f);
}
