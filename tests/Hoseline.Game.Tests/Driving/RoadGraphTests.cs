/*
 * Checks the road graph's path search, nearest-node lookup and argument checks on graphs small
 * enough to work out by hand. Nodes are known by the index that follows from the order they were
 * added, so the expected paths hold only while Grid and Shortcut add them in that order. Edges are
 * joined once, yet the cases walk them both ways.
 */
using System.Numerics;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Tests.Driving;

/// <summary>A* on small grids of road nodes.</summary>
public sealed class RoadGraphTests
{
    /// <summary>
    /// A 3 × 3 grid 10 m apart, nodes numbered row by row (0 1 2 / 3 4 5 / 6 7 8), joined to
    /// their neighbours except the edges named to leave out.
    /// </summary>
    private static RoadGraph Grid(params (int, int)[] missing)
    {
        var graph = new RoadGraph();
        for (var i = 0; i < 9; i++)
        {
            // The remainder gives the column along X and the quotient the row along Z, so node 5
            // stands at (20, 0, 10).
            graph.AddNode(new Vector3(i % 3 * 10f, 0f, i / 3 * 10f));
        }

        for (var i = 0; i < 9; i++)
        {
            // Looks only right and down, so an edge comes up once, from its lower node; -1 stands
            // for no neighbour. Node 2 ends its row and yields only 5. A missing edge must
            // therefore be named lower node first: (0, 1) matches, (1, 0) would leave the edge in.
            foreach (var j in new[] { i % 3 < 2 ? i + 1 : -1, i + 3 < 9 ? i + 3 : -1 })
            {
                if (j >= 0 && !missing.Contains((i, j)))
                {
                    graph.Connect(i, j);
                }
            }
        }

        return graph;
    }

    /// <summary>
    /// The cut-off case drops 2-5, 4-5 and 5-8, which are all the edges node 5 has, and expects an
    /// empty path rather than an exception.
    /// </summary>
    public static TheoryData<string, RoadGraph, int, int, int[]> Paths => new()
    {
        { "straight along a row", Grid(), 0, 2, [0, 1, 2] },
        { "around a missing middle edge", Grid((0, 1)), 0, 1, [0, 3, 4, 1] },
        { "equal-cost ties keep the first found", Grid(), 0, 4, [0, 1, 4] },
        { "equal-cost ties, the other way", Grid(), 4, 0, [4, 1, 0] },
        { "corner to corner, of six equal ways the one nearest the straight line", Grid(), 0, 8, [0, 1, 4, 5, 8] },
        { "start is destination", Grid(), 4, 4, [4] },
        { "cut off", Grid((2, 5), (4, 5), (5, 8)), 0, 5, [] },
        { "a shortcut beats fewer nodes", Shortcut(), 0, 2, [0, 3, 4, 2] },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void FindsTheShortestWay(string _, RoadGraph graph, int from, int to, int[] expected)
    {
        Assert.Equal(expected, graph.FindPath(from, to));
    }

    [Fact]
    public void TiesGiveTheSameWayEveryTime()
    {
        var first = Grid().FindPath(0, 8);

        // A new grid is built for each repeat, so the tie is settled by the graph's contents and
        // not by anything left from an earlier search.
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(first, Grid().FindPath(0, 8)));
    }

    [Fact]
    public void NearestIsTheClosestNodeAndNoneWithoutNodes()
    {
        Assert.Equal(5, Grid().Nearest(new Vector3(19f, 5f, 11f)));
        Assert.Equal(-1, new RoadGraph().Nearest(Vector3.Zero));
    }

    [Fact]
    public void UnknownNodesAreRefused()
    {
        var graph = Grid();

        // Nine nodes make 8 the last valid index, so 9 is the first one past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => graph.Connect(0, 9));
        Assert.Throws<ArgumentOutOfRangeException>(() => graph.FindPath(-1, 3));
    }

    /// <summary>0 → 1 → 2 is a long detour over a far node; 0 → 3 → 4 → 2 hugs the straight line.</summary>
    private static RoadGraph Shortcut()
    {
        // By length, 0-1-2 is about 42.7 + 42.7 = 85.4 m and 0-3-4-2 about 10.05 + 10 + 10.05 =
        // 30.1 m, so a search counting nodes instead of metres would pick the wrong one.
        var graph = new RoadGraph();
        graph.AddNode(new Vector3(0f, 0f, 0f));
        graph.AddNode(new Vector3(15f, 0f, 40f));
        graph.AddNode(new Vector3(30f, 0f, 0f));
        graph.AddNode(new Vector3(10f, 0f, 1f));
        graph.AddNode(new Vector3(20f, 0f, 1f));
        graph.Connect(0, 1);
        graph.Connect(1, 2);
        graph.Connect(0, 3);
        graph.Connect(3, 4);
        graph.Connect(4, 2);
        return graph;
    }
}
