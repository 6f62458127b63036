using System.Numerics;

namespace Hoseline.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for the primitive generators and the modelling kit: flat
/// rectangles and polygons, and surfaces of revolution about Y (spheres, capsules, cylinder and
/// cone sides and their discs, lathed profiles).
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<int> _triangles = [];

    /// <summary>
    /// A rectangle facing <paramref name="normal"/>, spanning ±<paramref name="across"/> and
    /// ±<paramref name="upward"/> about <paramref name="center"/>. Seen from the front, the
    /// first axis runs right and the second up, which needs <c>Cross(across, upward)</c> to point
    /// against the normal in this left-handed frame.
    /// </summary>
    public void AddRectangle(Vector3 center, Vector3 normal, Vector3 across, Vector3 upward)
    {
        var first = _vertices.Count;
        AddVertex(center - across - upward, normal, new Vector2(0f, 0f));
        AddVertex(center + across - upward, normal, new Vector2(1f, 0f));
        AddVertex(center + across + upward, normal, new Vector2(1f, 1f));
        AddVertex(center - across + upward, normal, new Vector2(0f, 1f));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>
    /// Turns a profile about the Y axis. The profile must run over the surface from its lower
    /// pole to its upper one (outward along a bottom disc, up a side, inward along a top disc),
    /// so that every quad comes out wound the same way. Rows of radius 0 (poles, a cone's tip)
    /// give triangles instead of quads. Each row repeats its first vertex at the seam, so the
    /// texture wraps once around.
    /// </summary>
    public void AddRevolution(ReadOnlySpan<ProfileRow> rows, int segments)
    {
        var first = _vertices.Count;
        foreach (var row in rows)
        {
            for (var j = 0; j <= segments; j++)
            {
                var angle = MathF.Tau * j / segments;
                var (sin, cos) = MathF.SinCos(angle);
                var position = new Vector3(row.Radius * cos, row.Y, row.Radius * sin);
                var normal = Vector3.Normalize(new Vector3(row.Outward * cos, row.Up, row.Outward * sin));
                AddVertex(position, normal, new Vector2(j / (float)segments, row.V));
            }
        }

        var stride = segments + 1;
        for (var i = 0; i + 1 < rows.Length; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                var a = first + (i * stride) + j;
                var b = a + 1;
                var d = a + stride;
                var c = d + 1;
                if (rows[i].Radius > 0f)
                {
                    AddTriangle(a, b, c);
                }

                if (rows[i + 1].Radius > 0f)
                {
                    AddTriangle(a, c, d);
                }
            }
        }
    }

    /// <summary>
    /// A flat face over a simple polygon (convex or not) lying in a plane, facing
    /// <paramref name="normal"/>; its corners may run either way round. Cut into triangles by
    /// clipping ears, each wound to face the normal.
    /// </summary>
    public void AddPolygon(ReadOnlySpan<Vector3> corners, Vector3 normal)
    {
        normal = Vector3.Normalize(normal);
        var first = _vertices.Count;

        // Flatten into the face's own plane, seen from the front, for the ear test.
        var across = Vector3.Normalize(Vector3.Cross(MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, normal));
        var upward = Vector3.Cross(normal, across);
        var flat = new Vector2[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            flat[i] = new Vector2(Vector3.Dot(corners[i], across), Vector3.Dot(corners[i], upward));
            AddVertex(corners[i], normal, flat[i]);
        }

        var sign = SignedArea(flat) >= 0f ? 1f : -1f;
        var left = Enumerable.Range(0, corners.Length).ToList();
        while (left.Count > 3)
        {
            var clipped = false;
            for (var i = 0; i < left.Count && !clipped; i++)
            {
                var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
                if (IsEar(flat, left, a, b, c, sign))
                {
                    AddFacing(first + a, first + b, first + c, normal);
                    left.RemoveAt(i);
                    clipped = true;
                }
            }

            if (!clipped)
            {
                // Only a self-crossing outline has no ear left: close it as a fan rather than hang.
                break;
            }
        }

        for (var i = 1; i + 1 < left.Count; i++)
        {
            AddFacing(first + left[0], first + left[i], first + left[i + 1], normal);
        }
    }

    /// <summary>A flat four-cornered face facing <paramref name="normal"/>; the corners run round it either way.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        normal = Vector3.Normalize(normal);
        var first = _vertices.Count;
        AddVertex(a, normal, new Vector2(0f, 0f));
        AddVertex(b, normal, new Vector2(1f, 0f));
        AddVertex(c, normal, new Vector2(1f, 1f));
        AddVertex(d, normal, new Vector2(0f, 1f));
        AddFacing(first, first + 1, first + 2, normal);
        AddFacing(first, first + 2, first + 3, normal);
    }

    /// <summary>Rings of vertices with their own normals, joined ring to ring into quads, each wound to face the way its normals lean.</summary>
    public void AddRings(IReadOnlyList<(Vector3[] Points, Vector3[] Normals)> rings)
    {
        var first = _vertices.Count;
        var count = rings[0].Points.Length;
        for (var i = 0; i < rings.Count; i++)
        {
            for (var j = 0; j < count; j++)
            {
                AddVertex(rings[i].Points[j], rings[i].Normals[j], new Vector2(j / (float)(count - 1), i / (float)Math.Max(1, rings.Count - 1)));
            }
        }

        for (var i = 0; i + 1 < rings.Count; i++)
        {
            for (var j = 0; j + 1 < count; j++)
            {
                var a = first + (i * count) + j;
                var facing = _normals[a] + _normals[a + 1] + _normals[a + count] + _normals[a + count + 1];
                AddFacing(a, a + 1, a + count + 1, facing);
                AddFacing(a, a + count + 1, a + count, facing);
            }
        }
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _uv], [.. _triangles]);

    private void AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
    }

    /// <summary>A triangle wound so that it faces <paramref name="normal"/>, whichever way round its corners were given.</summary>
    private void AddFacing(int a, int b, int c, Vector3 normal)
    {
        var (pa, pb, pc) = (_vertices[a], _vertices[b], _vertices[c]);
        if (Vector3.Dot(Vector3.Cross(pc - pa, pb - pa), normal) >= 0f)
        {
            AddTriangle(a, b, c);
        }
        else
        {
            AddTriangle(a, c, b);
        }
    }

    private static float SignedArea(Vector2[] flat)
    {
        var sum = 0f;
        for (var i = 0; i < flat.Length; i++)
        {
            var (p, q) = (flat[i], flat[(i + 1) % flat.Length]);
            sum += (p.X * q.Y) - (q.X * p.Y);
        }

        return sum / 2f;
    }

    /// <summary>Corner b is an ear when it turns the outline's way and no other corner left lies inside the triangle it cuts off.</summary>
    private static bool IsEar(Vector2[] flat, List<int> left, int a, int b, int c, float sign)
    {
        var (pa, pb, pc) = (flat[a], flat[b], flat[c]);
        if (Turn(pa, pb, pc) * sign <= 1e-9f)
        {
            return false;
        }

        foreach (var k in left)
        {
            if (k != a && k != b && k != c
                && Turn(pa, pb, flat[k]) * sign >= 0f && Turn(pb, pc, flat[k]) * sign >= 0f && Turn(pc, pa, flat[k]) * sign >= 0f)
            {
                return false;
            }
        }

        return true;
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }
}
