/*
 * Checks the road graph that RoadNetwork.Build makes against the street grid. The graph is built
 * once and shared by the tests, which only read it. Node positions, junctions and reachability are
 * checked first, then whole routes: Junction turns grid indices into node numbers, FindPath gives
 * the nodes in order, and the summed distance between neighbours is compared with the length
 * expected from the grid.
 */
using System.Numerics;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Scenes;
using Hoseline.Game.Scenes.City;

namespace Hoseline.Game.Tests.Scenes.City;

/// <summary>The road graph follows the streets: every node on a centre line, every edge along one, and routes as long as the grid says.</summary>
public sealed class RoadNetworkTests
{
    private static readonly RoadGraph Roads = RoadNetwork.Build();

    private static bool OnLine(float coordinate) => CityScene.Lines.Any(line => MathF.Abs(coordinate - line) < 1e-3f);

    /// <summary>
    /// Takes whichever node lies nearest, so it gives the junction itself only while
    /// EveryJunctionIsANode holds.
    /// </summary>
    private static int Junction(int column, int row) =>
        Roads.Nearest(new Vector3(CityLayout.StreetLine(column), 0f, CityLayout.StreetLine(row)));

    [Fact]
    public void EveryNodeLiesOnAStreetCentreLineAtRoadLevel()
    {
        // Edge is a negative coordinate, so its negation is the greatest distance a node may lie
        // from the centre on either axis.
        var reach = -CityLayout.Edge;
        Assert.All(Enumerable.Range(0, Roads.NodeCount).Select(Roads.Position), node =>
        {
            Assert.True(OnLine(node.X) || OnLine(node.Z), $"{node} is off the streets");
            Assert.Equal(0f, node.Y);
            Assert.InRange(MathF.Max(MathF.Abs(node.X), MathF.Abs(node.Z)), 0f, reach);
        });
    }

    [Fact]
    public void EveryJunctionIsANode()
    {
        foreach (var x in CityScene.Lines)
        {
            foreach (var z in CityScene.Lines)
            {
                var junction = new Vector3(x, 0f, z);
                // The comparison has no tolerance: a nearest node even slightly off the crossing
                // fails.
                Assert.Equal(junction, Roads.Position(Roads.Nearest(junction)));
            }
        }
    }

    [Fact]
    public void EveryNodeIsReachableFromEveryOther()
    {
        // Node 0 is the start, so the targets run from 1 to NodeCount - 1; the second argument of
        // Range is a count, not an end.
        Assert.All(Enumerable.Range(1, Roads.NodeCount - 1), node => Assert.NotEmpty(Roads.FindPath(0, node)));
    }

    public static TheoryData<string, (int, int), (int, int)> FarJunctions => new()
    {
        { "corner to opposite corner", (0, 0), (6, 6) },
        { "the other diagonal", (6, 0), (0, 6) },
        { "along the ring road", (0, 0), (6, 0) },
        { "across the middle", (1, 2), (5, 4) },
        { "station street to the far side", (2, 1), (4, 6) },
        { "inner junction to the ring", (3, 3), (0, 5) },
    };

    [Theory]
    [MemberData(nameof(FarJunctions))]
    public void ARouteBetweenJunctionsIsAsLongAsTheGridWalk(string _, (int Column, int Row) from, (int Column, int Row) to)
    {
        var path = Roads.FindPath(Junction(from.Column, from.Row), Junction(to.Column, to.Row));
        var points = path.Select(Roads.Position).ToList();
        var length = points.Zip(points.Skip(1), Vector3.Distance).Sum();
        // Counts the blocks walked on both axes: from (1, 2) to (5, 4) is 4 + 2 = 6 pitches.
        var manhattan = (Math.Abs(from.Column - to.Column) + Math.Abs(from.Row - to.Row)) * CityLayout.Pitch;

        Assert.Equal(manhattan, length, 0.01f);
        Assert.All(points.Zip(points.Skip(1)), step =>
        {
            // Each step runs along one street: one coordinate stays on that street's centre line.
            var (a, b) = step;
            // Both ends must share exactly the same coordinate, while OnLine allows 1 mm between
            // that coordinate and the centre line.
            var alongZ = a.X == b.X && OnLine(a.X);
            var alongX = a.Z == b.Z && OnLine(a.Z);
            Assert.True(alongZ || alongX, $"{a} → {b} leaves the streets");
            // The lower bound rejects a node repeated in the path, the upper one a step that jumps
            // over a node.
            Assert.InRange(Vector3.Distance(a, b), 1f, RoadNetwork.NodeSpacing + 1e-3f);
        });
    }

    [Fact]
    public void NoEdgeCutsThroughABlock()
    {
        // Two nodes facing each other across a block's middle: the way round is two sides of the block, never the gap.
        var west = Roads.Nearest(new Vector3(CityLayout.StreetLine(1), 0f, CityLayout.StreetLine(1) + 50f));
        var east = Roads.Nearest(new Vector3(CityLayout.StreetLine(2), 0f, CityLayout.StreetLine(1) + 50f));
        var points = Roads.FindPath(west, east).Select(Roads.Position).ToList();

        // 50 m along one street to the corner, 100 m across and 50 m back make 200 m; a cut
        // through the block would give 100 m.
        Assert.Equal(200f, points.Zip(points.Skip(1), Vector3.Distance).Sum(), 0.01f);
    }
}
