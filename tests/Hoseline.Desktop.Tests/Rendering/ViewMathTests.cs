/*
 * Checks that the matrices handed to the renderer agree with the engine's own transforms and
 * cameras. Model matrices are applied by hand in Raylib's layout and compared with TransformPoint.
 * Camera matrices go through Project, which carries a world point to a window pixel, and the
 * result is compared with WorldToScreenPoint or with the middle of the window. The sky's
 * projection is tested separately, by the depth it gives.
 */
using System.Numerics;
using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class ViewMathTests
{
    /// <summary>Position, Euler angles, scale of an object, and a point in its own space.</summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Placements => new()
    {
        { Vector3.Zero, Vector3.Zero, Vector3.One, new Vector3(1f, 2f, 3f) },
        { new Vector3(5f, -2f, 7f), Vector3.Zero, Vector3.One, new Vector3(0.5f, 0.5f, 0.5f) },
        { Vector3.Zero, new Vector3(0f, 90f, 0f), Vector3.One, Vector3.UnitZ },
        { new Vector3(1f, 2f, 3f), new Vector3(30f, -45f, 10f), new Vector3(2f, 0.5f, 3f), new Vector3(-1f, 1f, 0.25f) },
        { new Vector3(-4f, 0f, 9f), new Vector3(0f, 180f, 0f), new Vector3(-1f, 1f, 1f), new Vector3(0.3f, -0.2f, 0.9f) },
    };

    /// <summary>
    /// The cases build up from identity to a turned, unevenly scaled object. The last has a
    /// negative X scale, a mirroring of its own that must come through as the engine applies it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void ModelMatrix_InRaylibLayout_MovesPointsAsTheEngineDoes_WithoutMirroring(Vector3 position, Vector3 euler, Vector3 scale, Vector3 local)
    {
        using var host = Hosts.Empty();
        var thing = new GameObject("thing");
        thing.transform.position = position;
        thing.transform.localEulerAngles = euler;
        thing.transform.localScale = scale;

        // Raylib multiplies column vectors: M · (x, y, z, 1).
        var m = ViewMath.ToRaylib(thing.transform.localToWorldMatrix);
        // The translation is read from the fourth column, M14, M24 and M34, whereas
        // System.Numerics keeps it in the fourth row. In the second placement M14 is 5, so a local
        // X of 0.5 lands at 5.5.
        var moved = new Vector3(
            (m.M11 * local.X) + (m.M12 * local.Y) + (m.M13 * local.Z) + m.M14,
            (m.M21 * local.X) + (m.M22 * local.Y) + (m.M23 * local.Z) + m.M24,
            (m.M31 * local.X) + (m.M32 * local.Y) + (m.M33 * local.Z) + m.M34);

        AssertClose(thing.transform.TransformPoint(local), moved, 1e-4f);
    }

    /// <summary>Camera position, the point it looks at, orthographic or not, and a world point in view.</summary>
    public static TheoryData<Vector3, Vector3, bool, Vector3> Views => new()
    {
        { new Vector3(0f, 2f, -10f), Vector3.Zero, false, new Vector3(3f, 1f, 0f) },
        { new Vector3(0f, 2f, -10f), Vector3.Zero, false, new Vector3(-2f, 4f, 5f) },
        { new Vector3(8f, 5f, 8f), new Vector3(0f, 0f, 0f), false, new Vector3(1f, 0.5f, -2f) },
        { new Vector3(0f, 30f, 0f), new Vector3(0f, 0f, 0.01f), true, new Vector3(4f, 0f, 2f) },
        { new Vector3(0f, 5f, -20f), new Vector3(0f, 5f, 0f), true, new Vector3(-3f, 7f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void ViewAndProjection_PutAPointWhereTheCameraSaysItAppears(Vector3 eye, Vector3 target, bool orthographic, Vector3 world)
    {
        // WorldToScreenPoint is given no size, so the host's window must be as large as the one
        // passed to Project.
        using var host = Hosts.Empty(1280, 720);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = eye;
        camera.transform.LookAt(target);
        camera.orthographic = orthographic;
        camera.orthographicSize = 8f;

        var pixel = Project(camera, world, 1280, 720);

        var expected = camera.WorldToScreenPoint(world);
        // A twentieth of a pixel leaves room for float rounding but not for a shifted or flipped
        // picture.
        Assert.Equal(expected.X, pixel.X, 0.05f);
        Assert.Equal(expected.Y, pixel.Y, 0.05f);
    }

    [Theory]
    [InlineData(2f, 0f, true, false)]
    [InlineData(-2f, 0f, false, false)]
    [InlineData(0f, 2f, false, true)]
    public void ABoxToTheRightIsOnTheRight_AndOneAboveIsAbove(float right, float up, bool expectRight, bool expectAbove)
    {
        using var host = Hosts.Empty(1280, 720);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(10f, 1f, 0f);
        camera.transform.LookAt(new Vector3(10f, 1f, -10f));
        // The box is placed along the camera's own axes, so the expectation does not depend on
        // which way world X runs across the picture.
        var box = camera.transform.position + (camera.transform.forward * 8f) + (camera.transform.right * right) + (camera.transform.up * up);

        var pixel = Project(camera, box, 1280, 720);

        // The middle of the window is (640, 360). The one-pixel margin keeps a centred box from
        // counting as right or above through rounding, and above means a smaller Y because pixels
        // count downwards.
        Assert.Equal(expectRight, pixel.X > 640f + 1f);
        Assert.Equal(expectAbove, pixel.Y < 360f - 1f);
    }

    [Fact]
    public void AtFarPlane_PutsEveryDepthJustInsideTheFarPlane()
    {
        var sky = ViewMath.AtFarPlane(ViewMath.Perspective(60f, 16f / 9f, 0.3f, 200f));

        foreach (var distance in (float[])[0.5f, 10f, 150f])
        {
            // No view matrix is applied: the point is already in view space, with its distance
            // along positive Z.
            var clip = Vector4.Transform(new Vector4(1f, 2f, distance, 1f), sky);
            // The far plane lies at depth 1. The upper bound stays a little below it, since a sky
            // rounded to beyond 1 would be clipped away.
            Assert.InRange(clip.Z / clip.W, 0.9999f, 1f - 1e-6f);
        }
    }

    /// <summary>The window pixel a world point lands on through the renderer's matrices, y down from the top.</summary>
    public static Vector2 Project(Camera camera, Vector3 world, int width, int height)
    {
        // The cast matters: in whole numbers 1280 / 720 would be 1 instead of about 1.78.
        var (view, projection) = ViewMath.For(camera, width / (float)height);
        // System.Numerics multiplies row vectors, so the view comes first and the projection
        // second.
        var clip = Vector4.Transform(new Vector4(world, 1f), view * projection);
        // The divide by W gives the perspective; a point level with a perspective camera has a W
        // of zero and cannot be projected.
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        // Maps -1..1 to pixels and flips Y: (0, 0) gives (640, 360) in a 1280 by 720 window, and a
        // Y of 1 gives row 0.
        return new Vector2((ndc.X + 1f) * 0.5f * width, (1f - ndc.Y) * 0.5f * height);
    }

    /// <summary>
    /// A NaN in either point also fails, because its comparison is false.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
