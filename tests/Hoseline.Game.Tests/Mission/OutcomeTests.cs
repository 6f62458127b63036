/*
 * Drives a mission to its ends and through its cutscene by calling GameManager's methods directly,
 * then checks the saved prefs and which panels and canvases are on. MissionHost opens the mission,
 * Drive hands it to the truck and WalkOnFoot then to the firefighter, in that order. Time-outs are
 * made by setting TotalTime to almost nothing and stepping the host, after which IncreaseTime
 * restores the controls that the time-out hid.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;
using Hoseline.Game.Platform.CameraFilters;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Mission;

/// <summary>Failure, extra time after a time-out, the cutscene skip and the career hand-over's last step.</summary>
public class OutcomeTests
{
    [Fact]
    public void LevelFailed_StoresTheOutcome_AndStartsTheResultsScreen()
    {
        // The pref starts as the opposite outcome, so the check below passes only if LevelFailed
        // writes over it.
        using var mission = MissionHost.Career(1, () => Prefs.SetString(SaveKeys.GameOver, SavedTexts.LevelComplete));

        mission.Game.LevelFailed();

        Assert.Equal(SavedTexts.LevelFailed, Prefs.GetString(SaveKeys.GameOver));
        Assert.True(mission.Game.gameOverPanel.activeInHierarchy);
        Assert.True(mission.Game.gameOverScript.enabled);
        Assert.False(mission.Game.hudCanvas.activeSelf);
        Assert.False(mission.Game.timeOverPanel.activeSelf);
    }

    [Fact]
    public void TimeOver_LeavesTheLastMissionsOutcome()
    {
        using var mission = MissionHost.Career(1, () => Prefs.SetString(SaveKeys.GameOver, SavedTexts.LevelComplete));

        mission.Game.LevelFailedWithTime();

        // The seeded value is still there, so running out of time must not write this key.
        Assert.Equal(SavedTexts.LevelComplete, Prefs.GetString(SaveKeys.GameOver));
        Assert.True(mission.Game.timeOverPanel.activeInHierarchy);
        Assert.False(mission.Game.gameOverScript.enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ExtraTime_AfterATimeOut_BringsBackTheHiddenControls_With21Seconds(bool onFoot)
    {
        using var mission = MissionHost.Career(1);
        var game = mission.Game;
        mission.Drive();
        if (onFoot)
        {
            mission.WalkOnFoot();
        }

        // The clock runs out within the first frame, and the rest of the 2.1 s lets the delayed
        // time-over panel come up before extra time is taken.
        game.TotalTime = 0.01f;
        mission.Host.StepSeconds(2.1);

        game.IncreaseTime();

        Assert.Equal((21f, true), (game.TotalTime, game.timeON));
        Assert.Equal((!onFoot, onFoot), (game.carCanvas.activeSelf, game.playerCanvas.activeSelf));
        Assert.True(game.hudCanvas.activeSelf);
        Assert.True(game.timerCanvas.activeSelf);
        Assert.False(game.pause_GameOver_Canvas.activeSelf);
        FullScreenAds.CloseIfShown(mission.Host);
        mission.Host.Step();
        // One frame takes the clock just below 21, and the label drops the fraction, so it reads
        // 20.
        Assert.Equal("00:20", game.TimeText.text);
    }

    [Fact]
    public void TimeOut_WithNeitherCanvasShown_KeepsWhatTheLastTimeOutHid()
    {
        using var mission = MissionHost.Career(1);
        var game = mission.Game;
        mission.Drive();
        mission.WalkOnFoot();
        game.TotalTime = 0.01f;
        mission.Host.Step();

        // A second time-out with no controls shown, before any extra time.
        game.timeON = true;
        // The first time-out stopped the timer, hence timeON above; this one finds both canvases
        // hidden and must not replace the recorded on-foot canvas with nothing.
        game.TotalTime = 0.01f;
        mission.Host.StepSeconds(2.1);
        game.IncreaseTime();
        Assert.True(game.playerCanvas.activeSelf);
        Assert.False(game.carCanvas.activeSelf);

        // Extra time cleared the record: a time-out now with nothing shown brings nothing back.
        game.playerCanvas.SetActive(false);
        game.TotalTime = 0.01f;
        mission.Host.StepSeconds(2.1);
        game.IncreaseTime();
        Assert.False(game.playerCanvas.activeSelf);
        Assert.False(game.carCanvas.activeSelf);
    }

    [Fact]
    public void Skip_FastForwardsTheCutscene_ThroughTheRewindLook_AndLeavesTheButtonForTheCut()
    {
        using var mission = MissionHost.Career(1);
        var game = mission.Game;

        game.SkipButton();

        Assert.Equal(6f, Time.timeScale);
        Assert.Equal(CameraFilter.Rewind, mission.Scene.CutsceneCamera.filter);
        Assert.True(game.cutsceneCamera.GetComponent<RewindFilter>()!.enabled);
        Assert.True(game.skipForwardImage.activeSelf);
        Assert.True(game.skipButton.activeSelf);
        Assert.True(game.skipButton.GetComponent<Image>()!.enabled);
    }

    [Fact]
    public void Skip_RunsDelayedCallsSixTimesFaster()
    {
        using var mission = MissionHost.Career(1);
        mission.Drive();
        mission.Game.TotalTime = 0.01f;
        mission.Game.SkipButton();

        // 0.4 s of host time at scale 6 is 2.4 s of game time, enough for the delayed panel to
        // appear.
        mission.Host.StepSeconds(0.4);

        Assert.True(mission.Game.timeOverPanel.activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void FireDepartmentInteriorOff_StartsTheMusic_AndShowsTheLevelsBarrierAndArrow(int level)
    {
        using var mission = MissionHost.Career(level);
        var game = mission.Game;

        game.FireDepartmentInteriorOff();

        Assert.True(game.bgMusic.isPlaying);
        // Levels count from 1 and the lists from 0, so level 3 expects only entry 2 on; comparing
        // whole sequences also fixes the length at eight.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i == level - 1), game.barriers.Select(b => b.activeSelf));
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i == level - 1), game.levelArrows.Select(a => a.activeSelf));
    }
}
