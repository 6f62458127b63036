using Hoseline.Desktop.UiDrawing.Sprites;
using Hoseline.Engine.Logging;
using Hoseline.Engine.UI;
using Raylib_cs;
using Image = Hoseline.Engine.UI.Image;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// Draws the UI's marks, one at a time, wherever drawing goes at the time (the window or the
/// cached picture), and tells the window box each may paint in. The keyboard selection gets an
/// outline and a focused input field a caret. Fonts are loaded by <see cref="Load"/>, once the
/// window exists.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    /// <summary>How far outside its rectangle a mark may paint: glyphs past their advance, outlines, edges rounded to pixels.</summary>
    public const int Overhang = 4;

    private static readonly Raylib_cs.Color FocusOuter = new(20, 24, 32, 220);
    private static readonly Raylib_cs.Color FocusInner = new(255, 214, 64, 255);

    private readonly SpriteCache _sprites = new();
    private readonly ShapePainter _shapes = new();
    private UiFonts? _fonts;
    private ImagePainter? _images;
    private TextPainter? _texts;

    /// <summary>Loads the fonts and the sprites' drawers the first time.</summary>
    public void Load(Logger log)
    {
        _fonts ??= UiFonts.Load(FontLocator.ForSystem(), log);
        _images ??= new ImagePainter(new SpriteLibrary(log), _sprites);
        _texts ??= new TextPainter(_fonts);
    }

    /// <summary>The window pixels the mark may paint; empty if it paints nothing.</summary>
    public UiBox Bounds(in UiMark mark)
    {
        var area = UiGeometry.ToWindow(mark.Rect, mark.Scale);
        var painted = mark.Kind switch
        {
            UiMarkKind.Graphic when UiColor.ToRaylib(mark.Color).A == 0 => default,
            UiMarkKind.Graphic when mark.Source is Text text => _texts!.Extent(text, area, mark.Scale),
            UiMarkKind.Graphic => area,
            UiMarkKind.Focus => Grow(FocusRing(area, mark.Scale, out var thickness), thickness),
            _ => CaretBar(mark),
        };
        return UiBox.Around(painted.X, painted.Y, painted.Width, painted.Height).Inflate(Overhang);
    }

    public void Draw(in UiMark mark)
    {
        switch (mark.Kind)
        {
            case UiMarkKind.Graphic:
                Paint(mark.Item, mark.Scale);
                break;
            case UiMarkKind.Focus:
                DrawFocus(mark.Rect, mark.Scale);
                break;
            case UiMarkKind.Caret:
                Raylib.DrawRectangleRec(CaretBar(mark), UiColor.ToRaylib(mark.Color));
                break;
        }
    }

    /// <summary>Ends a frame: sprites unused for a while are freed.</summary>
    public void EndFrame() => _sprites.EndFrame();

    public void Dispose()
    {
        _sprites.Dispose();
        _fonts?.Dispose();
        _fonts = null;
    }

    private static Rectangle Grow(Rectangle area, float by) => new(area.X - by, area.Y - by, area.Width + (2f * by), area.Height + (2f * by));

    /// <summary>The rectangle the selection outline runs round, a gap outside the control; its line is drawn outward from it.</summary>
    private static Rectangle FocusRing(Rectangle area, float scale, out float thickness)
    {
        var gap = MathF.Max(2f, MathF.Round(3f * scale));
        thickness = gap + 2f;
        return Grow(area, gap);
    }

    private static void DrawFocus(Rect rect, float scale)
    {
        var ring = FocusRing(UiGeometry.ToWindow(rect, scale), scale, out var thickness);
        var roundness = UiGeometry.Roundness(ring, 8f * scale);
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 0, thickness, FocusOuter);
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 0, thickness - 2f, FocusInner);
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

    private Rectangle CaretBar(in UiMark mark)
    {
        var text = (Text)mark.Source;
        var (top, height) = _texts!.Caret(text, UiGeometry.ToWindow(mark.Rect, mark.Scale), mark.Scale, mark.CaretIndex);
        var width = MathF.Max(1f, MathF.Round(2f * mark.Scale));
        return new Rectangle(top.X, top.Y, width, height);
    }
}
