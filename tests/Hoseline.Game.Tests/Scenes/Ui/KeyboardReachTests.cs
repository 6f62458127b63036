/*
 * Checks that the keyboard alone can reach the buttons of whichever panel is in front. A case
 * brings up a panel and lists the paths Tab may select there; the theory presses Tab once more
 * than there are paths, records the selection after each press, and compares. The second test tabs
 * to Resume and presses Enter. The helpers for the pages build on SettingsOverPause, so those
 * cases have the pause, the settings and a page stacked on one another.
 */
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>Tab walks through exactly the buttons of the panel in front, and Enter presses the one selected.</summary>
public class KeyboardReachTests
{
    private const string PausePanel = "Pause GameOver Canvas/Pause Panel/";
    private const string Results = "Pause GameOver Canvas/GameOver Panel/";
    private const string Settings = "Settings Panel/Box/";
    private const string Page = "Sound And Control Settings/Sound And Control Panel/Box/";
    private const string Graphics = "Graphics Panel/Box/";
    private const string Keys = "Keys Panel/Box/";

    /// <summary>
    /// A name is used twice in a path, for the row and for its button: "Display" becomes "Graphics
    /// Panel/Box/Display Row/Display Button".
    /// </summary>
    private static readonly string[] GraphicsRows = ["Display", "Window size", "3D detail", "Sun shadows", "Frame rate", "Vertical sync", "Caption size", "Caption box"];

    /// <summary>
    /// Spread into the doubled-reward case behind the settings button, which lies on the results
    /// panel itself and so stays within reach beside the dialog.
    /// </summary>
    private static readonly string[] Complete = [Results + "Level Complete Dialog/Next Button", Results + "Level Complete Dialog/Restart Button", Results + "Level Complete Dialog/Home Button"];

    private static readonly string[] FailedButtons = [Results + "Level Failed Dialog/Skip Level Button", Results + "Level Failed Dialog/Restart Button", Results + "Level Failed Dialog/Menu Button"];

    /// <summary>
    /// The order of the paths in a row is free, since the test sorts both sides, but their number
    /// matters: it decides how often Tab is pressed. A button added to a panel must be added here
    /// too.
    /// </summary>
    private static readonly Dictionary<string, (Action<UiHost> Arrange, string[] Reached)> Cases = new()
    {
        ["cutscene"] = (_ => { }, ["Cutscene Canvas/Skip Button"]),
        ["driving"] = (ui => ui.Drive(), ["Car Canvas/Driving Controls/Siren Button", "Car Canvas/Driving Controls/Pause Button"]),
        ["pause"] = (ui => ui.Pause(), [PausePanel + "Resume Button", PausePanel + "Restart Button", PausePanel + "Settings Button", PausePanel + "Menu Button"]),
        ["time over"] = (ui => ui.TimeOut(), ["Pause GameOver Canvas/Time Over Panel/More Time Button", "Pause GameOver Canvas/Time Over Panel/Give Up Button"]),
        ["reward offer"] = (ui => { ui.Finish(completed: true); ui.AwaitRewardedAd(); }, [Results + "Settings Button", Results + "Double Reward Panel/Double Button", Results + "Double Reward Panel/No Thanks Button"]),
        ["doubled reward"] = (Doubled, [Results + "Settings Button", .. Complete]),
        ["given up after the time-out"] = (GaveUp, [Results + "Settings Button", .. FailedButtons]),
        ["settings over pause"] = (SettingsOverPause, [Settings + "Close Button", Settings + "Sound Row/Sound On Button", Settings + "Music Row/Music On Button", Settings + "Controls Row/Arrow On Button", Settings + "Controls Row/Steering Off Button", Settings + "Sound And Controls Button", Settings + "Graphics And Captions Button", Settings + "Keys Button", Settings + "Gamepad Button"]),
        ["keys page over settings"] = (KeysOverSettings, [Keys + "Close Button", .. RebindableKey.All.Select(key => Keys + key.Name + " Row/" + key.Name + " Button"), Keys + "Reset Button"]),
        ["graphics and captions page over settings"] = (GraphicsOverSettings, [Graphics + "Close Button", .. GraphicsRows.Select(row => Graphics + row + " Row/" + row + " Button")]),
        ["sound and control page over settings"] = (PageOverSettings, [Page + "Close Button", .. Stepper("Master"), .. Stepper("Music"), .. Stepper("Effects"), .. Stepper("Look Speed"), Page + "Invert Look Row/Invert Off Button", Page + "Water Key Row/Hold On Button", Page + "Water Key Row/Toggle Off Button"]),
    };

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Tab_ReachesEveryButtonOfTheFrontPanel_AndNoOther(string name)
    {
        var (arrange, reached) = Cases[name];
        using var ui = UiHost.Start();
        arrange(ui);

        var seen = new List<string>();
        // One press more than there are buttons. With the four of the pause panel, presses 1 to 4
        // must visit them all and press 5 must be back at the first.
        for (var i = 0; i < reached.Length + 1; i++)
        {
            ui.Host.PressKey(Key.Tab);
            // When nothing is selected a placeholder is recorded, so the comparison fails with a
            // readable list instead of a null reference.
            seen.Add(ui.Host.EventSystem.CurrentSelection?.gameObject.Path ?? "(none)");
        }

        // A button visited twice within the round pushes another one out of the list, and a button
        // from a panel behind adds a foreign path; both make the sorted lists differ.
        Assert.Equal(reached.Select(UiHost.PathOf).Order(), seen.Take(reached.Length).Order());
        // Shows that the round closes. A further button not in the list would come up here in
        // place of the first.
        Assert.Equal(seen[0], seen[^1]);
    }

