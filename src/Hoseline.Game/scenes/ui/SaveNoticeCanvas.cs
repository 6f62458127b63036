using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.State;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The save notice's own canvas: a small box at the bottom of the screen, in front of the game
/// and its ads, that no click lands on. Made with the services that live across loads.
/// </summary>
public static class SaveNoticeCanvas
{
    public const int SortingOrder = LocalAdSdk.OverlaySortingOrder + 100;

    private static readonly Vector2 BottomCentre = new(0.5f, 1f);
    private static readonly Vector2 BoxSize = new(760f, 64f);

    public static SaveNotice Create()
    {
        var canvas = new GameObject(nameof(SaveNotice));
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var box = UiKit.Panel("Box", canvas.transform, BottomCentre, new Vector2(0f, -24f), BoxSize, active: false);
        box.raycastTarget = false;
        var message = UiKit.Caption(box.transform, "", UiKit.SmallSize, FontStyle.Normal);
        message.raycastTarget = false;

        var notice = canvas.AddComponent<SaveNotice>();
        notice.panel = box.gameObject;
        notice.message = message;
        canvas.SetActive(true);
        return notice;
    }
}
