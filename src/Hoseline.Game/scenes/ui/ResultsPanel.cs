using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The results panel and its screen component, off until the mission ends. The top half shows
/// the coin balance, the settings button and the three reward lines; the lower half holds one
/// of three dialogs in the same place: the offer to double the reward, the completion dialog
/// (next, restart, menu) and the failure dialog (skip the level, restart, menu). Taking the
/// double reward leaves the offer under the completion dialog, so only the front one responds.
/// With no rewarded ad to be had, the offer says so and only its "No thanks" can be pressed.
/// The results come with the MREC ad at the left middle and a banner at the top middle: the panel
/// stands right of the one and below the other.
/// </summary>
internal static class ResultsPanel
{
    public const string Title = "Mission Report";
    public const string DoubleOffer = "Watch an ad to double your coins!";
    public const string NoAd = "No ad is available right now: go on with No thanks.";
    public const string CompleteTitle = "Mission Complete!";
    public const string FailedTitle = "Mission Failed";

    private static readonly Vector2 PanelSize = new(760f, 560f);
    private static readonly Vector2 ClearOfTheMrec = new(150f, 0f);
    private static readonly Vector2 DialogSize = new(720f, 290f);
    private static readonly Vector2 RowSize = new(600f, 44f);
    private static readonly Vector2 ChoiceSize = new(300f, 72f);
    private static readonly Vector2 ThirdSize = new(220f, 72f);

    public static GameObject Build(GameManager game, Transform canvas, GameObject loading, GameObject settingsPanel)
    {
        // Solid: after giving up it stands over the time-over panel, which stays up beneath it.
        var panel = UiKit.Panel("GameOver Panel", canvas, UiKit.Middle, ClearOfTheMrec, PanelSize, UiPalette.Solid).transform;
        var results = panel.gameObject.AddComponent<GameOver>();
        results.enabled = false;
        results.Loading = loading;
        results.settingsPanel = settingsPanel;
        game.gameOverScript = results;

        UiKit.Label("Title", panel, UiKit.TopCentre, new Vector2(0f, 24f), new Vector2(400f, 56f), Title, UiKit.TitleSize, style: FontStyle.Bold);
        UiKit.IconButton("Settings Button", panel, UiKit.TopLeft, new Vector2(20f, 20f), new Vector2(64f, 64f), "settings", UiPalette.Neutral, results.SettingsBtn);
        CoinBalance(panel);

        results.levelRewardText = Row(panel, "Level Reward", "Level reward", 100f);
        results.timeBonusText = Row(panel, "Time Bonus", "Time bonus", 150f);
        results.totalCoinsText = Row(panel, "Total Coins", "Coins earned", 200f);

        results.doubleRewardPanel = DoubleReward(panel, results);
        results.LevelCompleteDialog = Complete(panel, results);
        results.LevelFailed = Failed(panel, results);

        var front = panel.gameObject.AddComponent<FrontPanelOnly>();
        front.panels = [results.doubleRewardPanel, results.LevelCompleteDialog, results.LevelFailed];
        foreach (var dialog in front.panels)
        {
            dialog.AddComponent<CanvasGroup>();
            dialog.SetActive(false);
        }

        return panel.gameObject;
    }

    private static void CoinBalance(Transform panel)
    {
        var box = UiKit.Panel("Coin Balance", panel, UiKit.TopRight, new Vector2(-20f, 24f), new Vector2(190f, 56f), UiPalette.Inset).transform;
        UiKit.Icon("Coin", box, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(36f, 36f), "coin", UiPalette.Gold);
        var balance = UiKit.Label("Balance", box, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(124f, 44f), "0", UiKit.LabelSize, TextAnchor.MiddleRight, FontStyle.Bold, UiPalette.Gold);
        balance.gameObject.AddComponent<EarnedCoins>();
    }

    private static Text Row(Transform panel, string name, string caption, float top)
    {
        var row = UiKit.Panel(name, panel, UiKit.TopCentre, new Vector2(0f, top), RowSize, UiPalette.Inset).transform;
        UiKit.Label("Caption", row, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(360f, 40f), caption, UiKit.LabelSize, TextAnchor.MiddleLeft, color: UiPalette.SoftInk);
        return UiKit.Label("Value", row, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(180f, 40f), "0", UiKit.LabelSize, TextAnchor.MiddleRight, FontStyle.Bold);
    }

    private static Transform Dialog(Transform panel, string name, string heading, Color headingColor)
    {
        var dialog = UiKit.Panel(name, panel, UiKit.TopCentre, new Vector2(0f, 256f), DialogSize, UiPalette.Inset).transform;
        UiKit.Label("Heading", dialog, UiKit.TopCentre, new Vector2(0f, 36f), new Vector2(680f, 56f), heading, 34f, style: FontStyle.Bold, color: headingColor);
        return dialog;
    }

    private static GameObject DoubleReward(Transform panel, GameOver results)
    {
        var dialog = Dialog(panel, "Double Reward Panel", DoubleOffer, UiPalette.Gold);
        var notice = dialog.gameObject.AddComponent<RewardedAdNotice>();
        notice.offerButton = UiKit.TextButton("Double Button", dialog, UiKit.BottomLeft, new Vector2(40f, -40f), ChoiceSize, "Double coins", UiPalette.Gold, results.DoubleCoinsBtn, "coin");
        notice.notice = UiKit.Label("No Ad Notice", dialog, UiKit.TopCentre, new Vector2(0f, 104f), new Vector2(680f, 44f), NoAd, UiKit.LabelSize, color: UiPalette.SoftInk).gameObject;
        notice.notice.SetActive(false);
        UiKit.TextButton("No Thanks Button", dialog, UiKit.BottomRight, new Vector2(-40f, -40f), ChoiceSize, "No thanks", UiPalette.Neutral, results.SkipBtn);
        return dialog.gameObject;
    }

    private static GameObject Complete(Transform panel, GameOver results)
    {
        var dialog = Dialog(panel, "Level Complete Dialog", CompleteTitle, UiPalette.Go);
        results.nextBtn = UiKit.TextButton("Next Button", dialog, UiKit.BottomLeft, new Vector2(15f, -40f), ThirdSize, "Next", UiPalette.Go, results.NextLevelbtn, "play").gameObject;
        UiKit.TextButton("Restart Button", dialog, UiKit.BottomLeft, new Vector2(250f, -40f), ThirdSize, "Restart", UiPalette.Action, results.RestartLevelbtn, "restart");
        results.homeBtn = UiKit.TextButton("Home Button", dialog, UiKit.BottomLeft, new Vector2(485f, -40f), ThirdSize, "Menu", UiPalette.Alarm, results.GoToMenubtn, "home").gameObject;
        return dialog.gameObject;
    }

    private static GameObject Failed(Transform panel, GameOver results)
    {
        var dialog = Dialog(panel, "Level Failed Dialog", FailedTitle, UiPalette.Alarm);
        results.skipLevelBtn = UiKit.TextButton("Skip Level Button", dialog, UiKit.BottomLeft, new Vector2(15f, -40f), ThirdSize, "Skip level", UiPalette.Gold, results.SkipLevelBtn, "play").gameObject;
        UiKit.TextButton("Restart Button", dialog, UiKit.BottomLeft, new Vector2(250f, -40f), ThirdSize, "Restart", UiPalette.Action, results.RestartLevelbtn, "restart");
        UiKit.TextButton("Menu Button", dialog, UiKit.BottomLeft, new Vector2(485f, -40f), ThirdSize, "Menu", UiPalette.Alarm, results.GoToMenubtn, "home");
        return dialog.gameObject;
    }
}
