using System.Numerics;
using System.Runtime.InteropServices;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.UI;

/// <summary>
/// Vector shapes drawn in the graphic's rectangle: filled convex polygons, lines with a width,
/// filled circles, each in its own colour (times the graphic's <see cref="Graphic.color"/>),
/// later ones over earlier ones, all clipped to the rectangle, its rounded outline or the circle
/// that fits it, with a border along that outline if it has one. Points are in the rectangle's local units: (0, 0) its top-left corner, y down,
/// canvas reference units at the rectangle's current size. The shapes stay until
/// <see cref="Clear"/>; <see cref="mesh"/> is the clipped result, worked out again only when
/// the shapes, the clip or the rectangle's size have changed.
/// </summary>
public sealed class ShapeGraphic : Graphic
{
    private readonly List<Vector2> _points = [];
    private readonly List<Shape> _shapes = [];
    private readonly ClipRegion _region = new();
    private readonly ShapeMesh _mesh = new();
    private ShapeClip _clip;
    private float _clipCornerRadius;
    private float _borderWidth;
    private Color _borderColor = Color.Black;
    private int _version;
    private int _builtVersion = -1;
    private Vector2 _builtSize;

    public ShapeClip clip
    {
        get => _clip;
        set
        {
            _clip = value;
            _version++;
        }
    }

    /// <summary>The corner radius of a rounded clip, in reference units, never negative.</summary>
    public float clipCornerRadius
    {
        get => _clipCornerRadius;
        set
        {
            _clipCornerRadius = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
            _version++;
        }
    }

    /// <summary>The width of a band drawn along the inside of the clip outline, over every shape; 0 draws none.</summary>
    public float borderWidth
    {
        get => _borderWidth;
        set
        {
            _borderWidth = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
            _version++;
        }
    }

    public Color borderColor
    {
        get => _borderColor;
        set
        {
            _borderColor = value;
            _version++;
        }
    }

    public IReadOnlyList<Shape> shapes => _shapes;

    /// <summary>The size of the local space, which is the clip's rectangle.</summary>
    public Vector2 size => rectTransform.rect.size;

    /// <summary>The shapes cut to the clip, ready to fill.</summary>
    public ShapeMesh mesh
    {
        get
        {
            var now = size;
            if (_builtVersion != _version || _builtSize != now)
            {
                _region.Set(now, _clip, _clipCornerRadius);
                _mesh.Build(_shapes, _points, _region, MathF.Min(_borderWidth, MathF.Min(now.X, now.Y) * 0.5f), _borderColor);
                _builtVersion = _version;
                _builtSize = now;
            }

            return _mesh;
        }
    }

    public ReadOnlySpan<Vector2> PointsOf(Shape shape) => CollectionsMarshal.AsSpan(_points).Slice(shape.Start, shape.Count);

    public void Clear()
    {
        _points.Clear();
        _shapes.Clear();
        _version++;
    }

    /// <summary>A filled convex polygon, its points in either order round it; fewer than three points add nothing.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length >= 3)
        {
            Add(ShapeKind.Polygon, points, 0f, false, color);
        }
    }

    public void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Span<Vector2> corners = [a, b, c, d];
        Add(ShapeKind.Polygon, corners, 0f, false, color);
    }

    /// <summary>A line through the points, <paramref name="width"/> wide; fewer than two points add nothing.</summary>
    public void AddPolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed = false)
    {
        if (points.Length >= 2)
        {
            Add(ShapeKind.Polyline, points, width, closed, color);
        }
    }

    public void AddCircle(Vector2 centre, float radius, Color color) => Add(ShapeKind.Circle, [centre], radius, false, color);

    private void Add(ShapeKind kind, ReadOnlySpan<Vector2> points, float shapeSize, bool closed, Color color)
    {
        _shapes.Add(new Shape(kind, _points.Count, points.Length, shapeSize, closed, color));
        _points.AddRange(points);
        _version++;
    }
}
