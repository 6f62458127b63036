/*
 * Pins down the integer pixel box: how it is built around a fractional rectangle, when two boxes
 * overlap, and how one grows. Right and bottom are exclusive, which is why boxes that only share
 * an edge do not overlap.
 */
using Hoseline.Desktop.UiDrawing;

namespace Hoseline.Desktop.Tests.UiDrawing;

public sealed class UiBoxTests
{
    /// <summary>
    /// Left and top round down, right and bottom round up. In the last row x runs from -0.5 to 0.5,
    /// giving -1 to 1, and y from -1.5 to -0.5, giving -2 to 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f, 40f, 10, 20, 40, 60)]
    [InlineData(10.5f, 20.25f, 30f, 40f, 10, 20, 41, 61)]
    [InlineData(-0.5f, -1.5f, 1f, 1f, -1, -2, 1, 0)]
    public void Around_HoldsEveryPixelTheRectangleTouches(float x, float y, float width, float height, int left, int top, int right, int bottom)
    {
        Assert.Equal(new UiBox(left, top, right, bottom), UiBox.Around(x, y, width, height));
    }

    public static TheoryData<string, UiBox, UiBox, bool> Pairs() => new()
    {
        { "crossing", new(0, 0, 10, 10), new(5, 5, 15, 15), true },
        { "one inside the other", new(0, 0, 10, 10), new(3, 3, 4, 4), true },
        { "sharing an edge", new(0, 0, 10, 10), new(10, 0, 20, 10), false },
        { "sharing a corner", new(0, 0, 10, 10), new(10, 10, 20, 20), false },
        { "apart", new(0, 0, 10, 10), new(30, 0, 40, 10), false },
        { "an empty box inside", new(0, 0, 10, 10), new(5, 5, 5, 8), false },
        { "an inverted box across", new(0, 0, 10, 10), new(8, 8, 2, 2), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Overlaps_NeedsAPixelInBoth_EitherWayRound(string what, UiBox a, UiBox b, bool expected)
    {
        // Both directions are checked, so an empty or inverted box must be rejected whether it is
        // the receiver or the argument.
        Assert.True(a.Overlaps(b) == expected && b.Overlaps(a) == expected, what);
    }

    [Fact]
    public void Inflate_GrowsEverySide_ButLeavesAnEmptyBoxEmpty()
    {
        Assert.Equal(new UiBox(6, 16, 34, 44), new UiBox(10, 20, 30, 40).Inflate(4));
        // Plain arithmetic would turn this zero-width box into one 8 pixels wide, so emptiness has
        // to be tested before growing.
        Assert.True(new UiBox(10, 20, 10, 40).Inflate(4).IsEmpty);
    }
}
