/*
 * Checks which UI graphic the event system reports under a point, mostly by building a small scene
 * in a headless host and comparing the result of Raycast by reference. Ui.Canvas and Ui.Image set
 * up overlapping rectangles given as x, y, width and height. The cases cover stacking within a
 * canvas, stacking between canvases, and the settings that make a graphic transparent to the
 * pointer. Raycast answers at once from the current scene, so these tests need no frame; only
 * PointerTarget, checked last, needs the host to step. The host is created before any UI object in
 * each test.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// This point lies inside the 100…200 and 120…220 squares used below. At the default window
    /// size one reference unit is one pixel, so the same numbers serve for placing and for hitting.
    /// </summary>
    private static readonly Vector2 Overlap = new(150, 150);

    /// <summary>
    /// Two entries act on the image's parent, so the image needs a holder of its own. Were the
    /// parent the canvas itself, switching it off would take the graphic behind away as well.
    /// </summary>
    public static TheoryData<string, Action<Image>> WaysToLetThePointerThrough => new()
    {
        { "image disabled", image => image.enabled = false },
        { "object inactive", image => image.gameObject.SetActive(false) },
        { "parent inactive", image => image.transform.parent!.gameObject.SetActive(false) },
        { "not a raycast target", image => image.raycastTarget = false },
        { "a group above lets the pointer through", image => image.transform.parent!.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false },
        { "a group on the object lets the pointer through", image => image.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false },
        { "scaled to nothing", image => image.transform.localScale = new Vector3(0f, 0f, 1f) },
    };

    [Fact]
    public void TheLaterSiblingIsHit()
    {
        // The third image is the last sibling but spans 500…600, so it shows that order counts
        // only among graphics that contain the point.
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        Ui.Image("first", canvas, 100, 100, 100, 100);
        var second = Ui.Image("second", canvas, 120, 120, 100, 100);
        Ui.Image("elsewhere", canvas, 500, 500, 100, 100);

        Assert.Same(second, host.EventSystem.Raycast(Overlap));
    }

    [Fact]
    public void AChildIsHitBeforeItsParent_EvenIfTheParentsLaterSiblingComesFirstInCreation()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var back = Ui.Image("back", canvas, 0, 0, 400, 400);
        var front = Ui.Image("front", canvas, 0, 0, 400, 400);
        // The child is created last of the three, yet front still wins at first: a later sibling
        // covers the whole subtree of an earlier one.
        var child = Ui.Image("child", back.gameObject, 100, 100, 100, 100);

        // The back panel's child is drawn before the front panel, so the front one covers it…
        Assert.Same(front, host.EventSystem.Raycast(Overlap));

        // …until the front panel goes; then the child is over its own parent.
        front.gameObject.SetActive(false);
        Assert.Same(child, host.EventSystem.Raycast(Overlap));
        // (300, 300) is outside the child's 100…200 square but inside back's 400×400, so the
        // parent is found where the child does not reach.
        Assert.Same(back, host.EventSystem.Raycast(new Vector2(300, 300)));
    }

    [Fact]
    public void SiblingOrder_NotCreationOrder_DecidesWhatIsOnTop()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var first = Ui.Image("first", canvas, 100, 100, 100, 100);
        Ui.Image("second", canvas, 100, 100, 100, 100);

        // Both images have the same rectangle, so without this move the second would be hit.
        first.transform.SetAsLastSibling();

        Assert.Same(first, host.EventSystem.Raycast(Overlap));
    }

    [Fact]
    public void AHigherSortingOrderWins_EvenWhenMadeFirst_AndTiesGoToTheLaterCanvas()
    {
        using var host = new HeadlessHost();
        var top = Ui.Image("top", Ui.Canvas("top", sortingOrder: 5), 100, 100, 100, 100);
        var low = Ui.Image("low", Ui.Canvas("low", sortingOrder: 0), 100, 100, 100, 100);
        var lowLater = Ui.Image("lowLater", Ui.Canvas("lowLater", sortingOrder: 0), 100, 100, 100, 100);

        Assert.Same(top, host.EventSystem.Raycast(Overlap));
        // Canvases runs from back to front: ascending sorting order, with equal orders kept in
        // creation sequence. The hit is looked for from the far end of this list.
        Assert.Equal(["low", "lowLater", "top"], host.EventSystem.Canvases.Select(c => c.name));

        // Going from 5 to -1 puts this canvas behind both zeros, which shows that a change of
        // order after creation is taken up. The tie between the zeros then goes to lowLater.
        top.GetComponentInParent<Canvas>()!.sortingOrder = -1;
        Assert.Same(lowLater, host.EventSystem.Raycast(Overlap));

        lowLater.GetComponentInParent<Canvas>()!.enabled = false;
        Assert.Same(low, host.EventSystem.Raycast(Overlap));
    }

    [Fact]
    public void AFrontCanvasWithNothingUnderThePointer_DoesNotBlockTheOnesBehind()
    {
        using var host = new HeadlessHost();
        var behind = Ui.Image("behind", Ui.Canvas("behind"), 100, 100, 100, 100);
        // This image spans 600…700 × 400…500, so the front canvas has no graphic at the tested
        // point.
        Ui.Image("front", Ui.Canvas("front", sortingOrder: 1), 600, 400, 100, 100);

        Assert.Same(behind, host.EventSystem.Raycast(Overlap));
    }

    [Theory]
    [MemberData(nameof(WaysToLetThePointerThrough))]
    public void ThePointerPassesThroughToWhatIsBehind(string name, Action<Image> letThrough)
    {
        _ = name;
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var back = Ui.Image("back", canvas, 0, 0, 400, 400);
        // The holder has no graphic, so it cannot be hit itself. It only gives front a parent to
        // switch off or put a group on, and offsets front to 100…300.
        var holder = Ui.Element("holder", canvas, 100, 100, 200, 200);
        var front = Ui.Image("front", holder.gameObject, 0, 0, 200, 200);
        // Checking the hit beforehand proves that front really covers back, so the later result
        // can only come from letThrough.
        Assert.Same(front, host.EventSystem.Raycast(Overlap));

        letThrough(front);

        Assert.Same(back, host.EventSystem.Raycast(Overlap));
    }

    [Fact]
    public void ADisabledGroup_DoesNotLetThePointerThrough()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        Ui.Image("back", canvas, 0, 0, 400, 400);
        var front = Ui.Image("front", canvas, 100, 100, 100, 100);
        var group = front.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;

        // With the group enabled the pointer would pass through to back; disabling the component
        // cancels its setting without resetting blocksRaycasts.
        group.enabled = false;

        Assert.Same(front, host.EventSystem.Raycast(Overlap));
    }

    [Fact]
    public void AGroupLettingThePointerThroughTheWholeCanvas_HandsItToTheCanvasBehind()
    {
        using var host = new HeadlessHost();
        var behind = Ui.Image("behind", Ui.Canvas("behind"), 100, 100, 100, 100);
        var front = Ui.Canvas("front", sortingOrder: 1);
        Ui.Image("cover", front, 0, 0, 1280, 720);
        // The group sits on the canvas object and so governs the full-window cover below it,
        // leaving the front canvas with nothing to hit.
        front.AddComponent<CanvasGroup>().blocksRaycasts = false;

        Assert.Same(behind, host.EventSystem.Raycast(Overlap));
    }

    [Fact]
    public void TextIsNotATargetUnlessMadeOne()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var back = Ui.Image("back", canvas, 0, 0, 400, 400);
        var label = Ui.Element("label", canvas, 100, 100, 200, 100).gameObject.AddComponent<Text>();

        // The label is the later sibling and contains the point, but raycastTarget is off for a
        // new Text, whereas a new Image is hit without further setup.
        Assert.Same(back, host.EventSystem.Raycast(Overlap));

        label.raycastTarget = true;
        Assert.Same(label, host.EventSystem.Raycast(Overlap));
    }

    [Fact]
    public void AnImageOnTheCanvasObject_CoversTheWholeWindow()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var background = canvas.AddComponent<Image>();
        var panel = Ui.Image("panel", canvas, 100, 100, 100, 100);

        // This is the last whole pixel of a 1280×720 window; the right and bottom edges themselves
        // would be outside.
        Assert.Same(background, host.EventSystem.Raycast(new Vector2(1279, 719)));
        Assert.Same(panel, host.EventSystem.Raycast(Overlap));
    }

    [Fact]
    public void WindowPixels_AreConvertedToReferenceUnits()
    {
        using var host = Ui.HostWithWindow(1024, 768);
        var canvas = Ui.Canvas();
        var corner = Ui.Element("corner", canvas, 0, 0, 0, 0);
        // Anchored to the bottom-right of a 1280×960 canvas, the image spans 1180…1280 × 860…960
        // in reference units.
        corner.SetAnchoredRect(Vector2.One, Vector2.Zero, new Vector2(100, 100));
        var image = corner.gameObject.AddComponent<Image>();

        // The canvas is 1280×960 units at 0.8 pixels each; the corner spans pixels 944…1024 × 688…768.
        Assert.Same(image, host.EventSystem.Raycast(new Vector2(1020, 764)));
        Assert.Same(image, host.EventSystem.Raycast(new Vector2(945, 689)));
        // 943 / 0.8 = 1178.75, just left of the image's edge at 1180, while 945 / 0.8 = 1181.25 is
        // just inside it.
        Assert.Null(host.EventSystem.Raycast(new Vector2(943, 764)));
    }

    [Fact]
    public void ThePointerTarget_FollowsThePointerEachFrame_AndIsNoneOutsideTheWindow()
    {
        using var host = new HeadlessHost();
        var image = Ui.Image("image", Ui.Canvas(), 100, 100, 100, 100);

        host.PointerAt(Overlap);
        // PointerAt only scripts the input; PointerTarget is brought up to date when the frame
        // runs.
        host.Step();
        Assert.Same(image, host.EventSystem.PointerTarget);

        host.PointerAt(new Vector2(600, 600));
        host.Step();
        Assert.Null(host.EventSystem.PointerTarget);

        host.PointerAt(Overlap);
        // The position stays over the image, so only this flag can be what clears the target.
        host.Script.PointerInWindow = false;
        host.Step();
        Assert.Null(host.EventSystem.PointerTarget);
    }
}
