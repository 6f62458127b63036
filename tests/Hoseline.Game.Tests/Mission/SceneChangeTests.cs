/*
 * Presses the restart, menu and settings buttons of a mission and checks the active scene, the
 * time scale and the manager's state around the delayed load.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Mission;

/// <summary>Restart and menu wait 1.7 s of game time behind the loading overlay, also when pressed on the pause panel.</summary>
public class SceneChangeTests
{
    [Theory]
    [InlineData(nameof(GameManager.RestartBtn), SceneNames.Gameplay)]
    [InlineData(nameof(GameManager.MainMenuBtn), SceneNames.MainMenu)]
    public void FromThePausePanel_TheSceneLoads1Point7sLater(string button, string scene)
    {
        using var mission = MissionHost.Career(2);
        var first = mission.Game;
        first.PausePanelBtn();

        // Calls the button's method by name, which lets both buttons share one test.
        first.SendMessage(button);

        // The wait runs on game time, so it could not end if the pause still held the clock.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(first.loading.activeSelf);
        mission.Host.StepSeconds(1.6);
        Assert.Equal(SceneNames.Gameplay, SceneManager.activeScene.name);
        Assert.False(first.IsDestroyed);
        mission.Host.StepSeconds(0.2);
        Assert.Equal(scene, SceneManager.activeScene.name);
        // A restart loads a scene of the same name, so only the destroyed manager proves that it
        // was loaded again.
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void Restart_SetsTheSameMissionUpAgain()
    {
        using var mission = MissionHost.Career(6);
        mission.Drive();
        mission.Host.StepSeconds(1);

        mission.Game.RestartBtn();
        mission.Host.StepSeconds(2);

        // After driving for a second, the counts, the limit and the stopped timer must again be
        // those of a fresh level 6, whose object is levels[5].
        var row = MissionTables.CareerLevel(6);
        Assert.Equal((row.FireCount, row.TimeLimit, false), (mission.Game.totalFireCount, mission.Game.TotalTime, mission.Game.timeON));
        Assert.True(mission.Game.levels[5].activeSelf);
    }

    [Fact]
    public void SettingsButton_OpensTheSettingsPanel_WithoutPausing()
    {
        using var mission = MissionHost.Career(1);

        mission.Game.SettingsBtn();

        Assert.True(mission.Game.settingsPanel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}
