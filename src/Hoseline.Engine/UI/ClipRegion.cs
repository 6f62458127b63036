using System.Numerics;

namespace Hoseline.Engine.UI;

/// <summary>
/// The outline a shape graphic clips to, as a convex polygon running anticlockwise on screen
/// (y down), with quick tests that spare most polygons the full clip: one wholly inside is kept
/// as it is, one whose bounds miss the outline is dropped, and only those across the edge are cut.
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
        if (Misses(min, max))
        {
            polygon.Clear();
            return;
        }

        if (HoldsAll(polygon))
        {
            return;
        }

        for (var e = 0; e < _outline.Count && polygon.Count > 0; e++)
        {
            var a = _outline[e];
            var b = _outline[(e + 1) % _outline.Count];
            scratch.Clear();
            var previous = polygon[^1];
            var previousSide = Side(a, b, previous);
            foreach (var point in polygon)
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

    /// <summary>Negative or zero on the inner side of the edge a→b of an anticlockwise outline.</summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    private static (Vector2 Min, Vector2 Max) Bounds(List<Vector2> polygon)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in polygon)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return (min, max);
    }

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
        foreach (var point in polygon)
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

    /// <summary>Points along an arc from angle <paramref name="from"/> (radians, 0 along +x, growing anticlockwise on screen); a closing arc includes its end point.</summary>
    private void Arc(Vector2 centre, float radius, float from, float sweep, int steps, bool closing)
    {
        var count = closing ? steps + 1 : steps;
        for (var i = 0; i < count; i++)
        {
            var angle = from + (sweep * i / steps);
            _outline.Add(centre + (radius * new Vector2(MathF.Cos(angle), -MathF.Sin(angle))));
        }
    }
}
