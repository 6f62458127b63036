/*
 * Checks the generated textures by their pixels, with no window or graphics device in use here.
 * Some tests generate a whole picture as a row-by-row array, where texel (x, y) sits at y * size +
 * x, and others ask for single texels. The tests over all kinds cover repeatability and tiling,
 * using the step helpers at the end; the rest sample chosen spots of one kind and check colour
 * ranges, so small changes of shade pass.
 */
using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Tests.Rendering;

public class TextureGeneratorTests
{
    /// <summary>
    /// The kinds are read from the enum, so a new one is put through the repeat and tiling tests
    /// without an edit here.
    /// </summary>
    public static TheoryData<TextureKind> Kinds => new(Enum.GetValues<TextureKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKind_IsTheSameEveryTime(TextureKind kind)
    {
        Assert.Equal(TextureGenerator.Generate(kind, 64), TextureGenerator.Generate(kind, 64));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKind_Repeats_TheTexelPastAnEdgeIsTheOneAtTheOtherEdge(TextureKind kind)
    {
        const int size = 64;
        var pixels = TextureGenerator.Generate(kind, size);
        for (var i = 0; i < size; i++)
        {
            // Column size must wrap to column 0, and below, row size to row 0.
            Assert.Equal(pixels[i * size], TextureGenerator.Texel(kind, size, i, size));
            Assert.Equal(pixels[i], TextureGenerator.Texel(kind, i, size, size));
            // A coordinate of -1 must give the last column. The % operator alone would not do,
            // since -1 % 64 is -1 in C#.
            Assert.Equal(pixels[(i * size) + size - 1], TextureGenerator.Texel(kind, -1, i, size));
        }
    }

    /// <summary>A seam shows when the step from the last column to the first is sharper than any step inside the picture.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKind_Tiles_WithoutASharperStepAcrossTheSeamThanInside(TextureKind kind)
    {
        const int size = 128;
        var pixels = TextureGenerator.Generate(kind, size);
        var insideColumns = 0;
        var insideRows = 0;
        // Stops at the pair 126 and 127; the seam pair 127 and 0 is left out, or it would raise
        // the very limit it is measured against.
        for (var step = 0; step + 1 < size; step++)
        {
            insideColumns = Math.Max(insideColumns, ColumnStep(pixels, size, step, step + 1));
            insideRows = Math.Max(insideRows, RowStep(pixels, size, step, step + 1));
        }

        Assert.True(ColumnStep(pixels, size, size - 1, 0) <= insideColumns, $"{kind}: the left and right edges do not meet");
        Assert.True(RowStep(pixels, size, size - 1, 0) <= insideRows, $"{kind}: the top and bottom edges do not meet");
    }

    /// <summary>
    /// 8 is too small and 100 leaves a remainder of 4. Zero is refused as well, although it divides
    /// evenly by sixteen.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(100)]
    public void Sizes_ThatAreNotMultiplesOfSixteen_AreRefused(int size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TextureGenerator.Generate(TextureKind.Brick, size));
    }

    [Fact]
    public void Asphalt_HasLightLaneMarksOnDarkRoad()
    {
        const int size = 128;
        // At size 128 these are column 64 at rows 32 and 96, a dash and a gap on the centre line,
        // then column 32 at row 32, inside a lane.
        var dashTexel = TextureGenerator.Texel(TextureKind.Asphalt, size / 2, size / 4, size);
        var gapTexel = TextureGenerator.Texel(TextureKind.Asphalt, size / 2, size * 3 / 4, size);
        var laneTexel = TextureGenerator.Texel(TextureKind.Asphalt, size / 4, size / 4, size);

        Assert.True(dashTexel.R > 180, "the centre line's dash is light");
        Assert.True(gapTexel.R < 100, "between dashes is road");
        Assert.True(laneTexel.R < 100, "the lane is dark");
    }

    /// <summary>The water scrolls along u, so its ripples must be drawn out along u: neighbours along u differ less than neighbours along v.</summary>
    [Fact]
    public void Ripples_AreDrawnOutAlongU_TheWayTheWaterScrolls()
    {
        const int size = 128;
        var pixels = TextureGenerator.Generate(TextureKind.Ripples, size);
        long alongU = 0, alongV = 0;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var here = pixels[(y * size) + x];
                // The modulo pairs the last column with the first, so both sums run over the same
                // 16384 pairs and can be compared directly.
                alongU += Math.Abs(here.G - pixels[(y * size) + ((x + 1) % size)].G);
                alongV += Math.Abs(here.G - pixels[(((y + 1) % size) * size) + x].G);
            }
        }

