using System.Numerics;
using Hoseline.Engine.UI;
using Raylib_cs;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>Draws a text element: wrapped to its rectangle's width, each line aligned by the anchor, at its size scaled by the canvas.</summary>
public sealed class TextPainter(UiFonts fonts)
{
    public void Paint(Text text, Rectangle area, Raylib_cs.Color color, float scale)
    {
        if (text.text.Length == 0 || color.A == 0)
        {
            return;
        }

        var (font, size, spacing) = Style(text, scale);
        var lines = Lines(text, area, scale);
        var top = TextLayout.Place(area, new Vector2(0f, TextLayout.BlockHeight(lines.Count, size)), text.alignment).Y;
        foreach (var line in lines)
        {
            var width = Raylib.MeasureTextEx(font, line.Text, size, spacing).X;
            var left = TextLayout.LineLeft(area, width, text.alignment);

            // Whole pixels keep the glyphs sharp.
            Raylib.DrawTextEx(font, line.Text, new Vector2(MathF.Round(left), MathF.Round(top)), size, spacing, color);
            top += size * TextLayout.LineSpacing;
        }
    }

    /// <summary>The box the text's lines are laid in, which can run out of its rectangle: a word wider than it, more lines than it is high.</summary>
    public Rectangle Extent(Text text, Rectangle area, float scale)
    {
        var (font, size, spacing) = Style(text, scale);
        var lines = Lines(text, area, scale);
        var height = TextLayout.BlockHeight(lines.Count, size);
        var top = MathF.Round(TextLayout.Place(area, new Vector2(0f, height), text.alignment).Y);
        var (left, right) = (area.X, area.X + area.Width);
        foreach (var line in lines)
        {
            var width = Raylib.MeasureTextEx(font, line.Text, size, spacing).X;
            var lineLeft = MathF.Round(TextLayout.LineLeft(area, width, text.alignment));
            (left, right) = (MathF.Min(left, lineLeft), MathF.Max(right, lineLeft + width));
        }

        var (upper, lower) = (MathF.Min(area.Y, top), MathF.Max(area.Y + area.Height, top + height));
        return new Rectangle(left, upper, right - left, lower - upper);
    }

    /// <summary>The caret before character <paramref name="index"/> of the text: its top and height in window pixels.</summary>
    public (Vector2 Top, float Height) Caret(Text text, Rectangle area, float scale, int index)
    {
        var (font, size, spacing) = Style(text, scale);
        var lines = Lines(text, area, scale);
        if (lines.Count == 0)
        {
            lines.Add(new TextLine(string.Empty, 0));
        }

        var row = lines.FindLastIndex(l => l.Start <= index);
        var line = lines[Math.Max(0, row)];
        var prefix = line.Text[..Math.Clamp(index - line.Start, 0, line.Text.Length)];
        var lineLeft = TextLayout.LineLeft(area, Raylib.MeasureTextEx(font, line.Text, size, spacing).X, text.alignment);
        var top = TextLayout.Place(area, new Vector2(0f, TextLayout.BlockHeight(lines.Count, size)), text.alignment).Y;
        var x = lineLeft + (prefix.Length == 0 ? 0f : Raylib.MeasureTextEx(font, prefix, size, spacing).X);
        return (new Vector2(MathF.Round(x), MathF.Round(top + (Math.Max(0, row) * size * TextLayout.LineSpacing))), size);
    }

    private (Font Font, float Size, float Spacing) Style(Text text, float scale)
    {
        var font = text.fontStyle == FontStyle.Bold ? fonts.Bold : fonts.Regular;
        var size = MathF.Max(1f, MathF.Round(text.fontSize * scale));
        return (font, size, UiFonts.Spacing(font, size));
    }

    private List<TextLine> Lines(Text text, Rectangle area, float scale)
    {
        var (font, size, spacing) = Style(text, scale);
        return TextLayout.Wrap(text.text, area.Width, s => Raylib.MeasureTextEx(font, s, size, spacing).X);
    }
}
