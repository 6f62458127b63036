using System.Numerics;
using System.Runtime.InteropServices;

namespace Hoseline.Engine.UI;

/// <summary>
/// The outline a shape graphic clips to, as a convex polygon running anticlockwise on screen
/// (y down), with quick tests that spare most polygons the full clip: one wholly inside is kept
/// as it is, one whose bounds miss the outline is dropped, and one across a circle's rim is cut
/// only by the few edges in the angle it spans. A rectangle with no area holds nothing.
/// </summary>
internal sealed class ClipRegion
{
    private readonly List<Vector2> _outline = [];
    private ShapeClip _kind;
    private Vector2 _size;
    private Vector2 _centre;
    private float _radius;
    private float _safeRadius;

    public IReadOnlyList<Vector2> Outline => _outline;

    public void Set(Vector2 size, ShapeClip kind, float cornerRadius)
    {
        _outline.Clear();
        _kind = kind;
        _size = Vector2.Max(size, Vector2.Zero);
        _centre = _size * 0.5f;
        if (_size.X <= 0f || _size.Y <= 0f)
        {
            return;
        }

        switch (kind)
        {
            case ShapeClip.Circle:
                _radius = MathF.Min(_size.X, _size.Y) * 0.5f;
                var steps = ArcSteps.ForCircle(_radius);
                _safeRadius = _radius * MathF.Cos(MathF.PI / steps);
                Arc(_centre, _radius, 0f, 2f * MathF.PI, steps, closing: false);
                break;
            case ShapeClip.RoundedRectangle when cornerRadius > 0f:
                _radius = MathF.Min(cornerRadius, MathF.Min(_size.X, _size.Y) * 0.5f);
                var quarter = ArcSteps.ForQuarter(_radius);
                _safeRadius = _radius * MathF.Cos(MathF.PI / 4f / quarter);
                var half = MathF.PI / 2f;
                Arc(new Vector2(_size.X - _radius, _radius), _radius, 0f, half, quarter, closing: true);
                Arc(new Vector2(_radius, _radius), _radius, half, half, quarter, closing: true);
                Arc(new Vector2(_radius, _size.Y - _radius), _radius, 2f * half, half, quarter, closing: true);
                Arc(new Vector2(_size.X - _radius, _size.Y - _radius), _radius, 3f * half, half, quarter, closing: true);
                if (_outline.Count > 1 && Vector2.DistanceSquared(_outline[0], _outline[^1]) < 1e-8f)
                {
                    _outline.RemoveAt(_outline.Count - 1);
                }

                break;
            default:
                _kind = ShapeClip.Rectangle;
                _outline.AddRange([Vector2.Zero, new Vector2(0f, _size.Y), _size, new Vector2(_size.X, 0f)]);
                break;
        }
    }

    /// <summary>Cuts the polygon in place to the part inside the outline; it may come out empty.</summary>
    public void Clip(List<Vector2> polygon, List<Vector2> scratch)
    {
        var (min, max) = Bounds(polygon);
        if (_outline.Count == 0 || Misses(min, max))
        {
            polygon.Clear();
            return;
        }

        if (HoldsAll(polygon))
        {
            return;
        }

        var (first, count) = EdgesAcross(polygon);
        for (var k = 0; k < count && polygon.Count > 0; k++)
        {
            var e = (first + k) % _outline.Count;
            var a = _outline[e];
            var b = _outline[(e + 1) % _outline.Count];
            if (AllInside(polygon, a, b))
            {
                continue;
            }

            scratch.Clear();
            var previous = polygon[^1];
            var previousSide = Side(a, b, previous);
            foreach (var point in CollectionsMarshal.AsSpan(polygon))
            {
                var side = Side(a, b, point);
                if ((side <= 0f) != (previousSide <= 0f))
                {
                    scratch.Add(Vector2.Lerp(previous, point, previousSide / (previousSide - side)));
                }

                if (side <= 0f)
                {
                    scratch.Add(point);
                }

                previous = point;
                previousSide = side;
            }

            polygon.Clear();
            polygon.AddRange(scratch);
        }
    }

    /// <summary>The outline moved inward by <paramref name="width"/>, vertex for vertex: each corner slides along the bisector of its two edges.</summary>
    public void Inset(float width, List<Vector2> inner)
    {
        inner.Clear();
        var n = _outline.Count;
        for (var i = 0; i < n; i++)
        {
            var before = Inward(_outline[(i - 1 + n) % n], _outline[i]);
            var after = Inward(_outline[i], _outline[(i + 1) % n]);
            var bisector = Vector2.Normalize(before + after);
            inner.Add(_outline[i] + (bisector * (width / MathF.Max(0.1f, Vector2.Dot(bisector, after)))));
        }
    }

