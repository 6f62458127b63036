/*
 * Checks what the pause key and the gamepad's East button do in each state of the mission. Each
 * test brings a fresh UiHost into a state, presses the button, and compares the panels with
 * Time.timeScale, which is 0 while paused and 1 while playing. The back steps run from the
 * innermost panel outwards, so one press must close just one layer. The order of presses in a test
 * therefore matters.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;
using Hoseline.Game.Mission;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Scenes.Menu;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>Esc pauses while the player drives or walks, resumes from the pause panel, and does nothing where a pause makes no sense.</summary>
public class PauseKeyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_Pauses_ThenResumes(bool onFoot)
    {
        using var ui = UiHost.Start();
        ui.Drive();
        if (onFoot)
        {
            ui.WalkOnFoot();
        }

        ui.PressPause();
        Assert.True(ui.Game.pausePanel.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);

        ui.PressPause();
        Assert.False(ui.Game.pause_GameOver_Canvas.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // Resuming must bring back the canvas that was in use before the pause and leave the other
        // hidden: the car's when driving, the player's when on foot.
        Assert.Equal((!onFoot, onFoot), (ui.Game.carCanvas.activeSelf, ui.Game.playerCanvas.activeSelf));
    }

    public static readonly TheoryData<string> NoPauseStates = ["cutscene", "parking fade", "time over", "results", "loading"];

    [Theory]
    [MemberData(nameof(NoPauseStates))]
    public void Esc_DoesNothing_Where(string state)
    {
        using var ui = UiHost.Start();
        // "cutscene" has no case because it is the state UiHost.Start leaves the mission in.
        switch (state)
        {
            case "parking fade":
                ui.Drive();
                // Builds the parking moment by hand: the car canvas stays, its driving controls
                // are hidden and the fade panel is up.
                ui.Game.carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls).gameObject.SetActive(false);
                ui.Game.fadeIn_OutPanel.SetActive(true);
                break;
            case "time over":
                ui.TimeOut();
                break;
            case "results":
                ui.Finish(completed: true);
                break;
            case "loading":
                ui.Drive();
                ui.Game.loading.SetActive(true);
                break;
        }

        // The time scale differs between these states, so the test compares it with its value
        // before the press instead of a fixed number.
        var scale = Time.timeScale;
        ui.PressPause();

        Assert.False(ui.Game.pausePanel.activeSelf);
        Assert.Equal(scale, Time.timeScale);
    }

    [Fact]
    public void Esc_WhilePausedBehindTheLoadingOverlay_DoesNotResume()
    {
        using var ui = UiHost.Start();
        ui.Pause();
        // Puts the overlay up while the pause panel is still showing, so the key finds a paused
        // game it would otherwise resume.
        ui.Game.loading.SetActive(true);

        ui.PressPause();

        Assert.True(ui.Game.pausePanel.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Esc_ClosesTheSettingsFirst_ThenResumes()
    {
        using var ui = UiHost.Start();
        ui.Pause();
        ui.Game.SettingsBtn();

        // The first press takes away only the settings; the pause panel and the stopped clock must
        // outlast it.
        ui.PressPause();
        Assert.False(ui.Game.settingsPanel.activeSelf);
        Assert.True(ui.Game.pausePanel.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);

        ui.PressPause();
        Assert.False(ui.Game.pausePanel.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>The pad's East goes back as Esc does (page, settings, pause), but never pauses, and leaves a waiting gamepad page its button.</summary>
    [Fact]
    public void ThePadsEast_GoesBackOutOfThePause_ButNeverPauses()
    {
        using var ui = UiHost.Start();
        ui.Drive();
        // While driving, East has nothing to go back from, so no pause may appear.
        ui.Host.PressPad(GamepadButton.East);
        Assert.False(ui.Game.pausePanel.activeInHierarchy);

        ui.Pause();
        ui.Game.SettingsBtn();
        ui.Host.Step();
        Assert.True(ui.Click("Settings Panel/Box/Gamepad Button"));
        Assert.True(ui.Click("Pad Panel/Box/Siren Row/Siren Button"));
        // The siren's row is waiting, so this East is taken as its new button instead of closing
        // the page. East belonged to the brake, which gets the siren's old North in exchange,
        // hence the two saved pairs.
        ui.Host.PressPad(GamepadButton.East);
        Assert.Equal("Brake=North;Siren=East", Prefs.GetString(SaveKeys.PadBindings));
        Assert.True(MenuHost.Object(UiHost.PathOf("Pad Panel")).activeSelf);

        // No row waits any more, so three presses now go back one layer each: the gamepad page,
        // the settings, then the pause.
        ui.Host.PressPad(GamepadButton.East);
        Assert.False(MenuHost.Object(UiHost.PathOf("Pad Panel")).activeSelf);
        ui.Host.PressPad(GamepadButton.East);
        Assert.False(ui.Game.settingsPanel.activeSelf);
        ui.Host.PressPad(GamepadButton.East);
        Assert.False(ui.Game.pausePanel.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
    }
}
