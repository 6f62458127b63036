/*
 * Checks the rectangles UiTiles.Cover returns for a set of boxes. One theory compares them with
 * hand-written runs, order included; the other takes the same boxes and counts, for each visible
 * pixel, how many runs hold it. Boxes are written as strings and turned into UiBox by one helper,
 * for input and expected output alike. A last test uses a large window and leaves the tile side to
 * its default.
 */
using Hoseline.Desktop.UiDrawing;

namespace Hoseline.Desktop.Tests.UiDrawing;

/// <summary>The window's tiles a cached picture is laid over: on a 95×45 window with 10-pixel tiles, the last column 5 wide and the last row 5 high.</summary>
public sealed class UiTilesTests
{
    private const int Width = 95;
    private const int Height = 45;
    private const int Side = 10;

    /// <summary>Boxes as "left top right bottom", and the rectangles expected, in the same form.</summary>
    public static TheoryData<string, string[], string[]> Covers() => new()
    {
        { "nothing to lay", [], [] },
        { "a box inside a tile lays that tile", ["12 13 18 17"], ["10 10 20 20"] },
        { "a box ending on a tile's edge stops short of the next", ["0 0 10 10"], ["0 0 10 10"] },
        { "a box across tiles lays one run per row", ["5 5 45 15"], ["0 0 50 10", "0 10 50 20"] },
        { "boxes in adjacent tiles merge; a gap splits the run", ["0 0 5 5", "12 0 18 5", "45 0 48 5"], ["0 0 20 10", "40 0 50 10"] },
        { "overlapping boxes lay their tiles once", ["0 0 25 5", "5 2 15 8"], ["0 0 30 10"] },
        { "the edge tiles are cut to the window", ["85 35 95 45"], ["80 30 95 40", "80 40 95 45"] },
        { "a box running off the window is cut to it", ["-20 -20 5 5", "90 40 200 200"], ["0 0 10 10", "90 40 95 45"] },
        { "boxes outside the window or empty lay nothing", ["100 0 120 10", "0 -30 10 -5", "30 30 30 40"], [] },
    };

    /// <summary>
    /// Worked example: the box 5 5 45 15 ends at pixel 44, in the fifth column, so its runs reach
    /// 50. It touches two rows of tiles and gives one run for each, top row first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Covers))]
    public void TheTilesTouched_AreLaidRowByRow_InMergedRuns(string what, string[] boxes, string[] expected)
    {
        var runs = UiTiles.Cover(boxes.Select(Box), Width, Height, Side);

        Assert.True(expected.Select(Box).SequenceEqual(runs), $"{what}: got {string.Join(", ", runs)}");
    }

    public static TheoryData<string, string[]> Layouts()
    {
        var layouts = new TheoryData<string, string[]>();
        foreach (var row in Covers())
        {
            layouts.Add((string)row[0], (string[])row[1]);
        }

        return layouts;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EveryPixelOfEveryBox_InTheWindow_IsLaidOnce(string what, string[] boxes)
    {
        var runs = UiTiles.Cover(boxes.Select(Box), Width, Height, Side);

        foreach (var box in boxes.Select(Box))
        {
            // The loops are cut to the window, so a box wholly outside it checks nothing: from -30
            // to -5, y would start at 0 and stop at once.
            for (var y = Math.Max(0, box.Top); y < Math.Min(Height, box.Bottom); y++)
            {
                for (var x = Math.Max(0, box.Left); x < Math.Min(Width, box.Right); x++)
                {
                    // Exactly one run must hold the pixel: zero would leave a hole, and two would
                    // lay it twice where boxes overlap.
                    Assert.True(runs.Count(r => r.Left <= x && x < r.Right && r.Top <= y && y < r.Bottom) == 1, $"{what}: ({x}, {y})");
                }
            }
        }
    }

    [Fact]
    public void ABoxOverTheWholeWindow_LaysEachRowAsOneRun()
    {
        var runs = UiTiles.Cover([new UiBox(-4, -4, 2000, 2000)], 1280, 720);

        // 32-pixel tiles: 22 whole rows and a half one at the bottom.
        Assert.Equal(23, runs.Count);
        // The width is exactly 40 tiles of 32, so no column is cut and each row merges into a
        // single run.
        Assert.All(runs, r => Assert.Equal((0, 1280), (r.Left, r.Right)));
        Assert.Equal((704, 720), (runs[^1].Top, runs[^1].Bottom));
    }

    private static UiBox Box(string text)
    {
        // The invariant culture keeps the minus sign of "-20" readable whatever the machine's
        // locale.
        var n = text.Split(' ').Select(s => int.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new UiBox(n[0], n[1], n[2], n[3]);
    }
}
