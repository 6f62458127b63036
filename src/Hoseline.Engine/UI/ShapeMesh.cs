using System.Numerics;
using System.Runtime.InteropServices;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.UI;

/// <summary>
/// A shape graphic cut into convex polygons ready to fill, in the graphic's local units and
/// clipped to its outline, in the order of the shapes. Every polygon runs anticlockwise on
/// screen (y down) and has at least three vertices and some area. A polyline becomes one
/// quad per segment, with a small wedge at gentle bends and a round disc at sharp ones; a
/// circle becomes a polygon fine enough to look round. Shapes with a point that is not a finite
/// number, or with no width or radius, give nothing. The graphic's border comes last, a band
/// along the inside of the outline.
/// </summary>
public sealed class ShapeMesh
{
    /// <summary>A bend sharper than this, in radians, gets a round joint instead of a wedge.</summary>
    private const float RoundJoinAngle = MathF.PI / 4f;

    private readonly List<Vector2> _vertices = [];
    private readonly List<ShapeFill> _fills = [];
    private readonly List<Vector2> _work = [];
    private readonly List<Vector2> _scratch = [];
    private readonly List<Vector2> _line = [];
    private ClipRegion _clip = null!;
    private Color _color;
    private int _shape;

    public IReadOnlyList<Vector2> vertices => _vertices;

    public IReadOnlyList<ShapeFill> fills => _fills;

    public ReadOnlySpan<Vector2> VerticesOf(ShapeFill fill) => CollectionsMarshal.AsSpan(_vertices).Slice(fill.Start, fill.Count);

    /// <summary>The <see cref="ShapeFill.Shape"/> of the border's fills, which belong to no shape.</summary>
    public const int Border = -1;

    internal void Build(IReadOnlyList<Shape> shapes, List<Vector2> points, ClipRegion clip, float borderWidth, Color borderColor)
    {
        _vertices.Clear();
        _fills.Clear();
        _clip = clip;
        var all = CollectionsMarshal.AsSpan(points);
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var own = all.Slice(shape.Start, shape.Count);
            if (!AllFinite(own) || !float.IsFinite(shape.Size))
            {
                continue;
            }

            _color = shape.Color;
            _shape = i;
            switch (shape.Kind)
            {
                case ShapeKind.Polygon:
                    _work.Clear();
                    _work.AddRange(own);
                    Emit();
                    break;
                case ShapeKind.Circle:
                    Disc(own[0], shape.Size);
                    break;
                case ShapeKind.Polyline:
                    Line(own, shape.Size, shape.Closed);
                    break;
            }
        }

        Rim(borderWidth, borderColor);
    }

    private static bool AllFinite(ReadOnlySpan<Vector2> points)
    {
        foreach (var p in points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                return false;
            }
        }

        return true;
    }

    private static float TwiceArea(List<Vector2> polygon)
    {
        var sum = 0f;
        var previous = polygon[^1];
        foreach (var point in CollectionsMarshal.AsSpan(polygon))
        {
            sum += (previous.X * point.Y) - (point.X * previous.Y);
            previous = point;
        }

        return sum;
    }

    private static Vector2 Across(Vector2 direction, float halfWidth) => new Vector2(-direction.Y, direction.X) * halfWidth;

    /// <summary>A band along the inside of the clip outline, one quad per outline edge; it needs no clipping.</summary>
    private void Rim(float width, Color color)
    {
        var outline = _clip.Outline;
        if (!(width > 0f) || outline.Count < 3)
        {
            return;
        }

        _clip.Inset(width, _line);
        for (var i = 0; i < outline.Count; i++)
        {
            var j = (i + 1) % outline.Count;
            _fills.Add(new ShapeFill(_vertices.Count, 4, color, Border));
            _vertices.Add(outline[i]);
            _vertices.Add(outline[j]);
            _vertices.Add(_line[j]);
            _vertices.Add(_line[i]);
        }
    }

    private void Disc(Vector2 centre, float radius)
    {
        if (radius <= 0f)
        {
            return;
        }

        var steps = ArcSteps.ForCircle(radius);
        _work.Clear();
        for (var i = 0; i < steps; i++)
        {
            var angle = 2f * MathF.PI * i / steps;
            _work.Add(centre + (radius * new Vector2(MathF.Cos(angle), -MathF.Sin(angle))));
        }

        Emit();
    }

    private void Line(ReadOnlySpan<Vector2> points, float width, bool closed)
    {
        if (width <= 0f)
        {
            return;
        }

        // Repeated points make no segment and no bend.
        _line.Clear();
        foreach (var point in points)
        {
            if (_line.Count == 0 || Vector2.DistanceSquared(_line[^1], point) > 1e-12f)
            {
                _line.Add(point);
            }
        }

        if (closed && _line.Count > 2 && Vector2.DistanceSquared(_line[0], _line[^1]) <= 1e-12f)
        {
            _line.RemoveAt(_line.Count - 1);
        }

        closed &= _line.Count > 2;
        var segments = closed ? _line.Count : _line.Count - 1;
        var half = width * 0.5f;
        for (var s = 0; s < segments; s++)
        {
            var a = _line[s];
            var b = _line[(s + 1) % _line.Count];
            var side = Across(Vector2.Normalize(b - a), half);
            Quad(a + side, b + side, b - side, a - side);
        }

        var first = closed ? 0 : 1;
        var last = closed ? _line.Count : _line.Count - 1;
        for (var j = first; j < last; j++)
        {
            var p = _line[j];
            var into = Vector2.Normalize(p - _line[(j - 1 + _line.Count) % _line.Count]);
            var outOf = Vector2.Normalize(_line[(j + 1) % _line.Count] - p);
            Joint(p, into, outOf, half);
        }
    }

    /// <summary>Fills the gap a bend leaves on its outer side: a wedge at a gentle bend, a disc at a sharp one.</summary>
    private void Joint(Vector2 p, Vector2 into, Vector2 outOf, float half)
    {
        if (MathF.Acos(Math.Clamp(Vector2.Dot(into, outOf), -1f, 1f)) > RoundJoinAngle)
        {
            Disc(p, half);
            return;
        }

        // The outer side is the one the line turns away from.
        var turn = (into.X * outOf.Y) - (into.Y * outOf.X);
        var outer = turn > 0f ? -1f : 1f;
        Triangle(p, p + (outer * Across(into, half)), p + (outer * Across(outOf, half)));
    }

    private void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        _work.Clear();
        _work.Add(a);
        _work.Add(b);
        _work.Add(c);
        Emit();
    }

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        _work.Clear();
        _work.Add(a);
        _work.Add(b);
        _work.Add(c);
        _work.Add(d);
        Emit();
    }

    /// <summary>Clips the work polygon and, if any of it is left, adds it anticlockwise.</summary>
    private void Emit()
    {
        if (_work.Count < 3)
        {
            return;
        }

        _clip.Clip(_work, _scratch);
        if (_work.Count < 3)
        {
            return;
        }

        var area = TwiceArea(_work);
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        if (area > 0f)
        {
            _work.Reverse();
        }

        _fills.Add(new ShapeFill(_vertices.Count, _work.Count, _color, _shape));
        _vertices.AddRange(_work);
    }
}
