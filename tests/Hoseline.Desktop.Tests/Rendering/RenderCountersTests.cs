/*
 * Checks that draw calls and triangles add up until Reset clears both, and that a refused draw is
 * not counted.
 */
using Hoseline.Desktop.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class RenderCountersTests
{
    [Fact]
    public void Draws_AddUpUntilTheNextFrameResets()
    {
        var counters = new RenderCounters();
        counters.AddDraw(12);
        // A draw of no triangles still counts as a call, hence 3 calls for 12 + 0 + 70,000
        // triangles.
        counters.AddDraw(0);
        counters.AddDraw(70_000);

        Assert.Equal((3, 70_012L), (counters.DrawCalls, counters.Triangles));
        counters.Reset();
        Assert.Equal((0, 0L), (counters.DrawCalls, counters.Triangles));
    }

    [Fact]
    public void ANegativeTriangleCount_IsRefused_AndCountsNothing()
    {
        var counters = new RenderCounters();

        Assert.Throws<ArgumentOutOfRangeException>(() => counters.AddDraw(-1));
        Assert.Equal(0, counters.DrawCalls);
    }
}
