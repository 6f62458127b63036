/*
 * Builds small UI trees on a headless host and checks the flat list collected from a canvas: which
 * graphics it holds, in what order, and in what final colour. Names and ColourOf collect afresh on
 * each call, so they see the tree as it stands at that moment. Pointer-driven states need a host
 * step first, because the event system works out hover and press from the scripted input.
 */
using System.Numerics;
using Hoseline.Desktop.UiDrawing;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Desktop.Tests.UiDrawing;

public sealed class UiDrawListTests : IDisposable
{
    private static readonly Color Blue = new(0.2f, 0.4f, 0.8f);

    private readonly HeadlessHost _host = new();
    private readonly UiDrawList _list = new();
    private readonly Canvas _canvas;

    /// <summary>
    /// Field initialisers run before this body, so the host is already up when the canvas object is
    /// created.
    /// </summary>
    public UiDrawListTests()
    {
        _canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Graphics_AreDrawnParentFirst_ThenChildrenInOrder()
    {
        var panel = Box("Panel", _canvas.transform, 0f, 0f, 600f, 400f);
        Box("Back", panel.transform, 20f, 20f, 200f, 200f);
        var front = Box("Front", panel.transform, 100f, 100f, 200f, 200f);
        Label("Caption", front.transform);
        Box("Later", _canvas.transform, 250f, 250f, 100f, 100f);

        // The order is depth first: Front's caption comes before Later, the panel's next sibling,
        // so a later branch paints over an earlier one completely.
        Assert.Equal(["Panel", "Back", "Front", "Caption", "Later"], Names());
    }

    [Fact]
    public void TheLastDrawnTargetUnderAPoint_IsTheOneThePointerHits()
    {
        var panel = Box("Panel", _canvas.transform, 0f, 0f, 600f, 400f);
        var first = Box("First", panel.transform, 20f, 20f, 200f, 200f);
        Box("Inner", first.transform, 40f, 40f, 50f, 50f);
        // Box has already added an Image, so this object carries two graphics with the same
        // rectangle. Only the order of components tells them apart, and the Same assertion below
        // checks the exact one.
        Box("Second", panel.transform, 100f, 100f, 200f, 200f).AddComponent<Image>();
        Label("Passes Through", panel.transform);
        Box("Top", _canvas.transform, 150f, 150f, 300f, 40f);
        // The step runs the host once over the finished tree before the raycasts.
        _host.Step();

        var items = _list.Collect(_canvas);
        // The samples run to x = 597 and y = 382, inside the 600 by 400 panel, so there is a
        // graphic beneath each point. The uneven strides land on many different overlaps.
        for (var x = 5f; x < 600f; x += 37f)
        {
            for (var y = 5f; y < 400f; y += 29f)
            {
                var point = new Vector2(x, y);
                // Later items paint over earlier ones, so the last raycast target containing the
                // point is the visible one. Graphics that are not targets are skipped, just as the
                // pointer passes through them.
                var drawnOnTop = items.LastOrDefault(i => i.Graphic.raycastTarget && i.Graphic.rectTransform.rect.Contains(point)).Graphic;
                Assert.Same(_host.EventSystem.Raycast(point), drawnOnTop);
            }
        }
    }

    [Fact]
    public void InactiveObjects_DisabledGraphics_AndNestedCanvases_AreLeftOut()
    {
        Box("Shown", _canvas.transform, 0f, 0f, 10f, 10f);
        var hidden = Box("Hidden", _canvas.transform, 0f, 0f, 10f, 10f);
        Box("Under Hidden", hidden.transform, 0f, 0f, 10f, 10f);
        // Deactivating the parent must also remove "Under Hidden", which is still active in its
        // own right.
        hidden.SetActive(false);
        Box("Switched Off", _canvas.transform, 0f, 0f, 10f, 10f).GetComponent<Image>()!.enabled = false;
        var nested = Box("Nested", _canvas.transform, 0f, 0f, 10f, 10f);
        // The nested canvas sits on the same object as the image, so that image leaves the outer
        // canvas's list too.
        nested.AddComponent<Canvas>();

        Assert.Equal(["Shown"], Names());
    }

    [Fact]
    public void CanvasGroups_FadeWhatIsBelowThem()
    {
        var group = Box("Group", _canvas.transform, 0f, 0f, 100f, 100f);
        group.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = Box("Inner", group.transform, 0f, 0f, 50f, 50f);
        inner.AddComponent<CanvasGroup>().alpha = 0.5f;

        var items = _list.Collect(_canvas);

        // A group also fades the graphic on its own object, giving 0.5, and nested groups
        // multiply: 0.5 * 0.5 = 0.25.
        Assert.Equal([0.5f, 0.25f], items.Select(i => i.Color.a));
    }

    [Fact]
    public void AButtonsImage_IsTintedByItsState()
    {
        // The buttons are 150 wide and start 200 apart, so the pointer can be over only one of
        // them.
        var normal = Button("Normal", 0f);
        var hovered = Button("Hovered", 200f);
        var disabled = Button("Disabled", 400f);
        disabled.interactable = false;
        _host.PointerAt(hovered.rectTransform);
        _host.Step();

        Assert.Equal(Blue, ColourOf(normal.gameObject));
        Assert.Equal(WidgetTint.Apply(Blue, SelectionState.Highlighted), ColourOf(hovered.gameObject));
        Assert.Equal(WidgetTint.Apply(Blue, SelectionState.Disabled), ColourOf(disabled.gameObject));

        // The pointer has not moved, so holding the button down takes the hovered widget from
        // highlighted to pressed on the next step.
        _host.Script.Hold(MouseButton.Left);
        _host.Step();
        Assert.Equal(WidgetTint.Apply(Blue, SelectionState.Pressed), ColourOf(hovered.gameObject));
    }

    [Fact]
    public void AButtonWithAnotherTargetGraphic_TintsThatOne_AndNotItsOwnImage()
    {
        var button = Button("Button", 0f);
        var badge = Box("Badge", button.transform, 0f, 0f, 20f, 20f).GetComponent<Image>()!;
        badge.color = Blue;
        // The tint follows targetGraphic, so the button's own image must go back to its plain
        // colour once the badge takes over.
        button.targetGraphic = badge;
        button.interactable = false;

        Assert.Equal(Blue, ColourOf(button.gameObject));
        Assert.Equal(WidgetTint.Apply(Blue, SelectionState.Disabled), ColourOf(badge.gameObject));
    }

    [Fact]
    public void AnEmptyFieldsPlaceholder_IsDimmer_ThanItsText()
    {
        var box = Box("Field", _canvas.transform, 0f, 0f, 300f, 40f);
        var field = box.AddComponent<InputField>();
        field.placeholder = Label("Placeholder", box.transform);
        field.textComponent = Label("Text", box.transform);

        var dim = _list.Collect(_canvas).Single(i => i.Graphic.name == "Placeholder").Color.a;
        Assert.Equal(UiDrawList.PlaceholderAlpha, dim);

        field.text = "Zoë";
        var items = _list.Collect(_canvas);
        // Once the field has text, the placeholder leaves the list altogether instead of being
        // drawn with zero alpha.
        Assert.DoesNotContain(items, i => i.Graphic.name == "Placeholder");
        Assert.Equal(1f, items.Single(i => i.Graphic.name == "Text").Color.a);
    }

    /// <summary>
    /// Positions are measured from the parent's top-left corner, since the anchor is zero.
    /// </summary>
    private static GameObject Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var box = new GameObject(name, parent);
        box.AddComponent<Image>().rectTransform.SetAnchoredRect(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return box;
    }

    /// <summary>
    /// The label fills its parent and shows its own name, so the name lists can identify it like a
    /// box.
    /// </summary>
    private static Text Label(string name, Transform parent)
    {
        var label = new GameObject(name, parent).AddComponent<Text>();
        label.rectTransform.Stretch();
        label.text = name;
        return label;
    }

    private Button Button(string name, float x)
    {
        var box = Box(name, _canvas.transform, x, 0f, 150f, 40f);
        box.GetComponent<Image>()!.color = Blue;
        return box.AddComponent<Button>();
    }

    /// <summary>
    /// Single throws unless the object has exactly one collected Image, so a graphic missing from
    /// the list fails the test here.
    /// </summary>
    private Color ColourOf(GameObject obj) => _list.Collect(_canvas).Single(i => i.Graphic.gameObject == obj && i.Graphic is Image).Color;

    private List<string> Names() => _list.Collect(_canvas).Select(i => i.Graphic.name).ToList();
}