    [Fact]
    public void Enter_PressesTheSelectedButton()
    {
        using var ui = UiHost.Start();
        ui.Pause();
        // Tabs until Resume is selected rather than a fixed number of times, so the test does not
        // depend on the tab order. It relies on Resume being within reach, which the "pause" case
        // checks.
        while (ui.Host.EventSystem.CurrentSelection?.gameObject.Path != UiHost.PathOf(PausePanel + "Resume Button"))
        {
            ui.Host.PressKey(Key.Tab);
        }

        ui.Host.PressKey(Key.Enter);

        Assert.False(ui.Game.pausePanel.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Calls the results screen's own method instead of clicking Double, so the case does not
    /// depend on the ad.
    /// </summary>
    private static void Doubled(UiHost ui)
    {
        ui.Finish(completed: true);
        ui.Results.GetDoubleReward();
        ui.Host.Step();
    }

    /// <summary>
    /// Goes through the time-out first, so the time-over panel has been up before the failed dialog
    /// and must not leave its buttons in the round.
    /// </summary>
    private static void GaveUp(UiHost ui)
    {
        ui.TimeOut();
        ui.Game.LevelFailed();
        ui.Host.Step();
        ui.Host.Step();
    }

    /// <summary>
    /// The step after opening lets the settings come up before a caller clicks on them or Tab is
    /// pressed.
    /// </summary>
    private static void SettingsOverPause(UiHost ui)
    {
        ui.Pause();
        ui.Game.SettingsBtn();
        ui.Host.Step();
    }

    /// <summary>
    /// The click's result is not checked here; if it missed, the page would not open and the list
    /// of reached buttons would differ.
    /// </summary>
    private static void PageOverSettings(UiHost ui)
    {
        SettingsOverPause(ui);
        ui.Click(Settings + "Sound And Controls Button");
        ui.Host.Step();
    }

    private static void KeysOverSettings(UiHost ui)
    {
        SettingsOverPause(ui);
        ui.Click(Settings + "Keys Button");
        ui.Host.Step();
    }

    private static void GraphicsOverSettings(UiHost ui)
    {
        SettingsOverPause(ui);
        ui.Click(Settings + "Graphics And Captions Button");
        ui.Host.Step();
    }

    /// <summary>
    /// A stepper row has two buttons: "Master" gives the Down and the Up button of "Master Row".
    /// </summary>
    private static string[] Stepper(string row) => [Page + row + " Row/Down Button", Page + row + " Row/Up Button"];
}
