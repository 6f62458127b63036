/*
 * Runs a scroller that holds a material but has no renderer of its own, and reads the offset
 * through two renderers that share that material. This shows that the material itself is changed,
 * so whatever uses it scrolls along.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>The scrolling texture: its shared material's offset grows by its speed a second of game time, on every object that uses it.</summary>
public class Textures_OffsetTests
{
    /// <summary>
    /// The offset is speed × time scale × seconds, so 0.5 × 0.25 × 2 gives 0.25, and a paused clock
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 2.0, 1f)]
    [InlineData(-0.2f, 1f, 1.0, -0.2f)]
    [InlineData(0.5f, 0.25f, 2.0, 0.25f)]
    [InlineData(0.5f, 0f, 2.0, 0f)]
    public void TheSharedMaterial_ScrollsOnTheGameClock(float speed, float timeScale, double seconds, float offset)
    {
        using var host = new HeadlessHost();
        var shared = new Material("Road");
        MeshRenderer[] users = [];
        host.BuildScene(_ =>
        {
            var scroller = new GameObject("Scroller").AddComponent<Textures_Offset>();
            scroller.mat = shared;
            scroller.speed = speed;
            users = [.. Enumerable.Range(0, 2).Select(i => new GameObject($"Road{i}").AddComponent<MeshRenderer>())];
            foreach (var user in users)
            {
                user.sharedMaterial = shared;
            }
        });
        host.Clock.timeScale = timeScale;

        host.StepSeconds(seconds);

        Assert.All(users, user => Assert.Equal(offset, user.sharedMaterial!.mainTextureOffset.X, 1e-4f));
        Assert.Equal(0f, shared.mainTextureOffset.Y);
    }

    [Fact]
    public void WithoutAMaterial_EachFrameEndsInAnError()
    {
        using var host = new HeadlessHost();
        host.ExpectError("Textures_Offset");
        // The material is left unset, so the component fails when it comes to scroll.
        host.BuildScene(_ => new GameObject("Scroller").AddComponent<Textures_Offset>().speed = 1f);

        host.Step(2);

        // Two steps must give two errors: a failed frame does not switch the component off.
        Assert.Equal(2, host.Errors.Count(e => e.Message.Contains("Textures_Offset", StringComparison.Ordinal)));
    }
}
