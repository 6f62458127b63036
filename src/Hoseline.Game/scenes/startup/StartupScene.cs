using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Menus;
using Hoseline.Game.Scenes.Ui;

namespace Hoseline.Game.Scenes.Startup;

/// <summary>
/// The start-up scene "Startup", the first of the build list: it makes the services that live
/// across loads, shows the title picture with a bar that fills over the loader's 6 s, and the
/// loader then replaces it with the menus. The picture covers the window, so no camera is needed.
/// </summary>
public static class StartupScene
{
    public const string Title = "Hoseline";
    public const string LoadingText = "Loading...";
    public const float WaitSeconds = 6f;

    private static readonly Vector2 BarSize = new(520f, 22f);

    public static void Build(Scene scene)
    {
        GameServices.Create();
        var canvas = UiKit.Canvas("Title Canvas", new GameObject("Title Screen").transform, sortingOrder: 0);
        UiKit.Backdrop(canvas, Color.FromBytes(26, 22, 64));
        var picture = TitlePicture.Draw(canvas.transform).transform;

        UiKit.Label("Title Shadow", picture, UiKit.TopCentre, new Vector2(4f, 84f), new Vector2(900f, 130f), Title, 120f, style: FontStyle.Bold, color: Color.FromBytes(0, 0, 0, 150));
        UiKit.Label("Title", picture, UiKit.TopCentre, new Vector2(0f, 80f), new Vector2(900f, 130f), Title, 120f, style: FontStyle.Bold, color: Color.FromBytes(255, 236, 200));
        UiKit.Label("Tagline", picture, UiKit.TopCentre, new Vector2(0f, 210f), new Vector2(900f, 40f), "Fire trucks. Hoses. A city on fire.", UiKit.LabelSize, style: FontStyle.Bold);

        var band = UiKit.Panel("Loading Band", picture, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(580f, 76f)).transform;
        UiKit.Label("Loading Text", band, UiKit.TopCentre, new Vector2(0f, 6f), new Vector2(500f, 30f), LoadingText, UiKit.LabelSize, style: FontStyle.Bold);
        var track = UiKit.Panel("Bar Track", band, UiKit.TopCentre, new Vector2(0f, 42f), BarSize, UiPalette.Inset);
        var fill = UiKit.Node("Bar Fill", track.transform, UiKit.Middle, Vector2.Zero, BarSize).AddComponent<Image>();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.color = UiPalette.Gold;
        fill.cornerRadius = BarSize.Y / 2f;
        var bar = band.gameObject.AddComponent<RealTimeBar>();
        bar.fill = fill;
        bar.seconds = WaitSeconds;

        new GameObject("Start Loading").AddComponent<StartLoading>();
    }
}
