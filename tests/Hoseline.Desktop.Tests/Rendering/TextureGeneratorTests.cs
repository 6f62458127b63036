using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Tests.Rendering;

public class TextureGeneratorTests
{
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
            Assert.Equal(pixels[i * size], TextureGenerator.Texel(kind, size, i, size));
            Assert.Equal(pixels[i], TextureGenerator.Texel(kind, i, size, size));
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
        for (var step = 0; step + 1 < size; step++)
        {
            insideColumns = Math.Max(insideColumns, ColumnStep(pixels, size, step, step + 1));
            insideRows = Math.Max(insideRows, RowStep(pixels, size, step, step + 1));
        }

        Assert.True(ColumnStep(pixels, size, size - 1, 0) <= insideColumns, $"{kind}: the left and right edges do not meet");
        Assert.True(RowStep(pixels, size, size - 1, 0) <= insideRows, $"{kind}: the top and bottom edges do not meet");
    }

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
        var dashTexel = TextureGenerator.Texel(TextureKind.Asphalt, size / 2, size / 4, size);
        var gapTexel = TextureGenerator.Texel(TextureKind.Asphalt, size / 2, size * 3 / 4, size);
        var laneTexel = TextureGenerator.Texel(TextureKind.Asphalt, size / 4, size / 4, size);

        Assert.True(dashTexel.R > 180, "the centre line's dash is light");
        Assert.True(gapTexel.R < 100, "between dashes is road");
        Assert.True(laneTexel.R < 100, "the lane is dark");
    }

    [Fact]
    public void Windows_HasBothLitAndDarkPanes()
    {
        var pixels = TextureGenerator.Generate(TextureKind.Windows);

        Assert.Contains(pixels, p => p.R > 240 && p.B < 150);
        Assert.Contains(pixels, p => p.R < 80 && p.B > p.R);
    }

    /// <summary>The largest difference in any channel between two columns (or rows) of the picture.</summary>
    private static int ColumnStep(Color[] pixels, int size, int a, int b) =>
        Enumerable.Range(0, size).Max(y => Difference(pixels[(y * size) + a], pixels[(y * size) + b]));

    private static int RowStep(Color[] pixels, int size, int a, int b) =>
        Enumerable.Range(0, size).Max(x => Difference(pixels[(a * size) + x], pixels[(b * size) + x]));

    private static int Difference(Color p, Color q) =>
        Math.Max(Math.Max(Math.Abs(p.R - q.R), Math.Abs(p.G - q.G)), Math.Max(Math.Abs(p.B - q.B), Math.Abs(p.A - q.A)));
}
