/*
 * Builds a small two-canvas scene in a headless host and checks which marks UiMarkList.Collect
 * yields from it, and in what order. xUnit makes a new instance of the class for each test case,
 * so the constructor's scene, the host and the selection start fresh each time. A test sets the
 * selection or clicks the field, then collects with a time of its choosing. The result is judged
 * by names, or by the kind and source of a single mark.
 */
using System.Numerics;
using Hoseline.Desktop.UiDrawing;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;

namespace Hoseline.Desktop.Tests.UiDrawing;

/// <summary>
/// The marks of a frame in the order they are drawn: a menu canvas with a button and a name
/// field, and a dialog canvas in front of it with a button of its own.
/// </summary>
public sealed class UiMarkListTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiMarkList _marks = new();
    private readonly Button _play;
    private readonly Button _close;
    private readonly InputField _field;

    public UiMarkListTests()
    {
        // The dialog is made before the menu but has the higher sorting order, so a list that
        // merely followed creation order would put Close first and fail.
        var dialog = Canvas("Dialog", order: 1);
        var menu = Canvas("Menu", order: 0);
        _play = Box("Play", menu, 20f, 20f).AddComponent<Button>();
        var box = Box("Name", menu, 20f, 80f);
        _field = box.AddComponent<InputField>();
        var typed = new GameObject("Typed", box.transform).AddComponent<Text>();
        typed.rectTransform.Stretch();
        _field.textComponent = typed;
        _field.text = "Zoë";
        _close = Box("Close", dialog, 400f, 20f).AddComponent<Button>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, string, float, string[]> Frames() => new()
    {
        { "canvases back to front, each drawn list in order", "none", 0.6f, ["Play", "Name", "Typed", "Close"] },
        { "the selection's outline over its own canvas, under the dialog", "play", 0.6f, ["Play", "Name", "Typed", "outline", "Close"] },
        { "the selection's outline on the dialog", "close", 0.6f, ["Play", "Name", "Typed", "Close", "outline"] },
        { "the caret over the field's canvas while it shows", "field", 0.1f, ["Play", "Name", "Typed", "caret", "Close"] },
        { "no caret while it hides", "field", 0.6f, ["Play", "Name", "Typed", "Close"] },
        { "the caret shows again a blink later", "field", 1.1f, ["Play", "Name", "Typed", "caret", "Close"] },
    };

    /// <summary>
    /// Rows with focus "none" match no case and leave nothing selected. The field rows differ only
    /// in the time given to Collect: the caret is listed at 0.1 and 1.1 but not at 0.6, and the
    /// field gets no outline.
    /// </summary>
    [Theory]
    [MemberData(nameof(Frames))]
    public void TheMarks_FollowTheDrawOrder(string what, string focus, float time, string[] expected)
    {
        switch (focus)
        {
            case "play": _host.EventSystem.CurrentSelection = _play; break;
            case "close": _host.EventSystem.CurrentSelection = _close; break;
            case "field": _host.Click(_field.rectTransform.rect.centre); break;
        }

        var names = _marks.Collect(_host.EventSystem, time).Select(Name).ToArray();

        Assert.True(expected.SequenceEqual(names), $"{what}: got {string.Join(", ", names)}");
    }

    [Fact]
    public void TheCaret_StandsAtTheFieldsCaret_InItsText()
    {
        _host.Click(_field.rectTransform.rect.centre);
        // Placed after the click so that this is the position in force: between the "o" and the
        // "ë" of "Zoë".
        _field.caretPosition = 2;

        var caret = _marks.Collect(_host.EventSystem, 0f).Single(m => m.Kind == UiMarkKind.Caret);

        Assert.Equal((2, _field.textComponent!.rectTransform.rect), (caret.CaretIndex, caret.Rect));
        Assert.Same(_field.textComponent, caret.Source);
    }

    [Fact]
    public void ASelectionThatIsHidden_HasNoOutline()
    {
        _host.EventSystem.CurrentSelection = _play;
        _play.gameObject.SetActive(false);

        Assert.DoesNotContain(_marks.Collect(_host.EventSystem, 0f), m => m.Kind == UiMarkKind.Focus);
    }

    /// <summary>
    /// Outline and caret get fixed words because their source is an element of the scene: the
    /// caret's is the typed text, so by name alone it would read as a second "Typed".
    /// </summary>
    private static string Name(UiMark mark) => mark.Kind switch
    {
        UiMarkKind.Focus => "outline",
        UiMarkKind.Caret => "caret",
        _ => mark.Source.gameObject.name,
    };

    private static Transform Canvas(string name, int order)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = order;
        return canvas.transform;
    }

    private static GameObject Box(string name, Transform parent, float x, float y)
    {
        var box = new GameObject(name, parent);
        // The image is what makes the box a drawn mark under its object's name; the canvases carry
        // none and so never appear in the expected lists.
        box.AddComponent<Image>().rectTransform.SetAnchoredRect(Vector2.Zero, new Vector2(x, y), new Vector2(300f, 40f));
        return box;
    }
}
