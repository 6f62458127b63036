/*
 * Follows single lightning strikes from flash to thunder and checks what is drawn, lit and heard.
 * Build sets up a storm with one kind of flash that strikes once a second, and NextStrike steps
 * the host until a new strike is recorded and returns it. Tests then compare the render world, the
 * ambient light and sun, or the thunder source with the state noted before the strike. The sky has
 * to return exactly to that state, also when flashes overlap or the storm is switched off.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Platform.Weather;

namespace Hoseline.Game.Tests.Platform;

/// <summary>What a strike shows and sounds like: the bolt drawn for a moment, the clouds lit only where the flash is on, thunder after the sound's travel time.</summary>
public sealed class LightningFlashTests : IDisposable
{
    /// <summary>
    /// Length of one frame in seconds, the slack allowed for thunder, which can start only on a
    /// frame.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own rig, disposed
    /// afterwards.
    /// </summary>
    private readonly ThunderstormRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>One kind of child only, a strike every roll, one roll a second.</summary>
    private void Build(FlashKind kind, Action<Thunderstorm>? tune = null) =>
        _rig.Build(kind: _ => kind, tune: s =>
        {
            // Certain strikes at a fixed interval make the timing predictable. The test's own tune
            // runs last and can override these values.
            s.strikeProbability = 1f;
            s.minStrikeInterval = s.maxStrikeInterval = 1f;
            tune?.Invoke(s);
        });

    private LightningStrike NextStrike()
    {
        // The count beforehand is also the index of the next strike, so the first new one is
        // returned even if several arrive in one frame.
        var before = _rig.Strikes.Count;
        _rig.Host.StepUntil(() => _rig.Strikes.Count > before, 3);
        return _rig.Strikes[before];
    }

    [Fact]
    public void ABolt_IsDrawnFromCloudToGroundWithItsLight_ThenGone()
    {
        Build(FlashKind.Bolt);
        // Before the first strike both line and light must be off, otherwise finding them on later
        // would prove nothing.
        foreach (var idle in _rig.Flashes<LightningBolt>())
        {
            Assert.False(idle.bolt!.enabled);
            Assert.False(idle.flashLight!.enabled);
        }

        var strike = NextStrike();
        var bolt = (LightningBolt)strike.flash;
        var line = bolt.bolt!;

        Assert.True(bolt.isVisible);
        Assert.Contains(line, _rig.Host.RenderWorld.Lines);
        Assert.Contains(bolt.branch!, _rig.Host.RenderWorld.Lines);
        Assert.Contains(bolt.flashLight!, _rig.Host.RenderWorld.Lights);
        Assert.Equal(strike.top, line.GetPosition(0));
        Assert.Equal(strike.ground, line.GetPosition(line.positionCount - 1));
        Assert.True(line.positionCount > 4, "a bolt is jagged, not one straight stroke");
        // Leaves out the two end points: with 6 positions it takes indices 1 to 4.
        var inner = Enumerable.Range(1, line.positionCount - 2).Select(line.GetPosition).ToList();
        // At least one inner point must stand more than half a metre sideways from the strike
        // point, so extra points on a plain vertical line do not pass as a jagged bolt.
        Assert.Contains(inner, p => new Vector2(p.X - strike.ground.X, p.Z - strike.ground.Z).Length() > 0.5f);
        Assert.All(inner, p => Assert.InRange(p.Y, strike.ground.Y, strike.top.Y));

        _rig.Host.StepSeconds(0.1);
        Assert.True(line.enabled);

        // Brings the time since the strike to about 0.22 s. The bolt must still be drawn at 0.1 s
        // and be gone by now.
        _rig.Host.StepSeconds(0.12);
        Assert.False(bolt.isVisible);
        Assert.DoesNotContain(line, _rig.Host.RenderWorld.Lines);
        Assert.DoesNotContain(bolt.branch!, _rig.Host.RenderWorld.Lines);
        Assert.DoesNotContain(bolt.flashLight!, _rig.Host.RenderWorld.Lights);
    }

    [Fact]
    public void ABoltStillDrawnWhenTheStormGoesOff_IsHidden()
    {
        Build(FlashKind.Bolt);
        var bolt = (LightningBolt)NextStrike().flash;

        // Switched off right after the strike, while the bolt is still within the time it stays
        // drawn, so the storm's going off has to hide it.
        _rig.Storm.gameObject.SetActive(false);
        _rig.Host.Step();

        Assert.DoesNotContain(bolt.bolt!, _rig.Host.RenderWorld.Lines);
        Assert.DoesNotContain(bolt.flashLight!, _rig.Host.RenderWorld.Lights);
    }

    [Theory]
    [InlineData(200f)]
    [InlineData(343f)]
    [InlineData(500f)]
    public void ThunderFollowsTheFlash_AfterTheDistanceOverTheSpeedOfSound(float distance)
    {
        // Equal minimum and maximum pin the strike to the distance under test.
        Build(FlashKind.Sheet, s => s.minStrikeDistance = s.maxStrikeDistance = distance);
        var thunder = _rig.Storm.thunder!;
        var plays = thunder.playCount;

        var strike = NextStrike();
        Assert.Equal(plays, thunder.playCount);
        // At 500 m the next strike, a second later, comes before this thunder is heard; the delay
        // is the same for both, so the first new play still belongs to the strike being timed.
        _rig.Host.StepUntil(() => thunder.playCount > plays, 3);

        var heardAfter = Hoseline.Engine.Timing.Time.time - strike.time;
        // 200 m gives about 0.58 s, 343 m gives 1 s and 500 m about 1.46 s, plus up to one frame.
        Assert.InRange(heardAfter, (distance / 343f) - 1e-4, (distance / 343f) + Frame + 1e-4);
        Assert.True(thunder.isPlaying);
        Assert.Equal(Thunderstorm.ThunderClip, thunder.clip!.name);
    }

    [Fact]
    public void NearThunder_IsLouderThanFarThunder()
    {
        float VolumeAt(float distance)
        {
            // A rig for each distance, so that the volume left by one strike cannot affect the
            // other reading.
            using var rig = new ThunderstormRig().Build(kind: _ => FlashKind.Sheet, tune: s =>
            {
                s.strikeProbability = 1f;
                s.minStrikeDistance = s.maxStrikeDistance = distance;
            });
            rig.Host.StepUntil(() => rig.Storm.thunder!.playCount > 0, 3);
            return rig.Storm.thunder!.volume;
        }

        var near = VolumeAt(200f);
        var far = VolumeAt(500f);

        Assert.True(near > far, $"thunder at 200 m ({near}) should be louder than at 500 m ({far})");
        Assert.True(far > 0f);
    }

    [Theory]
    [InlineData(FlashKind.Bolt, true, true)]
    [InlineData(FlashKind.Bolt, false, false)]
    [InlineData(FlashKind.Sheet, true, true)]
    [InlineData(FlashKind.Sheet, false, false)]
    public void OnlyAFlashThatIsOn_BrightensTheSky_AndTheSkyComesBack(FlashKind kind, bool on, bool brightens)
    {
        Build(kind);
        // Build makes one kind of flash, so just one of these two loops has anything to set.
        foreach (var bolt in _rig.Flashes<LightningBolt>())
        {
            bolt.cloudFlash = on;
        }

        foreach (var sheet in _rig.Flashes<SheetLightning>())
        {
            sheet.flash = on;
        }

        // Read before the strike, as the flash changes these same values.
        var ambient = _rig.Settings.ambientLight;
        var sun = _rig.Sun.intensity;

        NextStrike();
        _rig.Host.Step();

        // Comparing with the expected flag tests both directions: a flash that is on must brighten
        // the sky, and one that is off must not.
        Assert.Equal(brightens, Brightness(_rig.Settings.ambientLight) > Brightness(ambient) + 0.05f);
        Assert.Equal(brightens, _rig.Sun.intensity > sun);
        if (!brightens)
        {
            Assert.Equal(ambient, _rig.Settings.ambientLight);
            Assert.Equal(sun, _rig.Sun.intensity);
        }

        // Long enough for the flash to fade, yet short of the next strike, which comes a second
        // after this one.
        _rig.Host.StepSeconds(0.7);
        Assert.Equal(ambient, _rig.Settings.ambientLight);
        Assert.Equal(sun, _rig.Sun.intensity);
    }

    [Fact]
    public void ABoltWithoutItsCloudFlash_StillLightsItsOwnLight()
    {
        Build(FlashKind.Bolt);
        foreach (var bolt in _rig.Flashes<LightningBolt>())
        {
            bolt.cloudFlash = false;
        }

        var struck = (LightningBolt)NextStrike().flash;

        // cloudFlash governs the sky only; the bolt's own light must be in the render world even
        // without it.
        Assert.Contains(struck.flashLight!, _rig.Host.RenderWorld.Lights);
    }

    [Fact]
    public void OverlappingFlashes_PutTheSkyBackAsItWasBeforeTheFirst()
    {
        _rig.Build(tune: s =>
        {
            s.strikeProbability = 1f;
            // Twenty strikes a second, so a new flash begins while earlier ones are still fading.
            s.minStrikeInterval = s.maxStrikeInterval = 0.05f;
        });
        var ambient = _rig.Settings.ambientLight;
        var sun = _rig.Sun.intensity;

        _rig.Host.StepSeconds(2);
        // Shows that a flash is still under way at this moment, so the restoring below is really
        // put to the test.
        Assert.NotEqual(ambient, _rig.Settings.ambientLight);

        // A flash that took the already brightened sky as its starting point would put back the
        // wrong light here.
        _rig.Storm.gameObject.SetActive(false);
        _rig.Host.Step();
        Assert.Equal(ambient, _rig.Settings.ambientLight);
        Assert.Equal(sun, _rig.Sun.intensity);
    }

    /// <summary>
    /// Sum of the three channels, with alpha left out; it serves only to compare two colours.
    /// </summary>
    private static float Brightness(Color colour) => colour.r + colour.g + colour.b;
}
