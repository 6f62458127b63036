/*
 * Checks the point list of a LineRenderer: its starting points, how it grows and shrinks, and
 * which indexes and counts it refuses. Each test adds the component to a new object inside its own
 * HeadlessHost and reads the points back with GetPosition.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;

namespace Hoseline.Engine.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void NewLine_RunsOneMetreForward()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("flame").AddComponent<LineRenderer>();

        Assert.Equal(2, line.positionCount);
        Assert.Equal(Vector3.Zero, line.GetPosition(0));
        Assert.Equal(Vector3.UnitZ, line.GetPosition(1));
    }

    [Fact]
    public void PositionCount_KeepsThePointsItStillHas_AndStartsNewOnesAtTheOrigin()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("hose").AddComponent<LineRenderer>();
        line.SetPositions([new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f)]);

        // Shrinking to one point must forget the other two: on growing again, indexes 1 and 2 have
        // to read zero and not the old (2, 0, 0) and (3, 0, 0).
        line.positionCount = 1;
        line.positionCount = 40;

        Assert.Equal(new Vector3(1f, 0f, 0f), line.GetPosition(0));
        Assert.All(Enumerable.Range(1, 39), i => Assert.Equal(Vector3.Zero, line.GetPosition(i)));
    }

    [Fact]
    public void SetPositions_MakesTheLineThosePoints()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("beam").AddComponent<LineRenderer>();
        var points = Enumerable.Range(0, 5).Select(i => new Vector3(0f, i, 0f)).ToArray();

        line.SetPositions(points);
        // Changes the line's last point, so that the final assertion can show the caller's array
        // was copied and still holds (0, 4, 0).
        line.SetPosition(4, new Vector3(9f, 9f, 9f));

        Assert.Equal(5, line.positionCount);
        Assert.Equal(new Vector3(0f, 3f, 0f), line.GetPosition(3));
        Assert.Equal(new Vector3(0f, 4f, 0f), points[4]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void PointOutsideTheLine_IsRefused_NamingTheObject(int index)
    {
        using var host = new HeadlessHost();
        var line = new GameObject("lightning").AddComponent<LineRenderer>();
        // Valid indexes are now 0 to 2, so the rows try one below the first and one past the last.
        line.positionCount = 3;

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(index, Vector3.One));

        Assert.Contains("lightning", error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.positionCount = -1);
    }
}
