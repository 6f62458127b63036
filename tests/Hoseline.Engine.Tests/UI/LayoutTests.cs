/*
 * Checks how UI elements get their rectangles from anchors, pivot, offset, size and scale, and how
 * a canvas maps its reference units to window pixels. Most tests build a few nested elements in a
 * headless host and compare the computed rect with numbers worked out by hand. Rects are absolute
 * within the canvas, with y growing downwards, so a child's expected value already includes its
 * parents' position and scale. AssertRect and AssertVector do the comparing, and both rely on Near
 * for the tolerance.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Size is the anchor span plus sizeDelta, and the pivot fixes which point stays put. In the
    /// "extra size" case the anchors span 256…768, so the width is 512 + 100 = 612. With pivot x at
    /// 1 the right edge stays at 768 and x becomes 156. In the last case the width of -50 is cut to
    /// 0 and x stays at the centre, 640.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → rect on a 1280×720 canvas
        { "defaults: centred 100×100", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 100), new(590, 310, 100, 100) },
        { "top-left corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(20, 30), new(200, 50), new(20, 30, 200, 50) },
        { "bottom-right corner, offset inward", Vector2.One, Vector2.One, Vector2.One, new(-20, -10), new(100, 40), new(1160, 670, 100, 40) },
        { "pivot apart from the anchor", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(100, 50), new(640, 360, 100, 50) },
        { "stretched, inset by a negative size", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -20), new(20, 10, 1240, 700) },
        { "top bar stretched across", Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 10), new(-100, 60), new(50, 10, 1180, 60) },
        { "extra size grows away from the pivot", new(0.2f, 0), new(0.6f, 1), new(1, 0), Vector2.Zero, new(100, 0), new(156, 0, 612, 720) },
        { "pivot interpolates between spread anchors", new(0.2f, 0), new(0.6f, 1), new(0, 0.5f), new(10, 0), Vector2.Zero, new(266, 0, 512, 720) },
        { "a size below nothing is empty", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(-50, 20), new(640, 350, 0, 20) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotOffsetAndSize_GiveTheRect(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        _ = name;
        using var host = new HeadlessHost();
        var rect = new GameObject("e", Ui.Canvas().transform).AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;

        AssertRect(expected, rect.rect);
    }

    [Fact]
    public void NestedElements_LayOutInTheirParentsRect()
    {
        using var host = new HeadlessHost();
        var panel = Ui.Element("panel", Ui.Canvas(), 100, 50, 400, 300);
        var inner = new GameObject("inner", panel.transform).AddComponent<RectTransform>();
        // The insets turn the panel's 100, 50, 400×300 into 110, 70, 360×240.
        inner.Stretch(left: 10, top: 20, right: 30, bottom: 40);
        var corner = new GameObject("corner", inner.transform).AddComponent<RectTransform>();
        // The corner argument serves as both anchor and pivot: the parent's bottom-right is (470,
        // 310), less 5 each way is (465, 305), and a 50×20 box ending there starts at (415, 285).
        corner.SetAnchoredRect(Vector2.One, new Vector2(-5, -5), new Vector2(50, 20));
        var middle = new GameObject("middle", inner.transform).AddComponent<RectTransform>();
        middle.Centre(new Vector2(60, 40), offset: new Vector2(0, -10));

        AssertRect(new Rect(110, 70, 360, 240), inner.rect);
        AssertRect(new Rect(415, 285, 50, 20), corner.rect);
        AssertRect(new Rect(260, 160, 60, 40), middle.rect);

        // Moving the parent moves everything inside it.
        panel.anchoredPosition = new Vector2(0, 0);
        // The panel moved by (-100, -50), and the corner two levels below moved by the same
        // amount, so rects follow later changes to an ancestor.
        AssertRect(new Rect(315, 235, 50, 20), corner.rect);
    }

    [Fact]
    public void ObjectsWithoutARectTransform_PassTheirParentsRectThrough()
    {
        using var host = new HeadlessHost();
        var panel = Ui.Element("panel", Ui.Canvas(), 100, 50, 400, 300);
        // With no RectTransform in between, the child is laid out as though it sat directly in the
        // panel.
        var group = new GameObject("plain", panel.transform);
        var child = new GameObject("child", group.transform).AddComponent<RectTransform>();
        child.Stretch();

        AssertRect(new Rect(100, 50, 400, 300), child.rect);
    }

    [Fact]
    public void TheCanvasObject_FillsTheCanvasWhateverItsOwnSettings()
    {
        using var host = Ui.HostWithWindow(1024, 768);
        var canvas = Ui.Canvas();
        var own = canvas.AddComponent<RectTransform>();
        // These settings would give a 10×10 box at (50, 50); on the canvas object they must be
        // ignored.
        own.SetAnchoredRect(Vector2.Zero, new Vector2(50, 50), new Vector2(10, 10));

        AssertRect(new Rect(0, 0, 1280, 960), own.rect);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, so the reference area fits and
    /// the canvas grows along the other axis. For 2560×1080 that is min(2, 1.5) = 1.5, giving 2560
    /// / 1.5 = 1706.67 units across.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(1920, 1080, 1.5f, 1280f, 720f)]
    [InlineData(1024, 768, 0.8f, 1280f, 960f)]
    [InlineData(2560, 1080, 1.5f, 1706.6667f, 720f)]
    [InlineData(640, 720, 0.5f, 1280f, 1440f)]
    public void TheCanvas_ScalesUniformlyAndSpansTheWindow(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        using var host = Ui.HostWithWindow(width, height);
        var canvasObject = Ui.Canvas();
        var canvas = canvasObject.GetComponent<Canvas>()!;
        var corner = Ui.Element("corner", canvasObject, 0, 0, 0, 0);
        // The box ends 10 units inside the corner, which is 10 × scale pixels on screen.
        corner.SetAnchoredRect(Vector2.One, new Vector2(-10, -10), new Vector2(100, 50));
        var centred = Ui.Element("centred", canvasObject, 0, 0, 0, 0);
        centred.Centre(new Vector2(200, 100));

        Assert.Equal(scale, canvas.scaleFactor, 4);
        AssertRect(new Rect(0, 0, canvasWidth, canvasHeight), canvas.rect);

        // Corner-anchored elements stay at the window's corner and keep their size on screen in proportion.
        AssertVector(new Vector2(width, height) - (new Vector2(10, 10) * scale), canvas.ReferenceToWindow(new Vector2(corner.rect.xMax, corner.rect.yMax)));
        AssertVector(new Vector2(width, height) / 2f, canvas.ReferenceToWindow(centred.rect.centre));
        // Converting to reference units and back must return the same pixel, which ties the two
        // conversions together as inverses.
        AssertVector(new Vector2(123, 45), canvas.ReferenceToWindow(canvas.WindowToReference(new Vector2(123, 45))));
    }

    [Fact]
    public void AWindowWithoutArea_KeepsLayoutFinite()
    {
        using var host = Ui.HostWithWindow(0, 0);
        var canvas = Ui.Canvas().GetComponent<Canvas>()!;

        // A scale computed from a zero size would be 0 and dividing by it would not be finite, so
        // the canvas falls back to scale 1 and the reference size.
        Assert.Equal(1f, canvas.scaleFactor);
        AssertRect(new Rect(0, 0, 1280, 720), canvas.rect);
    }

    [Fact]
    public void LocalScale_ScalesTheElementAndItsChildrenAboutItsPivot()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var fromCorner = Ui.Element("fromCorner", canvas, 100, 100, 200, 100);
        var inside = new GameObject("inside", fromCorner.transform).AddComponent<RectTransform>();
        inside.Stretch(20, 10, 20, 10);
        var fromMiddle = new GameObject("fromMiddle", canvas.transform).AddComponent<RectTransform>();
        fromMiddle.Centre(new Vector2(200, 100));

        // This element's pivot is its top-left corner, so that point stays at (100, 100). The
        // inner inset of 20 and 10 is halved as well, which puts the child at (110, 105).
        fromCorner.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        // Here the pivot is the middle, so the box grows evenly around (640, 360): from 200×100 at
        // (540, 310) to 400×200 at (440, 260).
        fromMiddle.transform.localScale = new Vector3(2f, 2f, 1f);

        AssertRect(new Rect(100, 100, 100, 50), fromCorner.rect);
        AssertRect(new Rect(110, 105, 80, 40), inside.rect);
        AssertRect(new Rect(440, 260, 400, 200), fromMiddle.rect);
    }

    [Fact]
    public void NestedScales_Compose()
    {
        using var host = new HeadlessHost();
        var panel = Ui.Element("panel", Ui.Canvas(), 0, 0, 400, 400);
        var child = Ui.Element("child", panel.gameObject, 100, 100, 100, 100);
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        // The child's size is 100 × 0.5 × 2 = 100, but its offset lies in the parent's space and
        // feels only the parent's 0.5, giving 50.
        child.transform.localScale = new Vector3(2f, 2f, 1f);

        AssertRect(new Rect(50, 50, 100, 100), child.rect);
    }

    [Fact]
    public void AMirroredElement_StillHasAPositiveSize()
    {
        using var host = new HeadlessHost();
        var arrow = Ui.Element("arrow", Ui.Canvas(), 100, 100, 80, 40);
        // Moving the pivot to the middle and the position to (140, 120) keeps the box where it
        // was. Mirroring about that point then swaps its left and right edges, and the width must
        // come out as 80, not -80.
        arrow.pivot = new Vector2(0.5f, 0.5f);
        arrow.anchoredPosition = new Vector2(140, 120);
        arrow.transform.localScale = new Vector3(-1f, 1f, 1f);

        AssertRect(new Rect(100, 100, 80, 40), arrow.rect);
    }

    [Fact]
    public void Rect_ContainsItsTopLeftEdgesButNotItsBottomRightOnes()
    {
        // The right edge is at 110 and the bottom at 70. Leaving those two out means that of two
        // boxes sharing an edge, only one contains a point on it.
        var rect = new Rect(10, 20, 100, 50);

        Assert.True(rect.Contains(new Vector2(10, 20)));
        Assert.True(rect.Contains(new Vector2(109.9f, 69.9f)));
        Assert.False(rect.Contains(new Vector2(110, 40)));
        Assert.False(rect.Contains(new Vector2(50, 70)));
        Assert.False(rect.Contains(new Vector2(9.9f, 40)));
        // With no width there is no point inside, not even on the left edge that would otherwise
        // count.
        Assert.False(new Rect(10, 20, 0, 50).Contains(new Vector2(10, 30)));
        Assert.Equal(new Vector2(60, 45), rect.centre);
    }

    /// <summary>
    /// On failure the message shows both whole rects, because a bare true/false check would not
    /// tell which number was off.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            Near(expected.x, actual.x) && Near(expected.y, actual.y) && Near(expected.width, actual.width) && Near(expected.height, actual.height),
            $"Expected {expected}, got {actual}.");
    }

    private static void AssertVector(Vector2 expected, Vector2 actual) =>
        Assert.True(Near(expected.X, actual.X) && Near(expected.Y, actual.Y), $"Expected {expected}, got {actual}.");

    /// <summary>
    /// The tolerance is 0.001 for expected values up to 1 and a thousandth of the expected value
    /// above that, so 1706.67 may be off by about 1.7. The first argument must be the expected
    /// value. A NaN or infinite result fails the comparison.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-3f * MathF.Max(1f, MathF.Abs(a));
}
