using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Platform.AdSdk;

/// <summary>
/// The house ad drawn for a banner or the MREC: a framed panel at its screen anchor, clickable.
/// It exists from the view's creation and is active only while the view is on screen.
/// </summary>
internal sealed class AdViewPanel
{
    public static readonly Vector2 BannerSize = new(480f, 64f);
    public static readonly Vector2 MRecSize = new(300f, 250f);

    private static readonly Color Frame = Color.FromBytes(250, 250, 250);
    private static readonly Color Body = Color.FromBytes(178, 34, 24);
    private const float FrameWidth = 3f;

    private readonly Image _frame;

    public AdViewPanel(Transform canvas, AdViewUnit unit, AdViewPosition anchor, Action onClick)
    {
        var size = unit.Format == AdFormat.MRec ? MRecSize : BannerSize;
        _frame = OverlayUi.Panel($"{unit.Format} {unit.Id}", canvas, ScreenAnchors.Point(anchor), size, Frame);
        var body = OverlayUi.Fill("Body", _frame.transform, Body);
        body.rectTransform.Stretch(FrameWidth, FrameWidth, FrameWidth, FrameWidth);
        OverlayUi.Label("Title", body.transform, GameInfo.Title, unit.Format == AdFormat.MRec ? 44f : 30f, new Vector2(0f, unit.Format == AdFormat.MRec ? -30f : 0f));
        if (unit.Format == AdFormat.MRec)
        {
            OverlayUi.Label("Line", body.transform, "Drive. Park. Put it out.", 22f, new Vector2(0f, 30f));
        }

        // A click on the ad is the player's own doing; the keyboard passes it by, on to the game's buttons.
        OverlayUi.Clickable(_frame, onClick).navigable = false;
        _frame.gameObject.SetActive(false);
    }

    public RectTransform Rect => _frame.rectTransform;

    public bool Active => _frame.gameObject.activeSelf;

    public void MoveTo(AdViewPosition anchor)
    {
        var rect = _frame.rectTransform;
        rect.SetAnchoredRect(ScreenAnchors.Point(anchor), Vector2.Zero, rect.sizeDelta);
    }

    public void SetActive(bool active) => _frame.gameObject.SetActive(active);
}
