using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;

namespace Hoseline.Game.Tests.Support;

/// <summary>
/// What the player sees of the game's screens against the ad views on screen. The game's
/// canvases (the ad SDK's own left out) are walked in the order they are drawn; an opaque
/// backdrop over a whole canvas hides everything drawn before it, and a dimmer hides nothing.
/// Every graphic still seen that is not such a backdrop counts, and where its rectangle meets
/// that of a banner or the MREC is reported. A plain bar across the whole width at the top or
/// the bottom edge (the opening's letterbox) frames the picture and holds nothing to read; an
/// ad may stand on it.
/// </summary>
internal static class AdClearance
{
    private const string SdkCanvas = "AdSdk";

    private static readonly (AdFormat Format, string Unit)[] Views =
    [
        (AdFormat.Banner, GameServices.BannerUnit),
        (AdFormat.Banner, GameServices.BannerUnit2),
        (AdFormat.MRec, GameServices.MrecUnit),
    ];

    /// <summary>The ad views drawn now, by unit.</summary>
    public static List<(string Unit, Rect Rect)> AdsOnScreen()
    {
        var sdk = LocalAdSdk.Current;
        return [.. Views.Where(v => sdk.IsAdViewOnScreen(v.Format, v.Unit)).Select(v => (v.Unit, sdk.AdViewRect(v.Format, v.Unit)!.rect))];
    }

    /// <summary>Each graphic seen that meets a drawn ad view, as "path [rect] meets unit [rect]".</summary>
    public static List<string> Overlaps(HeadlessHost host)
    {
        var ads = AdsOnScreen();
        var found = new List<string>();
        foreach (var graphic in Seen(host))
        {
            var rect = graphic.rectTransform.rect;
            foreach (var (unit, ad) in ads.Where(ad => Meet(rect, ad.Rect)))
            {
                found.Add($"{graphic.gameObject.Path} [{Show(rect)}] meets {unit} [{Show(ad)}]");
            }
        }

        return found;
    }

    /// <summary>The graphics the player sees, back to front, full-canvas backdrops left out.</summary>
    public static List<Graphic> Seen(HeadlessHost host)
    {
        var drawn = new List<Graphic>();
        foreach (var canvas in host.EventSystem.Canvases.Where(c => c.gameObject.Path != SdkCanvas && !c.gameObject.Path.StartsWith(SdkCanvas + "/", StringComparison.Ordinal)))
        {
            Collect(canvas.gameObject, canvas, drawn);
        }

        var seen = new List<Graphic>();
        foreach (var graphic in drawn)
        {
            if (FrameBar(graphic))
            {
                continue;
            }

            if (!Backdrop(graphic))
            {
                seen.Add(graphic);
            }
            else if (graphic.drawColor.a >= 0.95f)
            {
                seen.Clear();
            }
        }

        return seen;
    }

    private static void Collect(GameObject obj, Canvas canvas, List<Graphic> drawn)
    {
        if (!obj.activeInHierarchy || (obj != canvas.gameObject && obj.GetComponent<Canvas>() is { isActiveAndEnabled: true }))
        {
            return;
        }

        drawn.AddRange(obj.GetComponents<Graphic>().Where(g => g.isActiveAndEnabled && g.drawColor.a > 0f && g is not Text { text.Length: 0 }));
        for (var i = 0; i < obj.transform.childCount; i++)
        {
            Collect(obj.transform.GetChild(i).gameObject, canvas, drawn);
        }
    }

    private static bool Backdrop(Graphic graphic)
    {
        var rect = graphic.rectTransform.rect;
        var whole = graphic.GetComponentInParent<Canvas>()!.rect;
        return rect.xMin <= whole.xMin + 1f && rect.yMin <= whole.yMin + 1f && rect.xMax >= whole.xMax - 1f && rect.yMax >= whole.yMax - 1f;
    }

    private static bool FrameBar(Graphic graphic)
    {
        var rect = graphic.rectTransform.rect;
        var whole = graphic.GetComponentInParent<Canvas>()!.rect;
        var acrossTheWidth = rect.xMin <= whole.xMin + 1f && rect.xMax >= whole.xMax - 1f;
        var atAnEdge = rect.yMin <= whole.yMin + 1f || rect.yMax >= whole.yMax - 1f;
        return graphic is Image { sprite: null } && graphic.transform.childCount == 0 && acrossTheWidth && atAnEdge && !Backdrop(graphic);
    }

    private static bool Meet(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    private static string Show(Rect r) => $"{r.xMin:0},{r.yMin:0}–{r.xMax:0},{r.yMax:0}";
}
