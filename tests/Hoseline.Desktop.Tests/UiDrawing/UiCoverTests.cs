/*
 * Covers how many rows at the top and bottom of the window are hidden behind solid full-width
 * bars, and how a fractional rectangle is shrunk to the pixels it fully covers. Boxes use
 * exclusive right and bottom edges, like the window size itself.
 */
using Hoseline.Desktop.UiDrawing;

namespace Hoseline.Desktop.Tests.UiDrawing;

public class UiCoverTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// The bottom result is a height: a bar from 650 to 720 gives 70. Bars may come in any order
    /// and join when they touch, but a one-row gap at 40 ends the band there. A bar over the whole
    /// window reports no bands.
    /// </summary>
    public static TheoryData<string, UiBox[], int, int> Cases => new()
    {
        { "letterbox bars", [new(0, 0, 1280, 70), new(0, 650, 1280, 720)], 70, 70 },
        { "a bar that does not reach the edge", [new(0, 10, 1280, 70)], 0, 0 },
        { "a bar short of the full width", [new(4, 0, 1280, 70)], 0, 0 },
        { "two bars stacked", [new(0, 40, 1280, 90), new(0, 0, 1280, 40)], 90, 0 },
        { "two bars with a row between", [new(0, 0, 1280, 40), new(0, 41, 1280, 90)], 40, 0 },
        { "a bar covering the whole window", [new(0, 0, 1280, 720)], 0, 0 },
        { "a panel in the middle", [new(0, 300, 1280, 400)], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bands_AreTheRowsUnbrokenFullWidthBarsCover_FromEachEdge(string layout, UiBox[] solid, int top, int bottom)
    {
        Assert.True((top, bottom) == UiCover.Bands(solid, Width, Height), layout);
    }

    /// <summary>
    /// In the second row x runs from 0.5 to 1279.5, so the box keeps 1 to 1279.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1280f, 70.4f, 0, 0, 1280, 70)]
    [InlineData(0.5f, 649.6f, 1279f, 70.4f, 1, 650, 1279, 720)]
    public void Inside_RoundsARectanglesEdgesInwards(float x, float y, float width, float height, int left, int top, int right, int bottom)
    {
        Assert.Equal(new UiBox(left, top, right, bottom), UiCover.Inside(x, y, width, height));
    }
}
