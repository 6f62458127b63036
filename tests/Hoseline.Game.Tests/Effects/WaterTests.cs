/*
 * Runs pools of moving water in a headless host and checks how far their textures have scrolled.
 * Pool puts a MeshRenderer and a Water on one object, the host steps the clock, and the test reads
 * the offset back from the renderer's material.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>Scrolling water: its own material's offset is the scaled game time times its speed.</summary>
public class WaterTests
{
    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(-0.3f, 1f)]
    [InlineData(0.1f, 0.25f)]
    public void TheOffset_FollowsTheScaledGameTime(float speed, float timeScale)
    {
        using var host = new HeadlessHost();
        MeshRenderer river = null!;
        MeshRenderer pond = null!;
        host.BuildScene(_ =>
        {
            river = Pool("River", speed);
            pond = Pool("Pond", speed * 2f);
        });
        // Set before any stepping, so the whole run goes at this scale: at 0.25 the three seconds
        // should leave the clock near 0.75.
        host.Clock.timeScale = timeScale;

        host.StepSeconds(3);

        // Each pool has a material of its own, so the two scroll apart.
        Assert.NotSame(river.sharedMaterial, pond.sharedMaterial);
        Assert.Equal(host.Clock.time * speed, river.material.mainTextureOffset.X, 1e-4f);
        Assert.Equal(host.Clock.time * speed * 2f, pond.material.mainTextureOffset.X, 1e-4f);
        Assert.Equal(0f, river.material.mainTextureOffset.Y);
        Assert.InRange(host.Clock.time, (3f * timeScale) - 0.02f, (3f * timeScale) + 0.02f);
    }

    [Fact]
    public void WithoutARenderer_EachFrameEndsInAnError()
    {
        using var host = new HeadlessHost();
        host.ExpectError("Water");
        host.BuildScene(_ => new GameObject("Puddle").AddComponent<Water>().speed = 1f);

        host.Step();

        // One frame was stepped, so one error is due; a second here would mean that Water reports
        // more than once a frame.
        Assert.Single(host.Errors);
    }

    private static MeshRenderer Pool(string name, float speed)
    {
        var pool = new GameObject(name);
        var renderer = pool.AddComponent<MeshRenderer>();
        pool.AddComponent<Water>().speed = speed;
        return renderer;
    }
}
