/*
 * Checks UiSplit.Partition in two ways over the same layouts. One theory compares the marks it
 * sends straight with a list written by hand. The other paints pixel by pixel, once in plain draw
 * order and once with the kept marks first and the straight ones after, and wants the same stack
 * of marks at each pixel. The second also runs on scattered boxes from fixed seeds, for which no
 * hand-written answer exists. Split adapts the test's marks to the arrays Partition takes, and an
 * index means the same mark in all of them.
 */
using Hoseline.Desktop.UiDrawing;

namespace Hoseline.Desktop.Tests.UiDrawing;

/// <summary>Which marks the cached picture keeps and which are drawn straight over it, so that the window shows what drawing every mark in order would.</summary>
public sealed class UiSplitTests
{
    /// <summary>A mark for the split: its name, whether it is live, and the box it paints (left, top, right, bottom).</summary>
    public sealed record Mark(string Name, bool Live, int Left, int Top, int Right, int Bottom)
    {
        /// <summary>
        /// Right and bottom are exclusive, as Paint's loops read them: a box from 0 to 10 covers
        /// pixels 0 to 9 and only touches one starting at 10.
        /// </summary>
        public UiBox Box => new(Left, Top, Right, Bottom);

        public override string ToString() => Name;
    }

    /// <summary>The HUD's corner: a panel, the minimap changing every frame, and a static frame round the map.</summary>
    private static readonly Mark[] MinimapCorner =
    [
        new("panel", false, 0, 0, 260, 260),
        new("map", true, 20, 20, 240, 240),
        new("frame", false, 16, 16, 244, 244),
    ];

    /// <summary>Marks in draw order, and the names of those that must go straight.</summary>
    public static TheoryData<string, Mark[], string[]> Splits() => new()
    {
        { "a static frame over a live minimap goes straight; the panel under it stays in the picture", MinimapCorner, ["map", "frame"] },
        {
            "static marks beside a live one stay in the picture",
            [new("map", true, 0, 0, 100, 100), new("timer", false, 200, 0, 300, 50), new("button", false, 0, 200, 100, 300)],
            ["map"]
        },
        {
            "a chain of overlaps goes straight link by link, and stops where it breaks",
            [new("bar", true, 0, 0, 10, 10), new("first", false, 8, 0, 20, 10), new("second", false, 18, 0, 30, 10), new("apart", false, 40, 0, 50, 10)],
            ["bar", "first", "second"]
        },
        {
            "a dialog on a later canvas over the live map goes straight with its text, a badge beside it does not",
            [new("panel", false, 0, 0, 260, 260), new("map", true, 20, 20, 240, 240), new("dialog", false, 100, 100, 500, 400), new("dialog text", false, 300, 300, 480, 340), new("badge", false, 600, 0, 700, 50)],
            ["map", "dialog", "dialog text"]
        },
        {
            "boxes that only touch do not overlap",
            [new("bar", true, 0, 0, 10, 10), new("right", false, 10, 0, 20, 10), new("below", false, 0, 10, 10, 20)],
            ["bar"]
        },
        {
            "a live mark that paints nothing pulls nothing straight",
            [new("blank", true, 0, 0, 0, 0), new("panel", false, -5, -5, 50, 50)],
            ["blank"]
        },
        {
            "a live mark drawn over static ones leaves them in the picture, under it",
            [new("panel", false, 0, 0, 50, 50), new("label", false, 5, 5, 45, 20), new("flash", true, 0, 0, 50, 50)],
            ["flash"]
        },
        { "nothing live, nothing straight", [new("panel", false, 0, 0, 50, 50), new("label", false, 5, 5, 45, 20)], [] },
    };

    /// <summary>
    /// In the chain row, "first" (8 to 20) overlaps the live bar (0 to 10) and goes straight.
    /// "second" (18 to 30) misses the bar but overlaps "first", so it follows, while "apart" (40 to
    /// 50) meets neither and stays. The names are compared in draw order, so each expected list
    /// must keep that order too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Splits))]
    public void LiveMarks_AndThoseOverAnEarlierStraightOne_GoStraight(string what, Mark[] marks, string[] expected)
    {
        var straight = Split(marks);

        Assert.True(expected.SequenceEqual(marks.Where((_, i) => straight[i]).Select(m => m.Name)), what);
    }

