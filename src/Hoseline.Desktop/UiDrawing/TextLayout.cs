using System.Numerics;
using Hoseline.Engine.UI;
using Raylib_cs;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>Breaking text into lines that fit a width, and placing lines in a rectangle by their anchor.</summary>
public static class TextLayout
{
    /// <summary>The gap from one line's top to the next, as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>
    /// Lines of the text no wider than <paramref name="maxWidth"/>: line breaks are kept, words
    /// move to the next line when they do not fit, and a word wider than the whole width is
    /// broken between characters. A space where a line breaks is dropped. A width of zero or
    /// less does not wrap.
    /// </summary>
    public static List<TextLine> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<TextLine>();
        var start = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            WrapParagraph(paragraph, start, maxWidth, measure, lines);
            start += paragraph.Length + 1;
        }

        return lines;
    }

    /// <summary>The top-left corner of a block of that size placed in the box by the anchor.</summary>
    public static Vector2 Place(Rectangle box, Vector2 block, TextAnchor anchor)
    {
        var (column, row) = Cell(anchor);
        return new Vector2(box.X + ((box.Width - block.X) * column / 2f), box.Y + ((box.Height - block.Y) * row / 2f));
    }

    /// <summary>The left edge of one line of the block, each line aligned on its own.</summary>
    public static float LineLeft(Rectangle box, float lineWidth, TextAnchor anchor) =>
        box.X + ((box.Width - lineWidth) * Cell(anchor).Column / 2f);

    /// <summary>The height of a block of lines at a font size: the last line takes the font size, the others the line spacing.</summary>
    public static float BlockHeight(int lines, float fontSize) => lines == 0 ? 0f : fontSize + ((lines - 1) * fontSize * LineSpacing);

    /// <summary>0, 1 or 2 for left, centre and right, and for upper, middle and lower.</summary>
    private static (int Column, int Row) Cell(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);

    private static void WrapParagraph(string paragraph, int offset, float maxWidth, Func<string, float> measure, List<TextLine> lines)
    {
        if (maxWidth <= 0f || measure(paragraph) <= maxWidth)
        {
            lines.Add(new TextLine(paragraph, offset));
            return;
        }

        var firstLine = lines.Count;
        var lineStart = 0;
        var lineEnd = 0;
        var at = 0;
        while (at <= paragraph.Length)
        {
            var wordEnd = paragraph.IndexOf(' ', at);
            if (wordEnd < 0)
            {
                wordEnd = paragraph.Length;
            }

            if (measure(paragraph[lineStart..wordEnd]) <= maxWidth)
            {
                lineEnd = wordEnd;
            }
            else if (lineEnd > lineStart)
            {
                // The word goes to a new line; the space before it is dropped.
                lines.Add(new TextLine(paragraph[lineStart..lineEnd], offset + lineStart));
                lineStart = lineEnd + 1;
                lineEnd = lineStart;
                continue;
            }
            else
            {
                // A word wider than the line: as many characters as fit, at least one.
                var fit = lineStart + 1;
                while (fit < wordEnd && measure(paragraph[lineStart..(fit + 1)]) <= maxWidth)
                {
                    fit++;
                }

                lines.Add(new TextLine(paragraph[lineStart..fit], offset + lineStart));
                lineStart = lineEnd = fit;
                at = fit;
                continue;
            }

            at = wordEnd + 1;
        }

        // Nothing is left over when the last word was broken up to its very end.
        if (lineStart < paragraph.Length || lines.Count == firstLine)
        {
            lines.Add(new TextLine(paragraph[lineStart..lineEnd], offset + lineStart));
        }
    }
}
