/*
 * Measures when the countdown starts, which marks the hand-over, for every level of the mission
 * tables. Each test opens a level, may skip or pause its cutscene, and steps the host until timeON
 * is set. Times are counted from the scene's SetUpTime on the game clock, so a pause adds nothing
 * to them and a skip only makes them pass faster. The allowed ranges are as wide as the game time
 * one frame covers, plus a little slack for float rounding.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;
using Hoseline.Game.Platform.CameraFilters;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Mission;

/// <summary>
/// When each level's script hands over: after its cutscene's length of game time, six times
/// sooner in real time when skipped, never while paused. Read off the game clock frame by frame.
/// </summary>
public class MissionScriptTimingTests
{
    private const float Frame = (float)HeadlessHost.DefaultStep;

    /// <summary>Float game time near 70 s is good to a few microseconds.</summary>
    private const float ClockSlack = 1e-3f;

    /// <summary>Terrorist, level key, cutscene length (s), for every level of the mission tables.</summary>
    public static TheoryData<bool, int, float> Scripts()
    {
        var scripts = new TheoryData<bool, int, float>();
        foreach (var (terrorist, level) in MissionScriptLevels.All)
        {
            scripts.Add(terrorist, level, MissionScriptLevels.Row(terrorist, level).CutsceneLength);
        }

        return scripts;
    }

    /// <summary>
    /// The script can only notice the end on a frame, so it may be late by up to one. For a length
    /// of 10 s the hand-over must fall between 9.999 s and 10.001 s plus one frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void AtPlaySpeed_HandsOverOnTheFirstFrameAfterTheCutscenesLength(bool terrorist, int level, float length)
    {
        using var mission = MissionHost.Open(terrorist, level);

        var handedOverAt = StepUntilHandOver(mission, length + 1f) - mission.Scene.SetUpTime;

        Assert.InRange(handedOverAt, length - ClockSlack, length + Frame + ClockSlack);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void SkippedAtOnce_HandsOverAfterASixthOfTheRealTime_AndPlayGoesOnAtNormalSpeed(bool terrorist, int level, float length)
    {
        using var mission = MissionHost.Open(terrorist, level);
        // Opening the level may already have used up some of the cutscene, and that part ran at
        // normal speed.
        var playedBeforeSkip = Time.time - mission.Scene.SetUpTime;
        var skippedAt = Time.unscaledTime;

        mission.Game.SkipButton();
        var handedOverAt = StepUntilHandOver(mission, length) - mission.Scene.SetUpTime;
        var realTime = Time.unscaledTime - skippedAt;

        // At six times the speed one frame covers six frames of game time, so the overshoot may be
        // that large.
        Assert.InRange(handedOverAt, length - ClockSlack, length + (6 * Frame) + ClockSlack);
        // Only what was left at the skip is shortened: with 12 s in all and 0.6 s played, 11.4 / 6
        // = 1.9 s of real time remain.
        Assert.InRange(realTime, ((length - playedBeforeSkip) / 6f) - ClockSlack, ((length - playedBeforeSkip) / 6f) + Frame + ClockSlack);
        Assert.InRange(realTime, (length / 6f) - Frame, (length / 6f) + Frame);
        AssertPlaySpeedWithoutTheSkipLook(mission);
        // One more step must advance game time by exactly one normal frame, which shows the speed
        // in effect and not just the value set.
        var before = Time.time;
        mission.Host.Step();
        Assert.Equal(Frame, Time.time - before, 4);
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void SkippedAMomentBeforeTheEnd_StillLeavesPlaySpeedAndTheFilterOff(bool terrorist, int level, float length)
    {
        using var mission = MissionHost.Open(terrorist, level);
        // Three frames are left, less than the six a skipped frame covers, so the skip is
        // overtaken by the hand-over almost at once.
        mission.Host.StepUntil(() => Time.time - mission.Scene.SetUpTime >= length - (3 * Frame), length);
        Assert.False(mission.Game.timeON);

        mission.Game.SkipButton();
        // The filter must be seen on first, or finding it off at the end would prove nothing.
        Assert.True(mission.Game.cutsceneCamera.GetComponent<RewindFilter>()!.enabled);
        FullScreenAds.CloseIfShown(mission.Host);
        var handedOverAt = StepUntilHandOver(mission, 1f) - mission.Scene.SetUpTime;

        Assert.InRange(handedOverAt, length - ClockSlack, length + (6 * Frame) + ClockSlack);
        AssertPlaySpeedWithoutTheSkipLook(mission);
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void WhilePaused_TheWaitStandsStill_AndGoesOnFromWhereItStoodAfterResuming(bool terrorist, int level, float length)
    {
        using var mission = MissionHost.Open(terrorist, level);
        var played = Time.time - mission.Scene.SetUpTime;

        mission.Game.PausePanelBtn();
        // The pause outlasts the whole cutscene, so a wait that ran on real time would hand over
        // here.
        mission.Host.StepSeconds(length + 1f);
        Assert.False(mission.Game.timeON);
        Assert.True(mission.Game.skipButton.activeSelf);
        Assert.Equal(played, Time.time - mission.Scene.SetUpTime, 4);

        mission.Game.ResumeBtn();
        var handedOverAt = StepUntilHandOver(mission, length + 1f) - mission.Scene.SetUpTime;
        Assert.InRange(handedOverAt, length - ClockSlack, length + Frame + ClockSlack);
    }

    /// <summary>Steps frame by frame until the countdown runs; returns the game time of that frame.</summary>
    private static float StepUntilHandOver(MissionHost mission, float timeoutSeconds)
    {
        // The first frame with timeON set ends the stepping, so the clock read next belongs to
        // that very frame.
        mission.Host.StepUntil(() => mission.Game.timeON, timeoutSeconds);
        return Time.time;
    }

    private static void AssertPlaySpeedWithoutTheSkipLook(MissionHost mission)
    {
        var game = mission.Game;
        Assert.Equal(1f, Time.timeScale);
        Assert.False(game.cutsceneCamera.GetComponent<RewindFilter>()!.enabled);
        Assert.Equal(CameraFilter.None, mission.Scene.CutsceneCamera.filter);
        Assert.False(game.skipForwardImage.activeSelf);
        Assert.False(game.skipButton.activeSelf);
    }
}
