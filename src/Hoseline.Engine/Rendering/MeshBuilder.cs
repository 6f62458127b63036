using System.Numerics;

namespace Hoseline.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for the primitive generators: flat rectangles, and surfaces
/// of revolution about Y (spheres, capsules, cylinder and cone sides and their discs).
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

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _uv], [.. _triangles]);

    private void AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
    }

    private void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }
}