        Assert.True(alongU * 2 < alongV, $"along u {alongU}, along v {alongV}");
        Assert.All(pixels, p => Assert.True(p.B > p.R, $"{p} is not water"));
    }

    [Fact]
    public void Advert_ShowsFourPostersOfDifferentGrounds_SideBySideAlongU()
    {
        const int size = 128;
        // Samples columns 3, 35, 67 and 99: three texels into each poster, clear of the dark frame
        // that the last assertion finds at columns 0, 32, 64 and 96.
        var grounds = Enumerable.Range(0, 4).Select(i => TextureGenerator.Texel(TextureKind.Advert, (i * size / 4) + 3, size / 2, size)).ToList();

        Assert.Equal(4, grounds.Distinct().Count());
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(TextureGenerator.Texel(TextureKind.Advert, i * size / 4, size / 2, size).R < 60, "no frame between posters"));
    }

    [Theory]
    [InlineData(0.02f, 0.5f, "rim")]
    [InlineData(0.5f, 0.02f, "rim")]
    [InlineData(0.1f, 0.9f, "board")]
    [InlineData(0.5f, 0.7f, "triangle")]
    [InlineData(0.3f, 0.2f, "triangle")]
    [InlineData(0.5f, 0.35f, "flame")]
    public void WarningSign_IsAYellowTriangleWithAFlame_OnAWhiteBoardWithARedRim(float u, float v, string expected)
    {
        const int size = 128;
        var texel = TextureGenerator.Texel(TextureKind.WarningSign, (int)(u * size), (int)(v * size), size);
        // The colour ranges do not overlap, so their order is free. A texel outside them gives its
        // own text, which puts the odd colour in the failure message.
        var seen = texel switch
        {
            { R: > 180, G: < 80 } => "rim",
            { R: > 230, G: > 230, B: > 230 } => "board",
            { R: > 230, G: > 170, B: < 80 } => "triangle",
            { R: < 40, G: < 40, B: < 40 } => "flame",
            _ => texel.ToString(),
        };

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Windows_HasBothLitAndDarkPanes()
    {
        var pixels = TextureGenerator.Generate(TextureKind.Windows);

        // A lit pane is bright and warm, with much red and less blue; a dark one is dim with more
        // blue than red.
        Assert.Contains(pixels, p => p.R > 240 && p.B < 150);
        Assert.Contains(pixels, p => p.R < 80 && p.B > p.R);
    }

    /// <summary>The largest difference in any channel between two columns (or rows) of the picture.</summary>
    private static int ColumnStep(Color[] pixels, int size, int a, int b) =>
        Enumerable.Range(0, size).Max(y => Difference(pixels[(y * size) + a], pixels[(y * size) + b]));

    private static int RowStep(Color[] pixels, int size, int a, int b) =>
        Enumerable.Range(0, size).Max(x => Difference(pixels[(a * size) + x], pixels[(b * size) + x]));

    /// <summary>
    /// Subtracting bytes gives an int, so a negative difference survives until Abs. Taking the
    /// largest channel keeps a jump in one from being averaged away: channel differences of 6, 9, 0
    /// and 0 give 9.
    /// </summary>
    private static int Difference(Color p, Color q) =>
        Math.Max(Math.Max(Math.Abs(p.R - q.R), Math.Abs(p.G - q.G)), Math.Max(Math.Abs(p.B - q.B), Math.Abs(p.A - q.A)));
}
