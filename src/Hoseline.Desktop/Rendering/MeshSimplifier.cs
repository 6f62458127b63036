using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Coarser versions of meshes for things seen from afar, by vertex clustering: the mesh's box
/// is cut into a few cells a side, the vertices in one cell that face the same way (by the
/// axis their normal leans to most) become one, and the triangles that collapse are dropped.
/// Flat-sided shapes keep their corners, since those lie in the outermost cells; round ones
/// keep their outline in fewer faces.
/// </summary>
public static class MeshSimplifier
{
    /// <summary>The mesh clustered on a grid of <paramref name="cells"/> a side, at least two; the mesh itself if that saves no triangle.</summary>
    public static Mesh Cluster(Mesh mesh, int cells)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cells, 2);
        var bounds = mesh.bounds;
        var size = Vector3.Max(bounds.extents * 2f, new Vector3(1e-6f));
        var clusters = new Dictionary<(int, int, int, int), int>();
        var sums = new List<(Vector3 Position, Vector3 Normal, Vector2 Uv, int Count)>();
        var remap = new int[mesh.vertexCount];
        var positions = mesh.vertices;
        var normals = mesh.normals;
        var uv = mesh.uv;
        for (var i = 0; i < remap.Length; i++)
        {
            var cell = Vector3.Clamp((positions[i] - bounds.min) / size * cells, Vector3.Zero, new Vector3(cells - 1));
            var key = ((int)cell.X, (int)cell.Y, (int)cell.Z, Facing(normals[i]));
            if (!clusters.TryGetValue(key, out var index))
            {
                clusters[key] = index = sums.Count;
                sums.Add((Vector3.Zero, Vector3.Zero, Vector2.Zero, 0));
            }

            var sum = sums[index];
            sums[index] = (sum.Position + positions[i], sum.Normal + normals[i], sum.Uv + uv[i], sum.Count + 1);
            remap[i] = index;
        }

        var triangles = new List<int>();
        var seen = new HashSet<(int, int, int)>();
        var source = mesh.triangles;
        for (var t = 0; t < source.Length; t += 3)
        {
            var (a, b, c) = (remap[source[t]], remap[source[t + 1]], remap[source[t + 2]]);
            if (a == b || b == c || a == c || !seen.Add(Rotated(a, b, c)))
            {
                continue;
            }

            triangles.AddRange([a, b, c]);
        }

        if (triangles.Count >= source.Length)
        {
            return mesh;
        }

        var vertices = new Vector3[sums.Count];
        var merged = new Vector3[sums.Count];
        var coordinates = new Vector2[sums.Count];
        for (var i = 0; i < sums.Count; i++)
        {
            var (position, normal, texture, count) = sums[i];
            vertices[i] = position / count;
            merged[i] = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
            coordinates[i] = texture / count;
        }

        return new Mesh(mesh.name, vertices, merged, coordinates, [.. triangles]);
    }

    /// <summary>Which of the six axis directions a normal leans to most.</summary>
    private static int Facing(Vector3 normal)
    {
        var size = Vector3.Abs(normal);
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        var sign = (axis == 0 ? normal.X : axis == 1 ? normal.Y : normal.Z) < 0f ? 1 : 0;
        return (axis * 2) + sign;
    }

    /// <summary>A triangle's corners turned round so the smallest comes first: the same triangle gives the same key, a flipped one another.</summary>
    private static (int, int, int) Rotated(int a, int b, int c) =>
        a <= b && a <= c ? (a, b, c) : b <= a && b <= c ? (b, c, a) : (c, a, b);
}
