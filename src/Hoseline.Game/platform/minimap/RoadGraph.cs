using System.Numerics;

namespace Hoseline.Game.Platform.Minimap;

/// <summary>
/// The roads as the scene builder lays them out: nodes at world positions, joined by undirected
/// edges whose cost is their length. <see cref="FindPath"/> is A* with the straight-line
/// distance as its estimate; among equally short ways it keeps the one found first, which
/// depends only on the order nodes and edges were added.
/// </summary>
public sealed class RoadGraph
{
    private readonly List<Vector3> _nodes = [];
    private readonly List<List<int>> _edges = [];

    public int NodeCount => _nodes.Count;

    public Vector3 Position(int node) => _nodes[node];

    /// <summary>Adds a node and returns its index.</summary>
    public int AddNode(Vector3 position)
    {
        _nodes.Add(position);
        _edges.Add([]);
        return _nodes.Count - 1;
    }

    /// <summary>Joins two nodes both ways; joining them again or a node to itself changes nothing.</summary>
    public void Connect(int a, int b)
    {
        CheckNode(a);
        CheckNode(b);
        if (a == b || _edges[a].Contains(b))
        {
            return;
        }

        _edges[a].Add(b);
        _edges[b].Add(a);
    }

    /// <summary>The node nearest the point, the first added on a tie; −1 when there is none.</summary>
    public int Nearest(Vector3 point)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < _nodes.Count; i++)
        {
            var distance = Vector3.DistanceSquared(_nodes[i], point);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>
    /// Of the roads leaving <paramref name="node"/>, the one that passes nearest the point, with
    /// the point on it nearest the point (which may be the node itself); null for a node no road leaves.
    /// </summary>
    public (int From, int To, Vector3 Point)? NearestRoadAt(int node, Vector3 point)
    {
        CheckNode(node);
        (int, int, Vector3)? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var next in _edges[node])
        {
            var a = _nodes[node];
            var along = _nodes[next] - a;
            var t = Math.Clamp(Vector3.Dot(point - a, along) / along.LengthSquared(), 0f, 1f);
            var onRoad = a + (along * t);
            var distance = Vector3.DistanceSquared(onRoad, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = (node, next, onRoad);
            }
        }

        return best;
    }

    /// <summary>The nodes of the shortest way from one node to another, both included; empty when none joins them.</summary>
    public List<int> FindPath(int from, int to)
    {
        CheckNode(from);
        CheckNode(to);
        var cost = new float[_nodes.Count];
        var cameFrom = new int[_nodes.Count];
        Array.Fill(cost, float.PositiveInfinity);
        Array.Fill(cameFrom, -1);
        var open = new PriorityQueue<int, (float Estimate, long Order)>();
        var order = 0L;
        cost[from] = 0f;
        open.Enqueue(from, (Vector3.Distance(_nodes[from], _nodes[to]), order++));
        var closed = new bool[_nodes.Count];
        while (open.TryDequeue(out var node, out _))
        {
            if (node == to)
            {
                return Unwind(cameFrom, to);
            }

            if (closed[node])
            {
                continue;
            }

            closed[node] = true;
            foreach (var next in _edges[node])
            {
                var through = cost[node] + Vector3.Distance(_nodes[node], _nodes[next]);
                if (through < cost[next])
                {
                    cost[next] = through;
                    cameFrom[next] = node;
                    open.Enqueue(next, (through + Vector3.Distance(_nodes[next], _nodes[to]), order++));
                }
            }
        }

        return [];
    }

    private void CheckNode(int node)
    {
        if ((uint)node >= (uint)_nodes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(node), node, $"The road graph has {_nodes.Count} nodes.");
        }
    }

    private static List<int> Unwind(int[] cameFrom, int to)
    {
        var path = new List<int>();
        for (var node = to; node >= 0; node = cameFrom[node])
        {
            path.Add(node);
        }

        path.Reverse();
        return path;
    }
}
