using System.Numerics;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// The road graph of the street grid: a node at every junction and halfway along every street,
/// on the centre lines at road level, each joined to its neighbours along the street only, so a
/// route turns only where the streets cross.
/// </summary>
public static class RoadNetwork
{
    /// <summary>The greatest distance between neighbouring nodes along a street.</summary>
    public const float NodeSpacing = CityLayout.Pitch * 0.5f;

    public static RoadGraph Build()
    {
        var graph = new RoadGraph();
        var steps = (int)(CityLayout.Blocks * CityLayout.Pitch / NodeSpacing);
        var perLine = (int)(CityLayout.Pitch / NodeSpacing);
        var nodes = new int[steps + 1, steps + 1];
        for (var a = 0; a <= steps; a++)
        {
            for (var b = 0; b <= steps; b++)
            {
                // A node lies on a street when either of its coordinates is a street line.
                var onStreet = a % perLine == 0 || b % perLine == 0;
                nodes[a, b] = onStreet ? graph.AddNode(new Vector3(At(a), 0f, At(b))) : -1;
            }
        }

        for (var a = 0; a <= steps; a++)
        {
            for (var b = 0; b <= steps; b++)
            {
                if (nodes[a, b] < 0)
                {
                    continue;
                }

                if (a < steps && b % perLine == 0)
                {
                    graph.Connect(nodes[a, b], nodes[a + 1, b]);
                }

                if (b < steps && a % perLine == 0)
                {
                    graph.Connect(nodes[a, b], nodes[a, b + 1]);
                }
            }
        }

        return graph;
    }

    private static float At(int step) => CityLayout.Edge + (step * NodeSpacing);
}
