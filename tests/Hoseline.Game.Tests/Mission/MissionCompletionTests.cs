/*
 * Sets the water jet's fireCount directly and steps the host to see when GameManager ends the
 * mission. WalkOnFoot follows Drive, because Drive starts the clock and shows the car controls
 * that WalkOnFoot then hides. On foot, a count equal to the total stops the clock within one step,
 * and the results follow after a 2 s wait. The ladder level first goes through a second phase with
 * its own total.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Storage;
using Hoseline.Game.Mission;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Mission;

/// <summary>All fires out ends the mission, on foot, on the frame the count equals the total.</summary>
public class MissionCompletionTests
{
    [Fact]
    public void LastFireOut_StopsTheClockAtOnce_AndShowsTheResults2sLater()
    {
        using var mission = MissionHost.Career(4);
        mission.Drive();
        mission.WalkOnFoot();
        mission.Host.StepSeconds(1);

        mission.Jet.fireCount = MissionTables.CareerLevel(4).FireCount;
        mission.Host.Step();
        // Read after the completing step, so the equality at the end shows that no more time was
        // taken off during the wait.
        var left = mission.Game.TotalTime;

        Assert.False(mission.Game.timeON);
        Assert.False(mission.Game.timerCanvas.activeSelf);
        Assert.False(mission.Game.playerCanvas.activeSelf);
        mission.Host.StepSeconds(1.9);
        Assert.False(mission.Game.gameOverPanel.activeSelf);
        mission.Host.StepSeconds(0.2);
        Assert.Equal(SavedTexts.LevelComplete, Prefs.GetString(SaveKeys.GameOver));
        Assert.True(mission.Game.gameOverPanel.activeInHierarchy);
        Assert.True(mission.Game.gameOverScript.enabled);
        Assert.False(mission.Game.hudCanvas.activeSelf);
        Assert.Equal(left, mission.Game.TotalTime);
    }

    [Fact]
    public void LastFireOut_WithTheWaterRunning_TurnsTheWaterOff()
    {
        using var mission = MissionHost.Career(1);
        mission.Drive();
        mission.WalkOnFoot();
        mission.Game.FireHoseBtn();
        // Makes sure the water runs first; otherwise the checks after the step would pass without
        // anything being turned off.
        Assert.True(mission.Game.firseHoseWater.isPlaying);

        mission.Jet.fireCount = MissionTables.CareerLevel(1).FireCount;
        mission.Host.Step();

        Assert.False(mission.Game.isWaterOn);
        Assert.False(mission.Game.firseHoseWater.isPlaying);
        Assert.False(mission.Scene.WaterIndicator.activeSelf);
    }

    /// <summary>
    /// Level 1 needs 2 fires. On foot, 1 is too few and 3 misses an equality test; the right count
    /// of 2 has no effect while driving.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void FireCount_OtherThanTheTotal_OrWhileDriving_CompletesNothing(int firesOut, bool onFoot)
    {
        using var mission = MissionHost.Career(1);
        mission.Drive();
        if (onFoot)
        {
            mission.WalkOnFoot();
        }

        mission.Jet.fireCount = firesOut;
        mission.Host.StepSeconds(3);

        Assert.True(mission.Game.timeON);
        Assert.False(mission.Game.gameOverPanel.activeSelf);
        Assert.Equal("", Prefs.GetString(SaveKeys.GameOver));
    }

    [Fact]
    public void LadderLevel_FourthFireShowsTheLadder_AgainAfterEveryHiding_AndCompletesAtTheRaisedTotal()
    {
        using var mission = MissionHost.Terrorist(0);
        var game = mission.Game;
        mission.Drive();
        mission.WalkOnFoot();

        mission.Jet.fireCount = MissionTables.Terrorist[0].FireCount;
        mission.Host.Step();
        Assert.True(game.ladder.activeSelf);
        // Hiding the ladder by hand and stepping again shows that the check runs on later frames
        // too, not just when the count is first reached.
        game.ladder.SetActive(false);
        mission.Host.Step();
        Assert.True(game.ladder.activeSelf);
        mission.Host.StepSeconds(3);
        Assert.True(game.timeON);
        Assert.False(game.gameOverPanel.activeSelf);

        // The second phase: its cutscene plays, then the fire total is raised.
        game.newMode_lvl1_subCutscene.SetActive(true);
        game.totalFireCount = MissionTables.Terrorist[0].SecondPhase!.FireCount;
        mission.Jet.fireCount = game.totalFireCount;
        // The count equals the raised total here, but the clock runs on while the ladder cutscene
        // object is active; once that is switched off, the mission completes.
        mission.Host.Step();
        Assert.True(game.timeON);
        game.newMode_lvl1_subCutscene.SetActive(false);
        mission.Host.StepSeconds(2.1);

        Assert.False(game.timeON);
        Assert.True(game.gameOverPanel.activeSelf);
    }

    [Fact]
    public void LadderLevel_FourFiresWhileDriving_ShowNoLadder()
    {
        using var mission = MissionHost.Terrorist(0);
        mission.Drive();
        // The same count shows the ladder on foot; here WalkOnFoot is left out, so nothing may
        // appear.
        mission.Jet.fireCount = MissionTables.Terrorist[0].FireCount;

        mission.Host.Step();

        Assert.False(mission.Game.ladder.activeSelf);
    }

    [Fact]
    public void OtherTerroristLevel_CompletesAtFourFires_WithoutALadder()
    {
        // The callback runs after SaveLevel, so its value of 2 for SaveKeys.Level is the one in
        // place when the mission opens.
        using var mission = MissionHost.Terrorist(3, () => Prefs.SetInt(SaveKeys.Level, 2));
        mission.Drive();
        mission.WalkOnFoot();
        mission.Jet.fireCount = MissionTables.Terrorist[3].FireCount;

        mission.Host.StepSeconds(2.1);

        Assert.False(mission.Game.ladder.activeSelf);
        Assert.True(mission.Game.gameOverPanel.activeSelf);
    }
}
