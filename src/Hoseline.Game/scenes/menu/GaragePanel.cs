using System.Globalization;
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes.Trucks;
using Hoseline.Game.Scenes.Ui;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>
/// The garage's canvas over the 3D stage, carrying the garage component: the top bar (coins,
/// Play, Settings, Rate, More Games, Privacy, Exit), a data panel per truck (speed, water, handling), the arrows, the
/// price and the Buy / Next buttons under the truck. Esc is the Exit button. The exit dialog and
/// the settings come with the MREC ad at the left middle, so the left side holds nothing but an
/// arrow clear of it; the data panel stands at the right.
/// </summary>
internal static class GaragePanel
{
    /// <summary>The prices of the six trucks; a mission pays 300 to 400 coins.</summary>
    public static readonly IReadOnlyList<int> Prices = [0, 500, 900, 1500, 2000, 2400];

    private static readonly Vector2 BarButton = new(0f, 56f);

    /// <summary>The garage shows the banners at the top and bottom middle; its bars keep clear of them.</summary>
    private const float BannerClearance = 72f;

    /// <summary>Where the MREC's right edge stands, and a margin: nothing of the garage lies left of it.</summary>
    private const float ClearOfTheMrec = 316f;

    public static (TruckSelection Selection, Button Left, Button Right) Build(Transform root, GameObject allTrucks, List<GameObject> trucks)
    {
        var canvas = UiKit.Canvas("Garage", root, sortingOrder: 1, active: false);

        // Left and right on the pad browse the trucks, as the arrow keys do.
        canvas.GetComponent<Canvas>()!.keepsPadSideways = true;
        var selection = canvas.AddComponent<TruckSelection>();
        selection.trucks = trucks;
        selection.trucksPrice = [.. Prices];
        selection.allTrucks = allTrucks;
        selection.android_RateUsLink = OutsideLinks.RateUs;
        selection.android_MoreGamesLink = OutsideLinks.MoreGames;

        TopBar(canvas.transform, selection);
        var specs = new GameObject("Truck Specs", canvas.transform).transform;
        selection.truckSpecs = [.. TruckFleet.Looks.Select((look, i) => DataPanel(specs, look, i))];

        var left = UiKit.IconButton("Left Arrow", canvas.transform, new Vector2(0f, 0.5f), new Vector2(ClearOfTheMrec, 10f), new Vector2(84f, 84f), "arrow_left", UiPalette.Action, selection.LeftBtn);
        var right = UiKit.IconButton("Right Arrow", canvas.transform, new Vector2(1f, 0.5f), new Vector2(-360f, 10f), new Vector2(84f, 84f), "arrow_right", UiPalette.Action, selection.RightBtn);

        // One low row under the stage, the price beside its button, so the truck's wheels stay in view.
        var under = UiKit.Panel("Truck Bar", canvas.transform, new Vector2(0.5f, 1f), new Vector2(0f, -BannerClearance), new Vector2(600f, 84f)).transform;
        selection.truckPriceTxt = UiKit.Label("Price", under, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(290f, 44f), "PURCHASED", 32f, TextAnchor.MiddleLeft, FontStyle.Bold, UiPalette.Gold);
        selection.nextButton = UiKit.TextButton("Next Button", under, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(260f, 64f), "Next", UiPalette.Go, selection.NextBtn).gameObject;
        var buy = UiKit.TextButton("Buy Button", under, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(260f, 64f), "Buy", UiPalette.Gold, selection.BuyBtn, "coin");
        buy.gameObject.SetActive(false);
        selection.buyButton = buy.gameObject;
        return (selection, left, right);
    }

    private static void TopBar(Transform canvas, TruckSelection selection)
    {
        var bar = UiKit.Panel("Top Bar", canvas, UiKit.TopCentre, new Vector2(0f, BannerClearance), new Vector2(1260f, 76f)).transform;
        UiKit.Icon("Coin Icon", bar, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(48f, 48f), "coin", UiPalette.Gold);
        var coins = UiKit.Label("Coins", bar, new Vector2(0f, 0.5f), new Vector2(74f, 0f), new Vector2(200f, 56f), "0", 32f, TextAnchor.MiddleLeft, FontStyle.Bold, UiPalette.Gold);
        coins.gameObject.AddComponent<EarnedCoins>();
        selection.coins = coins;

        // Packed against the bar's right edge, made left to right so that Tab starts at Play.
        (string Name, string Caption, float Width, Color Color, Action Action)[] buttons =
        [
            ("Play Button", "Play", 170f, UiPalette.Go, selection.PlayBtnCallback),
            ("Settings Button", "Settings", 150f, UiPalette.Action, selection.SettingsBtn),
            ("Rate Button", "Rate", 110f, UiPalette.Neutral, selection.RateUsBtn),
            ("More Games Button", "More Games", 180f, UiPalette.Neutral, selection.MoreGamesBtn),
            ("Privacy Button", "Privacy", 130f, UiPalette.Neutral, selection.PrivacyPolicyBtn),
            ("Exit Button", "Exit", 110f, UiPalette.Alarm, selection.ExitBtn),
        ];
        var x = -10f - buttons.Skip(1).Sum(b => b.Width + 10f);
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, width, color, action) = buttons[i];
            var button = UiKit.TextButton(name, bar, new Vector2(1f, 0.5f), new Vector2(x, 0f), BarButton with { X = width }, caption, color, action);
            button.isCancel = name == "Exit Button";
            if (i + 1 < buttons.Length)
            {
                x += buttons[i + 1].Width + 10f;
            }
        }
    }

    private static GameObject DataPanel(Transform specs, TruckLook look, int index)
    {
        var panel = UiKit.Panel($"Truck Data {index}", specs, new Vector2(1f, 0.5f), new Vector2(-20f, 10f), new Vector2(320f, 300f), active: index == 0).transform;
        UiKit.Label("Name", panel, UiKit.TopCentre, new Vector2(0f, 16f), new Vector2(300f, 40f), look.Name.Replace("Fire Truck ", string.Empty, StringComparison.Ordinal), 32f, style: FontStyle.Bold);
        UiKit.Label("Kind", panel, UiKit.TopCentre, new Vector2(0f, 56f), new Vector2(300f, 28f), $"Truck {index + 1} of 6 · {(look.Mass / 1000f).ToString("0.0", CultureInfo.InvariantCulture)} t", UiKit.SmallSize, color: UiPalette.SoftInk);
        var ratings = TruckRatings.Of(look);
        Rating(panel, "Speed", 100f, ratings.Speed, UiPalette.Alarm);
        Rating(panel, "Water", 162f, ratings.Water, UiPalette.Action);
        Rating(panel, "Handling", 224f, ratings.Handling, UiPalette.Go);
        return panel.gameObject;
    }

    private static void Rating(Transform panel, string caption, float top, float value, Color color)
    {
        UiKit.Label(caption, panel, UiKit.TopLeft, new Vector2(20f, top), new Vector2(280f, 28f), caption, UiKit.SmallSize, TextAnchor.MiddleLeft, FontStyle.Bold);
        var track = UiKit.Panel(caption + " Bar", panel, UiKit.TopLeft, new Vector2(20f, top + 32f), new Vector2(280f, 16f), UiPalette.Inset);
        var fill = UiKit.Node("Fill", track.transform, UiKit.TopLeft, Vector2.Zero, new Vector2(280f, 16f)).AddComponent<Image>();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = value;
        fill.color = color;
        fill.cornerRadius = 8f;
    }
}
