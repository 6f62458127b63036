/*
 * Counts the flushes FlushPacer asks for through its callback, after a number of draws and
 * optionally a boundary.
 */
using Hoseline.Desktop.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class FlushPacerTests
{
    /// <summary>
    /// A full batch followed by a boundary flushes once, since nothing is left waiting; one draw
    /// more makes it two.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(FlushPacer.DrawsPerFlush - 1, false, 0)]
    [InlineData(FlushPacer.DrawsPerFlush, false, 1)]
    [InlineData((3 * FlushPacer.DrawsPerFlush) + 5, false, 3)]
    [InlineData(5, true, 1)]
    [InlineData(FlushPacer.DrawsPerFlush, true, 1)]
    [InlineData(FlushPacer.DrawsPerFlush + 1, true, 2)]
    public void Flushes_EveryFewDraws_AndAtABoundaryOnlyWhenSomethingIsWaiting(int draws, bool boundary, int expected)
    {
        var flushes = 0;
        var pacer = new FlushPacer(() => flushes++);

        for (var i = 0; i < draws; i++)
        {
            pacer.Drawn();
        }

        if (boundary)
        {
            // Called twice to show that a second boundary with no draws between adds no flush.
            pacer.Boundary();
            pacer.Boundary();
        }

        Assert.Equal(expected, flushes);
    }
}
