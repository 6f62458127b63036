using Hoseline.Engine.Particles;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Tests.Scenes.Levels;

/// <summary>A fire the water has put out shows no flame, glow or marker any more; a half-spent one burns at half.</summary>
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
        var fullGlow = look.glow.intensity;
        var fullTongues = look.tongues.startSize;

        fire.GetComponent<ParticleSystem>()!.startSize = look.strength * share;
        if (share == 0f)
        {
            fire.tag = "Untagged";
        }

        scene.Host.Step();

        Assert.Equal(fullGlow * glowShare, look.glow.intensity, 4);
        Assert.Equal(fullTongues * share, look.tongues.startSize, 4);
        Assert.Equal(markerStays, marker.activeSelf);
    }
}
