/*
 * Exercises the text layout arithmetic: placing a block in a box by its anchor, wrapping text to a
 * width, and working out a block's height. Wrapping takes its character widths from a delegate,
 * and the tests pass Measure, so expected line breaks can be counted by hand at ten pixels a
 * character. No window or font is loaded for this.
 */
using System.Numerics;
using Hoseline.Desktop.UiDrawing;
using Hoseline.Engine.UI;
using Raylib_cs;

namespace Hoseline.Desktop.Tests.UiDrawing;

public class TextLayoutTests
{
    /// <summary>A monospaced measure: ten pixels a character.</summary>
    private static float Measure(string s) => s.Length * 10f;

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100f, 50f)]
    [InlineData(TextAnchor.UpperCentre, 160f, 50f)]
    [InlineData(TextAnchor.UpperRight, 220f, 50f)]
    [InlineData(TextAnchor.MiddleLeft, 100f, 70f)]
    [InlineData(TextAnchor.MiddleCentre, 160f, 70f)]
    [InlineData(TextAnchor.MiddleRight, 220f, 70f)]
    [InlineData(TextAnchor.LowerLeft, 100f, 90f)]
    [InlineData(TextAnchor.LowerCentre, 160f, 90f)]
    [InlineData(TextAnchor.LowerRight, 220f, 90f)]
    public void ABlock_SitsInItsBox_ByTheAnchor(TextAnchor anchor, float x, float y)
    {
        // The 80 by 20 block leaves 120 pixels spare across and 40 down. Centring adds half of
        // that, giving x 160 and y 70, and the far side adds it all, giving 220 and 90.
        var box = new Rectangle(100f, 50f, 200f, 60f);

        Assert.Equal(new Vector2(x, y), TextLayout.Place(box, new Vector2(80f, 20f), anchor));
        Assert.Equal(x, TextLayout.LineLeft(box, 80f, anchor));
    }

    [Fact]
    public void ABlockLargerThanItsBox_SpillsEvenlyWhenCentred()
    {
        var placed = TextLayout.Place(new Rectangle(0f, 0f, 100f, 20f), new Vector2(140f, 40f), TextAnchor.MiddleCentre);

        // The spare space is negative here, (100 - 140) / 2 = -20 and (20 - 40) / 2 = -10, and it
        // must not be clamped to zero.
        Assert.Equal(new Vector2(-20f, -10f), placed);
    }

    /// <summary>
    /// A width of 70 holds seven characters, so "aaa bbb" fits and the space at the break is
    /// dropped. A word too long for a line is cut by characters, a width of zero turns wrapping
    /// off, and empty text or a blank line still yields an empty line.
    /// </summary>
    public static TheoryData<string, float, string[]> Wraps => new()
    {
        { "Crew ready", 200f, ["Crew ready"] },
        { "aaa bbb ccc", 70f, ["aaa bbb", "ccc"] },
        { "aaa bbb ccc", 30f, ["aaa", "bbb", "ccc"] },
        { "one\ntwo three", 60f, ["one", "two", "three"] },
        { "abcdefgh", 30f, ["abc", "def", "gh"] },
        { "go abcdefgh", 40f, ["go", "abcd", "efgh"] },
        { "aaa bbb", 0f, ["aaa bbb"] },
        { "", 50f, [""] },
        { "a\n\nb", 50f, ["a", "", "b"] },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void LongText_WrapsAtWords_WithinTheWidth(string text, float width, string[] expected)
    {
        var lines = TextLayout.Wrap(text, width, Measure);

        Assert.Equal(expected, lines.Select(l => l.Text));
        // Zero width means no wrapping, so there is no limit to check. A single character may
        // exceed the width because it cannot be split further.
        if (width > 0f)
        {
            Assert.All(lines, l => Assert.True(Measure(l.Text) <= width || l.Text.Length == 1, $"'{l.Text}' is wider than {width}"));
        }
    }

    [Fact]
    public void EveryLine_KnowsWhereItStartsInTheText_SoTheCaretCanFindIt()
    {
        const string text = "pump one\nhose two three";

        var lines = TextLayout.Wrap(text, 80f, Measure);

        Assert.All(lines, l => Assert.Equal(l.Text, text.Substring(l.Start, l.Text.Length)));
        // "pump one" fills the 80 pixels exactly and its newline is index 8, so the next line
        // starts at 9. "hose two" ends before the space at 17, which is skipped, so "three" starts
        // at 18.
        Assert.Equal([0, 9, 18], lines.Select(l => l.Start));
    }

    [Fact]
    public void AWordWiderThanASingleCharacterWidth_StillMovesOn()
    {
        // No character fits in 5 pixels, so each line must still take one, or wrapping would make
        // no progress.
        var lines = TextLayout.Wrap("abc", 5f, Measure);

        Assert.Equal(["a", "b", "c"], lines.Select(l => l.Text));
    }

    /// <summary>
    /// Further lines are 1.2 font sizes apart: three lines at size 20 give 20 + 2 * 24 = 68. No
    /// lines give zero, not one font size.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 20f)]
    [InlineData(3, 20f + (2 * 24f))]
    public void BlockHeight_IsOneFontSize_PlusTheLineSpacingOfEachFurtherLine(int lines, float height)
    {
        Assert.Equal(height, TextLayout.BlockHeight(lines, 20f), 3);
    }
}
