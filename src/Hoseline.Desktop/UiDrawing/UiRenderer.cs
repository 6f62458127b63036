using Hoseline.Desktop.UiDrawing.Sprites;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Raylib_cs;
using Image = Hoseline.Engine.UI.Image;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// Draws the host's canvases, back to front, over the 3D views, each in the order of its draw
/// list. The keyboard selection gets an outline and a focused input field a blinking caret,
/// both on top of their canvas. Fonts are loaded on the first frame, when the window exists.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    /// <summary>The caret shows for this long, then hides for as long, on real time.</summary>
    public const float CaretBlinkSeconds = 0.5f;

    private static readonly Raylib_cs.Color FocusOuter = new(20, 24, 32, 220);
    private static readonly Raylib_cs.Color FocusInner = new(255, 214, 64, 255);

    private readonly UiDrawList _list = new();
    private readonly SpriteCache _sprites = new();
    private readonly ShapePainter _shapes = new();
    private UiFonts? _fonts;
    private ImagePainter? _images;
    private TextPainter? _texts;

    public void Draw(GameHost host)
    {
        _fonts ??= UiFonts.Load(FontLocator.ForSystem(), host.Log);
        _images ??= new ImagePainter(new SpriteLibrary(host.Log), _sprites);
        _texts ??= new TextPainter(_fonts);

        var events = host.EventSystem;
        foreach (var canvas in events.Canvases)
        {
            var scale = canvas.scaleFactor;
            foreach (var item in _list.Collect(canvas))
            {
                Paint(item, scale);
            }

            if (events.CurrentSelection is { isActiveAndEnabled: true } selected && InCanvas(selected, canvas))
            {
                DrawFocus(selected.rectTransform.rect, scale);
            }

            if (events.FocusedField is { isActiveAndEnabled: true, textComponent: { isActiveAndEnabled: true } text } field
                && InCanvas(field, canvas)
                && host.Clock.unscaledTime % (2f * CaretBlinkSeconds) < CaretBlinkSeconds)
            {
                DrawCaret(text, field.caretPosition, scale);
            }
        }

        _sprites.EndFrame();
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _fonts?.Dispose();
        _fonts = null;
    }

    private static bool InCanvas(Component control, Canvas canvas) => control.gameObject.GetComponentInParent<Canvas>() == canvas;

    private static void DrawFocus(Rect rect, float scale)
    {
        var area = UiGeometry.ToWindow(rect, scale);
        var gap = MathF.Max(2f, MathF.Round(3f * scale));
        var ring = new Rectangle(area.X - gap, area.Y - gap, area.Width + (2f * gap), area.Height + (2f * gap));
        var roundness = UiGeometry.Roundness(ring, 8f * scale);
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 0, gap + 2f, FocusOuter);
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 0, gap, FocusInner);
    }

    private void Paint(UiDrawItem item, float scale)
    {
        var area = UiGeometry.ToWindow(item.Graphic.rectTransform.rect, scale);
        var color = UiColor.ToRaylib(item.Color);
        switch (item.Graphic)
        {
            case Image image:
                _images!.Paint(image, area, color, scale);
                break;
            case Text text:
                _texts!.Paint(text, area, color, scale);
                break;
            case ShapeGraphic shapes:
                _shapes.Paint(shapes, item.Color, scale);
                break;
        }
    }

    private void DrawCaret(Text text, int index, float scale)
    {
        var area = UiGeometry.ToWindow(text.rectTransform.rect, scale);
        var (top, height) = _texts!.Caret(text, area, scale, index);
        var width = MathF.Max(1f, MathF.Round(2f * scale));
        Raylib.DrawRectangleRec(new Rectangle(top.X, top.Y, width, height), UiColor.ToRaylib(text.drawColor));
    }
}
