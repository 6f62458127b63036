using Hoseline.Engine.Particles;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Tests.Scenes.Levels;

/// <summary>A fire the water has put out shows no flame, glow or marker any more; a half-spent one burns at half, its glow flickering about half its light.</summary>
public class FireOutTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0f, 0f, false)]
    public void ExtraFlamesGlowAndMarker_FollowTheFiresStrength(float share, float glowShare, bool markerStays)
    {
        using var scene = new LevelsScene();
        scene.Root(false, 1).SetActive(true);
        var fire = scene.Game.lvl1_fires[0];
        var marker = scene.Game.lvl1_fireHUD[0];
        marker.SetActive(true);
        scene.Host.Step();
        var look = fire.GetComponent<FireLook>()!;
        var fullGlow = MeanGlow(scene, look);
        var fullTongues = look.tongues.startSize;

        fire.GetComponent<ParticleSystem>()!.startSize = look.strength * share;
        if (share == 0f)
        {
            fire.tag = "Untagged";
        }

        scene.Host.Step();

        Assert.Equal(fullGlow * glowShare, MeanGlow(scene, look), tolerance: fullGlow * 0.05f);
        Assert.Equal(fullTongues * share, look.tongues.startSize, 4);
        Assert.Equal(markerStays, marker.activeSelf);
    }

    /// <summary>The glow's light over two seconds; it must flicker meanwhile.</summary>
    private static float MeanGlow(LevelsScene scene, FireLook look)
    {
        var seen = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            scene.Host.Step();
            seen.Add(look.glow.intensity);
        }

        var mean = seen.Average();
        Assert.True(mean == 0f || seen.Max() - seen.Min() > mean * 0.2f, $"the glow stays between {seen.Min()} and {seen.Max()}");
        return mean;
    }
}
