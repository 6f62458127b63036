using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The cutscene's screen: black bars above and below that open from black as the scene starts,
/// the skip button in the lower-right corner (pressed again, or held, it cuts to the drive), and
/// the ">>" mark shown while the cutscene is fast-forwarded. The mission's hand-over takes all
/// three away.
/// </summary>
internal static class CutsceneCanvas
{
    public const string SkipCaption = "Skip";
    public const string FastForwardMark = ">>";
    public const string OpenState = "Open";

    private const float BarHeight = 70f;
    private const float OpenSeconds = 1.5f;

    public static void Build(GameManager game, Transform root)
    {
        var canvas = UiKit.Canvas("Cutscene Canvas", root, sortingOrder: 5).transform;

        var fade = UiKit.Filling("Cutscene Fade Panel", canvas);
        Bar(fade.transform, "Top Bar", UiKit.TopLeft);
        Bar(fade.transform, "Bottom Bar", UiKit.BottomLeft);
        var (cover, animator) = BlackFade.Make(UiKit.Filling("Opening", fade.transform), startAlpha: 1f, (OpenState, OpenSeconds, 1f, 0f));
        cover.raycastTarget = false;
        animator.defaultState = OpenState;
        game.cutScene_FadePanel = fade;

        var skip = UiKit.TextButton("Skip Button", canvas, UiKit.BottomRight, new Vector2(-24f, -24f), new Vector2(170f, 64f), SkipCaption, UiPalette.Neutral, game.SkipButton);
        var look = skip.gameObject.AddComponent<ShownWithImage>();
        look.image = skip.GetComponent<Image>()!;
        look.caption = skip.GetComponentInChildren<Text>()!;
        look.button = skip;
        game.skipButton = skip.gameObject;
        var hold = skip.gameObject.AddComponent<SkipHold>();
        hold.button = skip;
        hold.game = game;

        var mark = UiKit.Panel("Fast Forward", canvas, UiKit.TopRight, new Vector2(-24f, 24f), new Vector2(110f, 64f), active: false);
        mark.raycastTarget = false;
        UiKit.Caption(mark.transform, FastForwardMark, UiKit.TitleSize);
        game.skipForwardImage = mark.gameObject;
    }

    private static void Bar(Transform parent, string name, Vector2 pin)
    {
        var bar = UiKit.Node(name, parent, pin, Vector2.Zero, new Vector2(0f, BarHeight)).AddComponent<Image>();
        bar.rectTransform.anchorMin = pin;
        bar.rectTransform.anchorMax = pin + Vector2.UnitX;
        bar.color = UiPalette.Black;
        bar.raycastTarget = false;
    }
}
