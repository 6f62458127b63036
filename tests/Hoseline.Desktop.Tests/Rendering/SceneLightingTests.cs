/*
 * Checks how SceneLighting boils a scene's lights and fog down to the values used for drawing.
 * Each test makes an empty host, adds a camera and lights to it, calls Gather on the host's render
 * world and then reads the results. Gather has to come after the scene is set up, since the
 * results reflect the scene as it stood at that call. Reaches answers from the point lights
 * gathered last.
 */
using System.Numerics;
using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class SceneLightingTests
{
    [Fact]
    public void TheEightPointLightsNearestTheCamera_AreUsed_NearestFirst()
    {
        using var host = Hosts.Empty();
        var camera = new GameObject("camera").AddComponent<Camera>();
        // Ten lights, two more than there are slots, added out of order. Each has a range equal to
        // its distance, so a position can be matched with its own range below.
        foreach (var distance in (int[])[12, 3, 7, 1, 11, 5, 9, 2, 10, 4])
        {
            Point(new Vector3(distance, 0f, 0f), range: distance);
        }

        var lighting = new SceneLighting();
        lighting.Gather(host.RenderWorld, camera);

        Assert.Equal(8, lighting.PointCount);
        // The two farthest, at 11 and 12, are dropped.
        Assert.Equal([1f, 2f, 3f, 4f, 5f, 7f, 9f, 10f], lighting.PointPositions.Select(p => p.X));
        // W carries one over the range: the light at 4 m has 0.25.
        Assert.All(lighting.PointPositions, p => Assert.Equal(1f / p.X, p.W, 1e-5f));
    }

    [Fact]
    public void LightsThatReachNothing_AreLeftOut_AndTheirSlotsStayBlack()
    {
        using var host = Hosts.Empty();
        var camera = new GameObject("camera").AddComponent<Camera>();
        Point(Vector3.One, range: 0f);
        Point(Vector3.One, range: 5f).intensity = 0f;
        var lit = Point(new Vector3(2f, 0f, 0f), range: 4f);
        lit.color = new Color(1f, 0.5f, 0f);
        lit.intensity = 2f;

        var lighting = new SceneLighting();
        lighting.Gather(host.RenderWorld, camera);

        Assert.Equal(1, lighting.PointCount);
        // Colour times intensity: (1, 0.5, 0) × 2. The result is not clamped to 1.
        Assert.Equal(new Vector3(2f, 1f, 0f), lighting.PointColors[0]);
        Assert.All(lighting.PointColors.Skip(1), c => Assert.Equal(Vector3.Zero, c));
    }

    [Fact]
    public void GivenTheView_LightsWhoseReachLiesWhollyOutsideIt_AreLeftOut_ThoseReachingIntoItKept()
    {
        using var host = Hosts.Empty();
        var camera = new GameObject("camera").AddComponent<Camera>();
        // The camera stands at the origin looking along +Z. The light at -10 reaches only to -7,
        // while the one at -2 reaches to +1, past the camera.
        Point(new Vector3(0f, 0f, 10f), range: 3f);
        Point(new Vector3(0f, 0f, -10f), range: 3f);
        Point(new Vector3(0f, 0f, -2f), range: 3f);
        var (view, projection) = ViewMath.For(camera, 16f / 9f);

        var inView = new SceneLighting();
        inView.Gather(host.RenderWorld, camera, new Frustum(view * projection));
        var all = new SceneLighting();
        all.Gather(host.RenderWorld, camera);

        // Ahead of the camera, and just behind it but reaching past it into the view; not the one well behind.
        Assert.Equal(2, inView.PointCount);
        // The array keeps all its slots however few are filled, so only the first two are looked
        // at.
        Assert.Equal([-2f, 10f], inView.PointPositions.Take(2).Select(p => p.Z).Order());
        Assert.Equal(3, all.PointCount);
    }

    [Theory]
    [InlineData(true, 300f, 120f, 120f)]
    [InlineData(true, 80f, 120f, 80f)]
    [InlineData(false, 300f, 120f, 300f)]
    public void SightEnds_AtTheFarPlaneOrTheFogsEnd_WhicheverIsNearer(bool fog, float far, float fogEnd, float sight)
    {
        using var host = Hosts.Empty();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.farClipPlane = far;
        host.RenderSettings.fog = fog;
        host.RenderSettings.fogEnd = fogEnd;

        var lighting = new SceneLighting();
        lighting.Gather(host.RenderWorld, camera);

        Assert.Equal(sight, lighting.SightDistance);
        // Y holds one over the fog's end, and 0 stands for no fog.
        Assert.Equal(fog ? 1f / fogEnd : 0f, lighting.FogRange.Y, 1e-6f);
    }

    [Fact]
    public void TheSunShinesAlongItsForward_WithItsColourTimesIntensity_AndNoSunIsDark()
    {
        using var host = Hosts.Empty();
        var camera = new GameObject("camera").AddComponent<Camera>();
        var lighting = new SceneLighting();
        lighting.Gather(host.RenderWorld, camera);
        Assert.Equal(Vector3.Zero, lighting.SunColor);

        var sun = new GameObject("sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.intensity = 0.5f;
        // A pitch of 90 degrees turns forward from +Z to straight down.
        sun.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        // The same object is gathered again, so the dark sun of the first call must be replaced.
        lighting.Gather(host.RenderWorld, camera);

        Assert.Equal(new Vector3(0.5f), lighting.SunColor);
        Assert.True(Vector3.Distance(-Vector3.UnitY, lighting.SunDirection) < 1e-5f);
    }

    /// <summary>
    /// The gap is measured from the box's nearest point. From (13, 13) it is 8 along each axis,
    /// which is 11.3 in all and too far for 10 m, though either axis alone would pass; from (10,
    /// 10) it is 7.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(14.9f, 0f, true)]
    [InlineData(15.1f, 0f, false)]
    [InlineData(13f, 13f, false)]
    [InlineData(10f, 10f, true)]
    [InlineData(-10.5f, 0f, false)]
    public void ABox_IsReached_OnlyByALightWhoseRangeGetsToItsNearestPoint(float x, float z, bool reached)
    {
        using var host = Hosts.Empty();
        var camera = new GameObject("camera").AddComponent<Camera>();
        Point(new Vector3(x, 0f, z), range: 10f);
        // Reaches only to x = -24, so it must not turn any of the cases true.
        Point(new Vector3(-30f, 0f, 0f), range: 6f);
        var lighting = new SceneLighting();
        lighting.Gather(host.RenderWorld, camera);

        // A box from (0, 0, 0) to (5, 2, 5): a light of 10 m reaches it from x = 15 or x = -10; the second light never does.
        var box = new Bounds(new Vector3(2.5f, 1f, 2.5f), new Vector3(2.5f, 1f, 2.5f));

        Assert.Equal(reached, lighting.Reaches(box));
    }

    [Fact]
    public void WithoutPointLights_NothingIsReached()
    {
        using var host = Hosts.Empty();
        var camera = new GameObject("camera").AddComponent<Camera>();
        var lighting = new SceneLighting();
        lighting.Gather(host.RenderWorld, camera);

        // The box surrounds the camera and is 2 km wide, so only the lack of lights can make this
        // false.
        Assert.False(lighting.Reaches(new Bounds(Vector3.Zero, new Vector3(1000f))));
    }

    /// <summary>
    /// Leaves the type at its default, which is a point light, and returns the light so that a test
    /// can change it before gathering.
    /// </summary>
    private static Light Point(Vector3 position, float range)
    {
        var light = new GameObject("light").AddComponent<Light>();
        light.transform.position = position;
        light.range = range;
        return light;
    }
}
