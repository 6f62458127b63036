using System.Numerics;

namespace Hoseline.Game.Platform.Spline;

/// <summary>
/// A path through world points joined by straight pieces, open or closed into a loop. Points a
/// few metres apart make a smooth enough curve for a vehicle; a distance along it gives a point
/// and the heading there. Repeated points add nothing and are dropped.
/// </summary>
public sealed class SplinePath
{
    private readonly Vector3[] _points;
    private readonly float[] _startOf;

    public SplinePath(IEnumerable<Vector3> points, bool loop)
    {
        var kept = new List<Vector3>();
        foreach (var point in points)
        {
            if (kept.Count == 0 || Vector3.DistanceSquared(kept[^1], point) > 1e-8f)
            {
                kept.Add(point);
            }
        }

        if (loop && kept.Count > 1 && Vector3.DistanceSquared(kept[0], kept[^1]) <= 1e-8f)
        {
            kept.RemoveAt(kept.Count - 1);
        }

        if (kept.Count == 0)
        {
            throw new ArgumentException("A path needs at least one point.", nameof(points));
        }

        _points = [.. kept];
        this.loop = loop && _points.Length > 1;
        var pieces = this.loop ? _points.Length : _points.Length - 1;
        _startOf = new float[pieces + 1];
        for (var i = 0; i < pieces; i++)
        {
            _startOf[i + 1] = _startOf[i] + Vector3.Distance(_points[i], _points[(i + 1) % _points.Length]);
        }
    }

    /// <summary>A loop runs on from its last point back to its first.</summary>
    public bool loop { get; }

    public IReadOnlyList<Vector3> points => _points;

    /// <summary>The length in metres, once round for a loop.</summary>
    public float length => _startOf[^1];

    /// <summary>The point at that distance from the start: a loop wraps round, an open path stops at its ends.</summary>
    public Vector3 PointAt(float distance)
    {
        var (piece, along) = Locate(distance);
        if (piece < 0)
        {
            return _points[0];
        }

        var from = _points[piece];
        var to = _points[(piece + 1) % _points.Length];
        var size = _startOf[piece + 1] - _startOf[piece];
        return Vector3.Lerp(from, to, size > 0f ? along / size : 0f);
    }

    /// <summary>The unit direction of travel at that distance; a single point has none and gives +Z.</summary>
    public Vector3 DirectionAt(float distance)
    {
        var (piece, _) = Locate(distance);
        if (piece < 0)
        {
            return Vector3.UnitZ;
        }

        return Vector3.Normalize(_points[(piece + 1) % _points.Length] - _points[piece]);
    }

    /// <summary>The distance from the start of the path's point nearest to <paramref name="point"/>.</summary>
    public float DistanceClosestTo(Vector3 point)
    {
        var best = 0f;
        var bestGap = float.MaxValue;
        for (var i = 0; i < _startOf.Length - 1; i++)
        {
            var from = _points[i];
            var piece = _points[(i + 1) % _points.Length] - from;
            var along = Math.Clamp(Vector3.Dot(point - from, piece) / piece.LengthSquared(), 0f, 1f);
            var gap = Vector3.DistanceSquared(from + (piece * along), point);
            if (gap < bestGap)
            {
                bestGap = gap;
                best = _startOf[i] + (along * (_startOf[i + 1] - _startOf[i]));
            }
        }

        return best;
    }

    /// <summary>Which piece holds the distance and how far along it; −1 when there is no piece.</summary>
    private (int Piece, float Along) Locate(float distance)
    {
        var pieces = _startOf.Length - 1;
        if (pieces == 0)
        {
            return (-1, 0f);
        }

        var total = length;
        if (loop)
        {
            distance %= total;
            if (distance < 0f)
            {
                distance += total;
            }
        }
        else
        {
            distance = Math.Clamp(distance, 0f, total);
        }

        var index = Array.BinarySearch(_startOf, distance);
        var piece = index >= 0 ? index : ~index - 1;
        piece = Math.Clamp(piece, 0, pieces - 1);
        return (piece, distance - _startOf[piece]);
    }
}