    public static TheoryData<string, Mark[]> Layouts()
    {
        var layouts = new TheoryData<string, Mark[]>();
        foreach (var row in Splits())
        {
            // Takes the name and the marks of each row and leaves its third entry, the expected
            // names, which the painting test has no use for.
            layouts.Add((string)row[0], (Mark[])row[1]);
        }

        foreach (var seed in new[] { 1, 2, 3, 4, 5, 6 })
        {
            layouts.Add($"scattered boxes, seed {seed}", Scattered(seed));
        }

        return layouts;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ThePictureThenTheStraightMarks_PaintEveryPixelInDrawOrder(string what, Mark[] marks)
    {
        var straight = Split(marks);
        var inOrder = Enumerable.Range(0, marks.Length).ToList();
        // Both halves keep their draw order; only straight marks move behind kept ones. With a
        // live map at 0 and static marks at 1 and 2 beside it, the order becomes 1, 2, 0, which is
        // harmless because they share no pixel.
        var split = inOrder.Where(i => !straight[i]).Concat(inOrder.Where(i => straight[i])).ToList();

        var expected = Paint(marks, inOrder);
        var painted = Paint(marks, split);

        // Both orders hold every index once, so the two paintings have the same pixels as keys and
        // the lookup in the second cannot miss.
        foreach (var (pixel, layers) in expected)
        {
            Assert.True(layers.SequenceEqual(painted[pixel]), $"{what}: at {pixel} in order {string.Join(", ", layers.Select(i => marks[i].Name))}, split {string.Join(", ", painted[pixel].Select(i => marks[i].Name))}");
        }
    }

    [Fact]
    public void MismatchedLengths_AreRefused()
    {
        var boxes = new UiBox[2];
        var straight = new bool[2];

        // Each call has one array out of step with the two boxes: first the live flags, with one
        // entry, then the result, with three.
        Assert.Throws<ArgumentException>(() => UiSplit.Partition(new bool[1], boxes, straight));
        Assert.Throws<ArgumentException>(() => UiSplit.Partition(new bool[2], boxes, new bool[3]));
    }

    private static bool[] Split(Mark[] marks)
    {
        var straight = new bool[marks.Length];
        // Partition writes its answer into the array passed last, which must therefore be as long
        // as the marks.
        UiSplit.Partition(marks.Select(m => m.Live).ToArray(), marks.Select(m => m.Box).ToArray(), straight);
        return straight;
    }

    /// <summary>The marks painting each pixel, bottom first, when drawn in the given order.</summary>
    private static Dictionary<(int X, int Y), List<int>> Paint(Mark[] marks, List<int> order)
    {
        var pixels = new Dictionary<(int X, int Y), List<int>>();
        foreach (var i in order)
        {
            // An empty box, such as 0, 0, 0, 0, never enters the loops and so adds no layer
            // anywhere.
            var box = marks[i].Box;
            for (var y = box.Top; y < box.Bottom; y++)
            {
                for (var x = box.Left; x < box.Right; x++)
                {
                    if (!pixels.TryGetValue((x, y), out var layers))
                    {
                        // The first mark to reach a pixel creates its list; later ones append, so
                        // the last entry is the mark on top.
                        pixels[(x, y)] = layers = [];
                    }

                    layers.Add(i);
                }
            }
        }

        return pixels;
    }

    /// <summary>Twenty boxes of many sizes on a 60×60 window, about one in five live.</summary>
    private static Mark[] Scattered(int seed)
    {
        var random = new Random(seed);
        return Enumerable.Range(0, 20).Select(i =>
        {
            var (left, top) = (random.Next(0, 55), random.Next(0, 55));
            // Sizes run from 1 to 24, so no box is empty, and a corner at 54 can reach 78. The
            // draws come in a fixed sequence (left, top, live, width, height), and changing it
            // would change the layout behind every seed.
            return new Mark($"#{i}", random.Next(5) == 0, left, top, left + random.Next(1, 25), top + random.Next(1, 25));
        }).ToArray();
    }
}
