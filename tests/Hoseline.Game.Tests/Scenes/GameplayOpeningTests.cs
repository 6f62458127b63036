/*
 * Exercises the ways out of a mission's opening: waiting it out, skipping once, skipping twice by
 * key, and holding the skip button. Each test opens the scene, notes or looks up the cutscene's
 * length, acts, and then checks that the driving phase has begun. Wait and Opening supply the
 * length and the cutscene object for a level. The timing rests on two clocks: the fast-forward
 * raises the time scale to 6, so game time runs ahead of the real time in which the host is
 * stepped.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;
using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.CameraFilters;
using Hoseline.Game.Scenes.Ui;
using Hoseline.Game.Scenes.Levels;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>
/// Every opening of the real mission scene, played out or skipped at a random moment: the
/// hand-over comes at the script's wait (a sixth of what is left of it, skipped), every caption
/// has typed out before the opening ends, and nothing of the opening is left running after. A
/// second skip press cuts to the drive at once.
/// </summary>
public class GameplayOpeningTests
{
    public static TheoryData<bool, int> Levels() => GameplayLevelTests.Levels();

    [Theory]
    [MemberData(nameof(Levels))]
    public void PlayedOut_EveryCaptionIsTyped_BeforeTheHandOverAtTheWait(bool terrorist, int level)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        var wait = Wait(terrorist, level);
        var opening = Opening(game, terrorist, level);
        // Inactive objects are included so that captions not showing at this moment are collected
        // too; the list is taken once, before any time passes.
        var captions = opening.GetComponentsInChildren<TypewriterEffect>(includeInactive: true).ToList();

        // The two steps bracket the hand-over by a tenth of a second on either side, so the
        // captions are read at the last moment the opening is sure to be up.
        mission.StepGameSeconds(wait - 0.1);
        Assert.Equal(MissionPhase.Cutscene, MissionPhase.Of(game));
        Assert.All(captions, caption => Assert.Equal(caption.fullText, caption.uiText.text));

        mission.StepGameSeconds(0.2);
        Assert.Equal(MissionPhase.Driving, MissionPhase.Of(game));
        Assert.False(opening.activeInHierarchy);
        Assert.Empty(mission.Host.Errors);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void SkippedAtARandomMoment_HandsOverAsSoonAsTheFastForwardEnds(bool terrorist, int level)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        var wait = Wait(terrorist, level);
        // The seed comes from the case, so the moment differs between levels yet repeats on every
        // run, and a failure can be reproduced. Terrorist level 1 seeds with 101, career level 1
        // with 1. Taking one second off the wait keeps the skip inside the opening.
        var skipAt = new Random((terrorist ? 100 : 0) + level).NextDouble() * (wait - 1);

        // The script started its wait with the set-up, a frame or two before the host is handed over.
        var opened = mission.Host.Clock.time;
        mission.Host.StepSeconds(skipAt);
        // The remainder is measured on the clock rather than taken from skipAt, because stepping
        // moves in whole frames and may pass the moment asked for.
        var left = wait - (mission.Host.Clock.time - opened);
        game.SkipButton();
        FullScreenAds.CloseIfShown(mission.Host);
        // This steps real time, in which the remainder passes six times as fast: with 9 seconds
        // left it takes 1.5, and the extra 0.2 leaves room for the hand-over itself.
        mission.Host.StepSeconds((left / 6) + 0.2);

        Assert.Equal(MissionPhase.Driving, MissionPhase.Of(game));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Opening(game, terrorist, level).activeInHierarchy);
        Assert.False(game.skipForwardImage.activeInHierarchy);
        Assert.Empty(mission.Host.Errors);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void SkippedTwiceByKey_CutsStraightToTheDrive_ThroughTheSameHandOver(bool terrorist, int level)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        var wait = Wait(terrorist, level);
        var opened = mission.Host.Clock.time;
        var fullClock = game.TotalTime;

        // Tab puts the selection on the skip button and Enter presses it, so the later Enter
        // reaches the same button without selecting again.
        mission.Host.PressKey(Key.Tab);
        mission.Host.PressKey(Key.Enter);
        // The first press can bring up a full-screen ad, which must be gone before the second
        // press can reach the skip button.
        FullScreenAds.CloseIfShown(mission.Host);
        Assert.Equal(6f, Time.timeScale);
        Assert.Equal(GameManager.CutToDriveCaption, game.skipButton.GetComponentInChildren<Text>()!.text);

        mission.Host.PressKey(Key.Enter);

        Assert.Equal(MissionPhase.Driving, MissionPhase.Of(game));
        // Game time tells the two paths apart: a fast-forward still runs through the whole wait on
        // this clock, whereas a cut leaves most of it unspent.
        Assert.True(mission.Host.Clock.time - opened < wait / 4, "the second press waited out the fast-forward");
        Assert.Equal(1f, Time.timeScale);
        Assert.False(game.cutsceneCamera.GetComponent<RewindFilter>()!.enabled);
        Assert.False(game.skipForwardImage.activeInHierarchy);
        Assert.False(game.skipButton.activeInHierarchy);
        Assert.False(Opening(game, terrorist, level).activeInHierarchy);
        Assert.True(game.timeON);
        // The mission clock may have lost a frame or so since the cut, but none of the opening's
        // length may have been charged to it.
        Assert.InRange(game.TotalTime, fullClock - 0.1f, fullClock);
        Assert.Empty(mission.Host.Errors);
    }

    [Fact]
    public void HoldingSkip_CutsToTheDriveWithoutASecondPress()
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 1);
        var game = mission.Game;
        var skip = game.skipButton.GetComponent<Button>()!;

        mission.Host.PointerAt(skip.rectTransform);
        mission.Host.Script.Hold(MouseButton.Left);
        // The limit is the hold time plus 0.2 seconds, too short for the opening to end by itself,
        // so only the hold can start the clock.
        mission.Host.StepUntil(() => game.timeON, SkipHold.HoldSeconds + 0.2);
        mission.Host.Script.Release(MouseButton.Left);
        FullScreenAds.CloseIfShown(mission.Host);
        mission.Host.Step();

        Assert.Equal(MissionPhase.Driving, MissionPhase.Of(game));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(game.cutsceneCamera.GetComponent<RewindFilter>()!.enabled);
        Assert.Empty(mission.Host.Errors);
    }

    private static float Wait(bool terrorist, int level) => MissionTables.Find(terrorist, level)!.CutsceneLength;

    /// <summary>
    /// The arrays follow each campaign's numbering, terrorist from 0 and career from 1, so career
    /// level 8 picks index 7. A level outside its campaign throws.
    /// </summary>
    private static GameObject Opening(GameManager game, bool terrorist, int level) => terrorist
        ? new[] { game.newMode_lvl1_CutScene, game.newMode_lvl2_CutScene, game.newMode_lvl3_CutScene, game.newMode_lvl4_CutScene, game.newMode_lvl5_CutScene }[level]
        : new[] { game.lvl1_CutScene, game.lvl2_CutScene, game.lvl3_CutScene, game.lvl4_CutScene, game.lvl5_CutScene, game.lvl6_CutScene, game.lvl7_CutScene, game.lvl8_CutScene }[level - 1];
}
