/*
 * Builds one sample UI with a panel, a filled bar, a label, two buttons and an input field, then
 * compares digests before and after a change. Digests collects the marks, keeps the graphics and
 * hashes each with its scale; Digest combines those values with the window size into the picture's
 * digest. Apply makes the changes by name, so the theory data and its switch must stay in step.
 * Collection is given a constant 0 as its second argument, which keeps it from being a source of
 * difference between two digests.
 */
using System.Numerics;
using Hoseline.Desktop.UiDrawing;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;

namespace Hoseline.Desktop.Tests.UiDrawing;

/// <summary>
/// The digests the cached UI picture is kept by: any change the painters would show must change
/// the digest of the graphic it is in and the picture's, and nothing else may.
/// </summary>
public sealed class UiFingerprintTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiFingerprint _fingerprint = new();
    private readonly UiMarkList _marks = new();
    private readonly Image _panel;
    private readonly Image _fill;
    private readonly Text _label;
    private readonly Button _first;
    private readonly Button _second;

    /// <summary>
    /// The values set here are the baseline that Apply departs from. A change equal to its
    /// baseline, such as a corner radius of 8, would leave the digest alone and fail its test.
    /// </summary>
    public UiFingerprintTests()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>().transform;
        _panel = Place<Image>("Panel", canvas, 10f, 10f, 400f, 200f);
        _panel.type = ImageType.Rounded;
        _panel.cornerRadius = 8f;
        _fill = Place<Image>("Fill", canvas, 10f, 220f, 200f, 20f);
        _fill.type = ImageType.Filled;
        _fill.fillAmount = 0.5f;
        _label = Place<Text>("Label", canvas, 20f, 20f, 300f, 30f);
        _label.text = "Crew ready";
        _first = Place<Image>("First", canvas, 20f, 60f, 100f, 36f).gameObject.AddComponent<Button>();
        _second = Place<Image>("Second", canvas, 130f, 60f, 100f, 36f).gameObject.AddComponent<Button>();
        // The selection rests on First, while the button change in Apply acts on Second, so the
        // two do not mix.
        _host.EventSystem.CurrentSelection = _first;
        var box = Place<Image>("Field", canvas, 20f, 120f, 300f, 32f).gameObject;
        var field = box.AddComponent<InputField>();
        var typed = new GameObject("Typed", box.transform).AddComponent<Text>();
        typed.rectTransform.Stretch();
        field.textComponent = typed;
        // One step runs before any digest is taken, so the baseline comes from a UI that has
        // already been through a frame.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each name needs a case in Apply, where an unknown one throws.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "panel colour", "panel moved", "panel resized", "corner radius", "image type", "sprite",
        "fill amount", "fill method", "fill origin", "fill direction", "text", "font size",
        "alignment", "font style", "graphic disabled", "object hidden", "button pressed state",
        "window size",
    ];

    /// <summary>A change to one graphic, and the graphic whose digest it changes; the others keep theirs.</summary>
    public static TheoryData<string, string> OwnChanges() => new()
    {
        { "panel colour", "Panel" },
        { "panel moved", "Panel" },
        { "fill amount", "Fill" },
        { "text", "Label" },
        { "font size", "Label" },
        { "button pressed state", "Second" },
    };

    [Fact]
    public void TheSameUi_GivesTheSameDigest_FrameAfterFrame()
    {
        var before = Digest();
        // Three idle frames pass, so a digest that took in anything varying by frame would differ
        // here.
        _host.Step(3);

        Assert.Equal(before, Digest());
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeThePaintersShow_ChangesTheDigest(string change)
    {
        var before = Digest();

        Apply(change);

        // The window size belongs to no graphic. Apply does nothing for it, and the difference
        // comes only from the size passed to Digest.
        Assert.NotEqual(before, Digest(change == "window size" ? 1920 : 1280, change == "window size" ? 1080 : 720));
    }

    [Theory]
    [MemberData(nameof(OwnChanges))]
    public void AChange_ChangesOnlyTheDigestOfTheGraphicItIsIn(string change, string changed)
    {
        var before = Digests();

        Apply(change);
        var after = Digests();

        // The changes used here alter graphics without hiding or adding any, so both dictionaries
        // hold the same names in the same draw order.
        Assert.Equal(before.Keys, after.Keys);
        // The two conditions must differ: for the changed graphic the name matches, so the digests
        // must not be equal; for the others the name does not match, so they must be equal.
        Assert.All(before, b => Assert.True((b.Key == changed) != (b.Value == after[b.Key]), $"{change}: {b.Key}"));
    }

    [Fact]
    public void TheCanvasScale_ChangesEveryGraphicsDigest()
    {
        var item = _marks.Collect(_host.EventSystem, 0f).First(m => m.Kind == UiMarkKind.Graphic).Item;

        // The item is the same in both calls, so only the scale can account for the difference.
        Assert.NotEqual(_fingerprint.Of(item, 1f), _fingerprint.Of(item, 1.5f));
    }

    [Fact]
    public void ThePicturesDigest_FollowsTheOrderOfItsGraphics()
    {
        // These pairs cover order, number and high bits in turn. The last two values differ only
        // above bit 32, so a mix that kept just the low half of each digest would fail.
        Assert.NotEqual(_fingerprint.Picture(1280, 720, [1UL, 2UL]), _fingerprint.Picture(1280, 720, [2UL, 1UL]));
        Assert.NotEqual(_fingerprint.Picture(1280, 720, [1UL]), _fingerprint.Picture(1280, 720, [1UL, 1UL]));
        Assert.NotEqual(_fingerprint.Picture(1280, 720, [1UL << 40]), _fingerprint.Picture(1280, 720, [2UL << 40]));
    }

    [Fact]
    public void Shapes_RedrawnTheSame_KeepTheDigest_AndAnyChangeToThemChangesIt()
    {
        var shapes = Place<ShapeGraphic>("Map", _panel.transform, 200f, 20f, 100f, 100f);
        // Clearing first means two calls with the same arguments leave identical shapes, not a
        // list that grows.
        void Draw(Color road, float bend)
        {
            shapes.Clear();
            shapes.AddQuad(new(0f, 0f), new(50f, 0f), new(50f, 50f), new(0f, 50f), road);
            shapes.AddPolyline([new(10f, 90f), new(50f, bend), new(90f, 10f)], 4f, Color.White);
        }

        // The item's colour is fixed at white, so a difference must come from the shapes or the
        // graphic's own settings.
        ulong? Map() => _fingerprint.Of(new UiDrawItem(shapes, Color.White), 1f);

        Draw(Color.Black, 50f);
        var drawn = Map();
        Draw(Color.Black, 50f);
        // A missing digest has to be ruled out first, because two nulls would pass the equality
        // check below.
        Assert.NotNull(drawn);
        Assert.Equal(drawn, Map());

        Draw(Color.White, 50f);
        Assert.NotEqual(drawn, Map());
        // The road goes back to black, so the one-pixel bend in the line is the only difference
        // from the first drawing.
        Draw(Color.Black, 51f);
        Assert.NotEqual(drawn, Map());
        // The first drawing is restored, which leaves the border width as the only change.
        Draw(Color.Black, 50f);
        shapes.borderWidth = 3f;
        Assert.NotEqual(drawn, Map());
    }

    [Fact]
    public void AGraphicItDoesNotKnow_HasNoDigest_SoItCountsAsChangedEveryFrame()
    {
        var swatch = Place<Swatch>("Swatch", _panel.transform, 0f, 0f, 10f, 10f);

        // Null stands for "cannot tell", so an unfamiliar kind must not be given a digest that
        // would make it look unchanged.
        Assert.Null(_fingerprint.Of(new UiDrawItem(swatch, Color.White), 1f));
    }

    private void Apply(string change)
    {
        switch (change)
        {
            case "panel colour": _panel.color = new Color(0.2f, 0.4f, 0.8f); break;
            case "panel moved": Move(_panel, 11f, 10f, 400f, 200f); break;
            case "panel resized": Move(_panel, 10f, 10f, 400f, 201f); break;
            case "corner radius": _panel.cornerRadius = 9f; break;
            case "image type": _panel.type = ImageType.Simple; break;
            case "sprite": _panel.sprite = "siren"; break;
            // A small step from the baseline of 0.5, so the digest must not round the fill to
            // coarse steps.
            case "fill amount": _fill.fillAmount = 0.51f; break;
            case "fill method": _fill.fillMethod = FillMethod.Vertical; break;
            case "fill origin": _fill.fillOrigin = 1; break;
            case "fill direction": _fill.fillClockwise = false; break;
            case "text": _label.text = "Crew ready!"; break;
            case "font size": _label.fontSize = 25f; break;
            case "alignment": _label.alignment = TextAnchor.MiddleCentre; break;
            case "font style": _label.fontStyle = FontStyle.Bold; break;
            case "graphic disabled": _label.enabled = false; break;
            // The hidden bar drops out of the collected marks, so the picture's digest is built
            // from one value fewer.
            case "object hidden": _fill.gameObject.SetActive(false); break;
            // Second shows its disabled tint after this, which reaches the digest through the
            // collected item's colour.
            case "button pressed state": _second.interactable = false; break;
            case "window size": break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    /// <summary>The digest of a picture holding the whole UI as it stands.</summary>
    private ulong Digest(int width = 1280, int height = 720) =>
        _fingerprint.Picture(width, height, Digests().Values.Select(d => d!.Value).ToArray());

    /// <summary>Each graphic's digest, by the graphic's name, in draw order.</summary>
    private Dictionary<string, ulong?> Digests() => _marks.Collect(_host.EventSystem, 0f)
        .Where(m => m.Kind == UiMarkKind.Graphic)
        .ToDictionary(m => m.Source.gameObject.name, m => _fingerprint.Of(m.Item, m.Scale));

    /// <summary>
    /// Names must be unique among the placed graphics, because Digests uses them as dictionary keys
    /// and a duplicate would throw.
    /// </summary>
    private static T Place<T>(string name, Transform parent, float x, float y, float w, float h)
        where T : Graphic, new()
    {
        var graphic = new GameObject(name, parent).AddComponent<T>();
        Move(graphic, x, y, w, h);
        return graphic;
    }

    private static void Move(Graphic graphic, float x, float y, float w, float h) =>
        graphic.rectTransform.SetAnchoredRect(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));

    /// <summary>A kind of graphic the digest has never heard of.</summary>
    private sealed class Swatch : Graphic;
}