    /// <summary>The unit normal of the edge a→b pointing into the outline.</summary>
    private static Vector2 Inward(Vector2 a, Vector2 b)
    {
        var d = b - a;
        return Vector2.Normalize(new Vector2(d.Y, -d.X));
    }

    /// <summary>Negative or zero on the inner side of the edge a→b of an anticlockwise outline.</summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    private static bool AllInside(List<Vector2> polygon, Vector2 a, Vector2 b)
    {
        foreach (var point in CollectionsMarshal.AsSpan(polygon))
        {
            if (Side(a, b, point) > 0f)
            {
                return false;
            }
        }

        return true;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(List<Vector2> polygon)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in CollectionsMarshal.AsSpan(polygon))
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return (min, max);
    }

    /// <summary>
    /// The run of outline edges that can cut the polygon. On a circle, a polygon that lies within
    /// less than half a turn seen from the middle is cut only by the edges of that angle; any
    /// other polygon, or another outline, may meet every edge.
    /// </summary>
    private (int First, int Count) EdgesAcross(List<Vector2> polygon)
    {
        if (_kind != ShapeClip.Circle)
        {
            return (0, _outline.Count);
        }

        var start = AngleOf(polygon[0]);
        float low = 0f, high = 0f;
        foreach (var point in CollectionsMarshal.AsSpan(polygon))
        {
            var turn = AngleOf(point) - start;
            turn -= 2f * MathF.PI * MathF.Round(turn / (2f * MathF.PI));
            low = MathF.Min(low, turn);
            high = MathF.Max(high, turn);
        }

        if (high - low >= MathF.PI * 0.9f)
        {
            return (0, _outline.Count);
        }

        // One edge more each side, so a polygon that touches a vertex meets both its edges.
        var step = 2f * MathF.PI / _outline.Count;
        var first = (int)MathF.Floor((start + low) / step) - 1;
        var last = (int)MathF.Floor((start + high) / step) + 1;
        var wrapped = ((first % _outline.Count) + _outline.Count) % _outline.Count;
        return (wrapped, Math.Min(_outline.Count, last - first + 1));
    }

    /// <summary>A point's angle round the middle, anticlockwise on screen from +x, as the outline's vertices are laid out.</summary>
    private float AngleOf(Vector2 p) => MathF.Atan2(_centre.Y - p.Y, p.X - _centre.X);

    private bool Misses(Vector2 min, Vector2 max)
    {
        if (max.X < 0f || max.Y < 0f || min.X > _size.X || min.Y > _size.Y)
        {
            return true;
        }

        return _kind == ShapeClip.Circle && Vector2.DistanceSquared(Vector2.Clamp(_centre, min, max), _centre) > _radius * _radius;
    }

    private bool HoldsAll(List<Vector2> polygon)
    {
        foreach (var point in CollectionsMarshal.AsSpan(polygon))
        {
            if (!Holds(point))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True for a point surely inside the outline; a point near a curved edge may be called outside and go through the full clip.</summary>
    private bool Holds(Vector2 p)
    {
        if (p.X < 0f || p.Y < 0f || p.X > _size.X || p.Y > _size.Y)
        {
            return false;
        }

        switch (_kind)
        {
            case ShapeClip.Circle:
                return Vector2.DistanceSquared(p, _centre) <= _safeRadius * _safeRadius;
            case ShapeClip.RoundedRectangle:
                if ((p.X >= _radius && p.X <= _size.X - _radius) || (p.Y >= _radius && p.Y <= _size.Y - _radius))
                {
                    return true;
                }

                var corner = new Vector2(Math.Clamp(p.X, _radius, _size.X - _radius), Math.Clamp(p.Y, _radius, _size.Y - _radius));
                return Vector2.DistanceSquared(p, corner) <= _safeRadius * _safeRadius;
            default:
                return true;
        }
    }

    /// <summary>Points along an arc from angle <paramref name="from"/> (radians, 0 along +x, growing anticlockwise on screen); a closing arc includes its end point. A point on the last one is left out.</summary>
    private void Arc(Vector2 centre, float radius, float from, float sweep, int steps, bool closing)
    {
        var count = closing ? steps + 1 : steps;
        for (var i = 0; i < count; i++)
        {
            var angle = from + (sweep * i / steps);
            var point = centre + (radius * new Vector2(MathF.Cos(angle), -MathF.Sin(angle)));
            if (_outline.Count == 0 || Vector2.DistanceSquared(_outline[^1], point) >= 1e-8f)
            {
                _outline.Add(point);
            }
        }
    }
}
