using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The two full-screen overlays, each a canvas of its own in front of everything: the loading
/// overlay with its bar, shown while a scene change waits, and the black fade that covers the
/// change from driving to walking (it fades in when shown and out on "FadeOut").
/// </summary>
internal static class Overlays
{
    public const string LoadingText = "Loading...";
    public const string FadeInState = "FadeIn";
    public const string FadeOutState = "FadeOut";

    /// <summary>The fade panel is shown 0.5 s before the firefighter is placed, and faded out over the last second.</summary>
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 1f;

    private static readonly Vector2 BarSize = new(600f, 28f);

    public static GameObject Loading(Transform root)
    {
        var canvas = UiKit.Canvas("Loading", root, sortingOrder: 30);
        UiKit.Backdrop(canvas, Color.FromBytes(16, 18, 26));

        // Nothing behind the overlay answers the keyboard while a change is pending, as nothing answers the pointer.
        canvas.GetComponent<Canvas>()!.blocksNavigation = true;
        UiKit.Icon("Truck", canvas.transform, UiKit.Middle, new Vector2(0f, -110f), new Vector2(160f, 160f), "truck", UiPalette.Alarm);
        UiKit.Label("Text", canvas.transform, UiKit.Middle, new Vector2(0f, 10f), new Vector2(600f, 56f), LoadingText, UiKit.TitleSize, style: FontStyle.Bold);

        var track = UiKit.Panel("Bar Track", canvas.transform, UiKit.Middle, new Vector2(0f, 80f), BarSize, UiPalette.Inset);
        var fill = UiKit.Node("Bar Fill", track.transform, UiKit.Middle, Vector2.Zero, BarSize).AddComponent<Image>();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.color = UiPalette.Gold;
        fill.cornerRadius = BarSize.Y / 2f;
        canvas.AddComponent<LoadingBar>().fill = fill;

        canvas.SetActive(false);
        return canvas;
    }

    public static GameObject Fade(Transform root)
    {
        var canvas = UiKit.Canvas("Fade Panel", root, sortingOrder: 25);
        BlackFade.Make(canvas, startAlpha: 0f, (FadeInState, FadeInSeconds, 0f, 1f), (FadeOutState, FadeOutSeconds, 1f, 0f));
        canvas.AddComponent<PlayOnEnable>().state = FadeInState;
        canvas.SetActive(false);
        return canvas;
    }
}
