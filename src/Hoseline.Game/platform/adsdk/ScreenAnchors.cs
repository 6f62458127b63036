using System.Numerics;

namespace Hoseline.Game.Platform.AdSdk;

/// <summary>
/// The nine screen anchors as points of the screen (0,0 top-left … 1,1 bottom-right). Banners and
/// the MREC share them: top-left, top-centre, top-right, centred, centre-left,
/// centre-right, bottom-left, bottom-centre, bottom-right.
/// </summary>
internal static class ScreenAnchors
{
    private static readonly Vector2[] Points =
    [
        new(0f, 0f), new(0.5f, 0f), new(1f, 0f),
        new(0.5f, 0.5f), new(0f, 0.5f), new(1f, 0.5f),
        new(0f, 1f), new(0.5f, 1f), new(1f, 1f),
    ];

    public static Vector2 Point(AdViewPosition position) => Points[(int)position];
}
