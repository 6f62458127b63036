using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes.Levels;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Scenes.Cutscenes;

/// <summary>
/// The openings that slow to a quarter at their key moment, in the real mission scene: the
/// moment plays slowed and the opening goes back to normal speed after it, with the hand-over
/// still at the script's wait in game time; a skipped opening keeps its fast-forward through it.
/// </summary>
public class OpeningSlowMotionTests
{
    private const float Slow = SlowmoToggler.SlowMotionScale;

    /// <summary>The openings' key moments, seconds of game time into each: the plane's touchdown, the bottle's burst, the first missile's strike, the drone's.</summary>
    public static TheoryData<bool, int, float> Moments() => new()
    {
        { false, 1, 20f },
        { false, 2, 7f },
        { true, 0, 11f },
        { true, 1, 15f },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void PlayedOut_TheMomentIsSlowedToAQuarter_ThenNormalSpeedReturns_AndTheHandOverKeepsItsTime(bool terrorist, int level, float moment)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        var opened = OpenedAt(mission);
        float? slowFrom = null;
        float? slowUntil = null;

        mission.Host.StepUntil(() =>
        {
            var at = Time.time - opened;
            if (Time.timeScale == Slow)
            {
                slowFrom ??= at;
            }
            else if (slowFrom is not null)
            {
                Assert.Equal(1f, Time.timeScale);
                slowUntil ??= at;
            }

            return game.timeON;
        }, 200);

        Assert.NotNull(slowUntil);
        Assert.InRange(moment, slowFrom!.Value, slowUntil!.Value);
        Assert.InRange(slowUntil.Value - slowFrom.Value, 0.5f, 2.5f);
        Assert.InRange(Time.time - opened, Wait(terrorist, level) - 0.05f, Wait(terrorist, level) + 0.05f);
        Assert.Equal(MissionPhase.Driving, MissionPhase.Of(game));
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void SkippedBeforeTheMoment_TheFastForwardRunsThroughIt_ToTheHandOver(bool terrorist, int level, float moment)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        var opened = OpenedAt(mission);
        mission.StepGameSeconds(moment - 2f);

        game.SkipButton();
        FullScreenAds.CloseIfShown(mission.Host);
        var left = Wait(terrorist, level) - (Time.time - opened);
        var frames = 0;
        mission.Host.StepUntil(() =>
        {
            if (!game.timeON)
            {
                Assert.Equal(6f, Time.timeScale);
                frames++;
            }

            return game.timeON;
        }, 30);

        Assert.InRange(frames * (float)mission.Host.FixedStep, (left / 6f) - 0.1f, (left / 6f) + 0.1f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void SkippedDuringTheSlowMotion_FastForwardsToTheHandOver_WithoutFallingBackToNormalSpeed(bool terrorist, int level, float moment)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        mission.StepGameSeconds(moment - 3f);
        mission.Host.StepUntil(() => Time.timeScale == Slow, 20);

        game.SkipButton();
        FullScreenAds.CloseIfShown(mission.Host);
        mission.Host.StepUntil(() =>
        {
            if (!game.timeON)
            {
                Assert.Equal(6f, Time.timeScale);
            }

            return game.timeON;
        }, 30);

        mission.Host.Step();
        Assert.Equal(MissionPhase.Driving, MissionPhase.Of(game));
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>The game time at which the opening began: the scene's set-up, the frames the host took to hand it over earlier.</summary>
    private static float OpenedAt(GameplayHost mission) => Time.time - (2 * (float)mission.Host.FixedStep);

    private static float Wait(bool terrorist, int level) => MissionTables.Find(terrorist, level)!.CutsceneLength;
}
