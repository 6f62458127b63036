/*
 * Walks once through the graphics page by clicks and presses of the pause key: pause, settings,
 * page, three rows, then back out layer by layer.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Scenes.Menu;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>The graphics and captions page over the mission's settings: it opens from the panel, its presses save at once, and Esc closes it before the panel.</summary>
public class GraphicsPageTests
{
    private const string Settings = "Settings Panel/Box/";
    private const string Page = "Graphics Panel";
    private const string Box = Page + "/Box/";

    [Fact]
    public void InThePause_ThePageSavesItsChoices_AndEscClosesItFirst()
    {
        using var ui = UiHost.Start();
        ui.Pause();
        ui.Game.SettingsBtn();
        ui.Host.Step();
        Assert.True(ui.Click(Settings + "Graphics And Captions Button"));
        ui.Host.Step();

        // One press moves a row one choice on from its default. Nothing is closed or confirmed
        // before the store is read, so the press itself must save.
        Assert.True(ui.Click(Box + "Window size Row/Window size Button"));
        Assert.True(ui.Click(Box + "Frame rate Row/Frame rate Button"));
        Assert.True(ui.Click(Box + "Caption size Row/Caption size Button"));
        // Starting from the default and changing just the pressed values also shows that the
        // remaining graphics settings were left alone.
        Assert.Equal(
            (GraphicsSettings.Default with { Width = 1600, Height = 900, FrameCap = 0 }, "Large"),
            (SavedGraphics.Read(ui.Host.Store), Prefs.GetString(SaveKeys.CaptionSize)));

        ui.PressPause();
        Assert.False(MenuHost.Object(UiHost.PathOf(Page)).activeSelf);
        Assert.True(ui.Game.settingsPanel.activeSelf);
        ui.PressPause();
        Assert.False(ui.Game.settingsPanel.activeSelf);
    }
}
