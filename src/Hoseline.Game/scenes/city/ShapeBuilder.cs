using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// Collects the faces of one detailed thing in one material (a facade's frames, a car's
/// paintwork) into one mesh: single rectangles where only one side of a part can be seen, whole
/// boxes, and placed copies of other meshes. Texture coordinates run in metres, so a tiled
/// texture keeps its scale on every face.
/// </summary>
internal sealed class ShapeBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<int> _triangles = [];

    public bool IsEmpty => _triangles.Count == 0;

    /// <summary>
    /// A rectangle facing <paramref name="normal"/> round <paramref name="centre"/>, <paramref name="width"/>
    /// across and <paramref name="height"/> up its face; up is world up for walls and +Z for
    /// faces that look up or down.
    /// </summary>
    public ShapeBuilder Quad(Vector3 centre, Vector3 normal, float width, float height)
    {
        var upward = MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        upward = Vector3.Normalize(upward - (normal * Vector3.Dot(upward, normal)));
        return Quad(centre, normal, Vector3.Cross(normal, upward) * (width * 0.5f), upward * (height * 0.5f));
    }

    /// <summary>A rectangle spanning ±<paramref name="across"/> and ±<paramref name="upward"/> about its centre, facing <paramref name="normal"/>.</summary>
    public ShapeBuilder Quad(Vector3 centre, Vector3 normal, Vector3 across, Vector3 upward)
    {
        // In this left-handed frame a face is seen from the front when Cross(across, upward) points against its normal.
        if (Vector3.Dot(Vector3.Cross(across, upward), normal) > 0f)
        {
            across = -across;
        }

        var first = _vertices.Count;
        var (w, h) = (across.Length() * 2f, upward.Length() * 2f);
        Vertex(centre - across - upward, normal, new Vector2(0f, 0f));
        Vertex(centre + across - upward, normal, new Vector2(w, 0f));
        Vertex(centre + across + upward, normal, new Vector2(w, h));
        Vertex(centre - across + upward, normal, new Vector2(0f, h));
        _triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        return this;
    }

    /// <summary>A sloping four-sided face from one edge to another, both given left to right as seen from the front.</summary>
    public ShapeBuilder Slope(Vector3 lowLeft, Vector3 lowRight, Vector3 highRight, Vector3 highLeft)
    {
        var normal = Vector3.Normalize(Vector3.Cross(highLeft - lowLeft, lowRight - lowLeft));
        var first = _vertices.Count;
        var (w, h) = (Vector3.Distance(lowLeft, lowRight), Vector3.Distance(lowLeft, highLeft));
        Vertex(lowLeft, normal, new Vector2(0f, 0f));
        Vertex(lowRight, normal, new Vector2(w, 0f));
        Vertex(highRight, normal, new Vector2(w, h));
        Vertex(highLeft, normal, new Vector2(0f, h));
        _triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        return this;
    }

    /// <summary>A flat convex polygon, its corners in order round it, facing <paramref name="normal"/>.</summary>
    public ShapeBuilder Polygon(ReadOnlySpan<Vector3> corners, Vector3 normal)
    {
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            Triangle(corners[0], corners[i], corners[i + 1], normal);
        }

        return this;
    }

    /// <summary>
    /// A solid of a convex side profile: points (z forward, y up) in order round it, carried across
    /// to both sides, <paramref name="bottomHalf"/> out from the middle at <paramref name="bottomY"/>
    /// and <paramref name="topHalf"/> at <paramref name="topY"/>, so that the sides can lean in as
    /// a car's glasshouse does. The whole is moved by <paramref name="offset"/>.
    /// </summary>
    public ShapeBuilder Extrusion(ReadOnlySpan<Vector2> profile, float bottomY, float topY, float bottomHalf, float topHalf, Vector3 offset)
    {
        float Half(float y) => bottomHalf + ((topHalf - bottomHalf) * Math.Clamp((y - bottomY) / MathF.Max(topY - bottomY, 1e-4f), 0f, 1f));
        var centroid = Vector2.Zero;
        foreach (var p in profile)
        {
            centroid += p / profile.Length;
        }

        Span<Vector3> side = stackalloc Vector3[profile.Length];
        var lean = (topHalf - bottomHalf) / MathF.Max(topY - bottomY, 1e-4f);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var i = 0; i < profile.Length; i++)
            {
                side[i] = offset + new Vector3(sign * Half(profile[i].Y), profile[i].Y, profile[i].X);
            }

            Polygon(side, Vector3.Normalize(new Vector3(sign, -lean, 0f)));
        }

        for (var i = 0; i < profile.Length; i++)
        {
            var (a, b) = (profile[i], profile[(i + 1) % profile.Length]);
            var edge = b - a;
            var outward = new Vector2(-edge.Y, edge.X);
            if (Vector2.Dot(outward, ((a + b) * 0.5f) - centroid) < 0f)
            {
                outward = -outward;
            }

            var normal = Vector3.Normalize(new Vector3(0f, outward.Y, outward.X));
            var (ha, hb) = (Half(a.Y), Half(b.Y));
            Triangle(offset + new Vector3(-ha, a.Y, a.X), offset + new Vector3(ha, a.Y, a.X), offset + new Vector3(hb, b.Y, b.X), normal);
            Triangle(offset + new Vector3(-ha, a.Y, a.X), offset + new Vector3(hb, b.Y, b.X), offset + new Vector3(-hb, b.Y, b.X), normal);
        }

        return this;
    }

    /// <summary>A box standing with its underside on <paramref name="footCentre"/>, turned <paramref name="yaw"/> degrees about the vertical.</summary>
    public ShapeBuilder Box(Vector3 footCentre, Vector3 size, float yaw = 0f) =>
        Add(Mesh.UnitBox, Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(footCentre + new Vector3(0f, size.Y * 0.5f, 0f)));

    /// <summary>An upright cylinder (or any mesh of unit size standing on its centre) on <paramref name="footCentre"/>.</summary>
    public ShapeBuilder Upright(Mesh unit, Vector3 footCentre, Vector3 size) =>
        Add(unit, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(footCentre + new Vector3(0f, size.Y * 0.5f, 0f)));

    /// <summary>A copy of <paramref name="mesh"/> placed by <paramref name="transform"/> (row vectors, as the engine's matrices).</summary>
    public ShapeBuilder Add(Mesh mesh, Matrix4x4 transform)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var first = _vertices.Count;
        var mirrored = transform.GetDeterminant() < 0f;
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var uv = mesh.uv;
        for (var i = 0; i < vertices.Length; i++)
        {
            Vertex(Vector3.Transform(vertices[i], transform), Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix)), uv[i]);
        }

        var triangles = mesh.triangles;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            if (mirrored)
            {
                _triangles.AddRange([first + triangles[t], first + triangles[t + 2], first + triangles[t + 1]]);
            }
            else
            {
                _triangles.AddRange([first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]]);
            }
        }

        return this;
    }

    /// <summary>One triangle facing <paramref name="normal"/>, whichever order its corners come in.</summary>
    public ShapeBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0f)
        {
            (b, c) = (c, b);
        }

        var first = _vertices.Count;
        Vertex(a, normal, new Vector2(a.X + a.Z, a.Y));
        Vertex(b, normal, new Vector2(b.X + b.Z, b.Y));
        Vertex(c, normal, new Vector2(c.X + c.Z, c.Y));
        _triangles.AddRange([first, first + 1, first + 2]);
        return this;
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _uv], [.. _triangles]);

    private void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
    }
}
