using Hoseline.Engine.Particles;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Tests.Scenes.Levels;

/// <summary>What the player sees of a fire as the water works on it: flames that shrink with its strength, and steam where the water hits.</summary>
public class FireLookTests
{
    private const float Seconds = 1.5f;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.15f)]
    public void TheFlamesSize_FollowsTheFiresStrength_AndTheyStandOnItsRoot(float share)
    {
        using var scene = new LevelsScene();
        scene.Root(false, 1).SetActive(true);
        var fire = scene.Game.lvl1_fires[0];
        var look = fire.GetComponent<FireLook>()!;
        var flames = fire.GetComponent<ParticleSystem>()!;
        scene.Host.Step();
        var fullFootprint = flames.shape.size.X;
        var fullTongues = look.tongues.startSize;
        var fullCore = look.core.startSize;

        flames.startSize = look.strength * share;
        scene.Host.StepSeconds(Seconds);

        // Every flame alive now was born after the change: all of them at the fire's new size.
        Assert.NotEqual(0, flames.particleCount);
        Assert.All(flames.particles.ToArray(), p => Assert.Equal(look.strength * share, p.startSize, 4));
        Assert.All(flames.particles.ToArray(), p => Assert.True(p.position.Y - (p.size / 2f) > fire.transform.position.Y - (0.1f * look.strength), "a flame hangs below the fire's root"));
        var lowest = flames.particles.ToArray().Min(p => p.position.Y - (p.size / 2f));
        Assert.True(lowest < fire.transform.position.Y + (0.15f * look.strength), $"the youngest flames float {lowest - fire.transform.position.Y} m over the fire's root");
        Assert.Equal(fullTongues * share, look.tongues.startSize, 4);
        Assert.Equal(fullCore * share, look.core.startSize, 4);
        Assert.True(share == 1f ? flames.shape.size.X == fullFootprint : flames.shape.size.X < fullFootprint, "the flames rise from the same footprint whatever is left of the fire");
    }

    [Fact]
    public void WhereTheWaterHitsTheSmoke_ItTurnsToSteam_AndGoesBackToBlackWhenTheWaterStops()
    {
        using var scene = new LevelsScene();
        scene.Root(false, 1).SetActive(true);
        var fire = scene.Game.lvl1_fires[0];
        var look = fire.GetComponent<FireLook>()!;
        var flames = fire.GetComponent<ParticleSystem>()!;
        scene.Host.StepSeconds(2f);
        Assert.True(Brightness(look.smoke) < 0.3f, "smoke over a dry fire is dark");
        Assert.Equal(0, look.steam.particleCount);

        Spray(scene, flames, seconds: 1.5f);

        Assert.True(Brightness(look.smoke) > 0.75f, $"the smoke under the water is {Brightness(look.smoke)} bright");
        Assert.NotEqual(0, look.steam.particleCount);

        scene.Host.StepSeconds(5f);

        Assert.Equal(0f, look.wetness);
        Assert.True(Brightness(look.smoke) < 0.3f, "the smoke goes dark again once the water stops");
        Assert.Equal(0, look.steam.particleCount);
    }

    [Fact]
    public void AFirePutOut_StillSteamsAWhile_ThenNothingIsLeftButTheScorch()
    {
        using var scene = new LevelsScene();
        scene.Root(false, 1).SetActive(true);
        var fire = scene.Game.lvl1_fires[0];
        var look = fire.GetComponent<FireLook>()!;
        var flames = fire.GetComponent<ParticleSystem>()!;
        scene.Host.StepSeconds(1f);
        Spray(scene, flames, seconds: 1f);

        // Put out as the water puts it out: no strength left, the smoke off.
        flames.startSize = 0f;
        fire.transform.GetChild(FireChildren.Smoke).gameObject.SetActive(false);
        scene.Host.StepSeconds(1f);

        Assert.NotEqual(0, look.steam.particleCount);
        Assert.Equal(0f, look.glow.intensity);

        scene.Host.StepSeconds(6f);

        Assert.Equal(0, look.steam.particleCount);
        // The flames go on with nothing to show: the fire's strength stays at 0.
        Assert.All(flames.particles.ToArray(), p => Assert.Equal(0f, p.size));
        Assert.All(look.tongues.particles.ToArray(), p => Assert.Equal(0f, p.size));
        Assert.All(look.core.particles.ToArray(), p => Assert.Equal(0f, p.size));
        Assert.True(fire.transform.GetChild(FireChildren.Scorch).gameObject.activeSelf);
    }

    /// <summary>What the jet does to a fire: a little off its strength every frame.</summary>
    private static void Spray(LevelsScene scene, ParticleSystem flames, float seconds)
    {
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            flames.startSize = MathF.Max(0.05f, flames.startSize - (WaterHoseParticles.ShrinkPerSecond * 3f / 60f));
            scene.Host.Step();
        }
    }

    /// <summary>How light the smoke's new puffs are: 0 black, 1 white.</summary>
    private static float Brightness(ParticleSystem smoke)
    {
        var colour = smoke.startColor;
        return (colour.r + colour.g + colour.b) / 3f;
    }
}
