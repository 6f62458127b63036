/*
 * Builds one hidden canvas holding the pause, time-over and results panels, and hands each to the
 * GameManager, whose methods the pause and time-over buttons call. Build makes the canvas and
 * backdrop, then the panels in turn, and registers all three with a FrontPanelOnly before
 * switching them off. The canvas and a panel inside it must both be active for that panel to show.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The canvas of the panels that stop play: pause, time over, and the results. It dims the
/// world behind them. The results panel can come up over the time-over panel (giving up
/// after a time-out), so only the front-most shown panel responds.
/// </summary>
internal static class PauseCanvas
{
    public const string PauseTitle = "Paused";
    public const string TimeOverTitle = "Time Over";
    public const string TimeOverMessage = "The fires are still burning!";
    public const string MoreTimeCaption = "+21 s";
    public const string GiveUpCaption = "Give up";

    private static readonly Vector2 WideButton = new(360f, 64f);

    /// <returns>The pause panel's resume button.</returns>
    public static Button Build(GameManager game, Transform root, GameObject loading, GameObject settingsPanel)
    {
        // Order 10 puts it over the on-foot canvas (2) and under the gamepad page (21), the fade
        // (25) and the loading overlay (30).
        var canvas = UiKit.Canvas("Pause GameOver Canvas", root, sortingOrder: 10);
        UiKit.Backdrop(canvas, UiPalette.Backdrop);
        game.pause_GameOver_Canvas = canvas;

        // Pause stores game.pausePanel itself, since it returns the button; it must run before the
        // list below reads that field.
        var resume = Pause(game, canvas.transform);
        game.timeOverPanel = TimeOver(game, canvas.transform);
        game.gameOverPanel = ResultsPanel.Build(game, canvas.transform, loading, settingsPanel);

        var front = canvas.AddComponent<FrontPanelOnly>();
        // Listed in the order the panels were created, results last; keep the two orders in step.
        front.panels = [game.pausePanel, game.timeOverPanel, game.gameOverPanel];
        foreach (var panel in front.panels)
        {
            // ResultsPanel.Build gives groups only to its inner dialogs, so the outer panel gets
            // its own here.
            panel.AddComponent<CanvasGroup>();
            panel.SetActive(false);
        }

        canvas.SetActive(false);
        return resume;
    }

    private static Button Pause(GameManager game, Transform canvas)
    {
        var panel = UiKit.Panel("Pause Panel", canvas, UiKit.Middle, Vector2.Zero, new Vector2(440f, 440f)).transform;
        game.pausePanel = panel.gameObject;
        UiKit.Label("Title", panel, UiKit.TopCentre, new Vector2(0f, 20f), new Vector2(400f, 56f), PauseTitle, UiKit.TitleSize, style: FontStyle.Bold);
        // Each button starts 80 below the last: 64 tall plus a gap of 16. The fourth ends at 336 +
        // 64 = 400, leaving 40 of the panel's 440.
        var resume = UiKit.TextButton("Resume Button", panel, UiKit.TopCentre, new Vector2(0f, 96f), WideButton, "Resume", UiPalette.Go, game.ResumeBtn, "play");
        UiKit.TextButton("Restart Button", panel, UiKit.TopCentre, new Vector2(0f, 176f), WideButton, "Restart", UiPalette.Action, game.RestartBtn, "restart");
        UiKit.TextButton("Settings Button", panel, UiKit.TopCentre, new Vector2(0f, 256f), WideButton, "Settings", UiPalette.Neutral, game.SettingsBtn, "settings");
        UiKit.TextButton("Menu Button", panel, UiKit.TopCentre, new Vector2(0f, 336f), WideButton, "Main menu", UiPalette.Alarm, game.MainMenuBtn, "home");
        return resume;
    }

    private static GameObject TimeOver(GameManager game, Transform canvas)
    {
        var panel = UiKit.Panel("Time Over Panel", canvas, UiKit.Middle, Vector2.Zero, new Vector2(560f, 320f)).transform;
        UiKit.Label("Title", panel, UiKit.TopCentre, new Vector2(0f, 24f), new Vector2(520f, 56f), TimeOverTitle, UiKit.TitleSize, style: FontStyle.Bold, color: UiPalette.Gold);
        UiKit.Label("Message", panel, UiKit.TopCentre, new Vector2(0f, 96f), new Vector2(520f, 40f), TimeOverMessage, UiKit.LabelSize, color: UiPalette.SoftInk);
        // Two buttons of 230 with side margins of 40 leave a gap of 20 in the 560 width.
        var size = new Vector2(230f, 72f);
        UiKit.TextButton("More Time Button", panel, UiKit.BottomLeft, new Vector2(40f, -40f), size, MoreTimeCaption, UiPalette.Go, game.IncreaseTime, "play");
        UiKit.TextButton("Give Up Button", panel, UiKit.BottomRight, new Vector2(-40f, -40f), size, GiveUpCaption, UiPalette.Alarm, game.LevelFailed, "close");
        return panel.gameObject;
    }
}
