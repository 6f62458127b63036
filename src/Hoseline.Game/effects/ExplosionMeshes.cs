using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Effects;

/// <summary>The shapes every explosion shares: a coarse ball for the fireball's lumps and a flat ring for the shock wave's dust.</summary>
internal static class ExplosionMeshes
{
    /// <summary>A ball 1 m across, coarse: its lumps are soft and glowing, and there are several of them.</summary>
    public static Mesh Lump { get; } = Meshes.Sphere(0.5f, 8, 12);

    /// <summary>A flat ring 2 m across on the ground plane, the inner edge at 0.7 m, faced both up and down so that a blast in the air shows it from below.</summary>
    public static Mesh Ring { get; } = BuildRing(0.7f, 1f, 32);

    private static Mesh BuildRing(float inner, float outer, int segments)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var up in (ReadOnlySpan<float>)[1f, -1f])
        {
            var first = vertices.Count;
            for (var i = 0; i <= segments; i++)
            {
                var angle = i * MathF.Tau / segments;
                var (sin, cos) = MathF.SinCos(angle);
                vertices.Add(new Vector3(cos * inner, 0f, sin * inner));
                vertices.Add(new Vector3(cos * outer, 0f, sin * outer));
                normals.Add(new Vector3(0f, up, 0f));
                normals.Add(new Vector3(0f, up, 0f));
                uv.Add(new Vector2((float)i / segments, 0f));
                uv.Add(new Vector2((float)i / segments, 1f));
            }

            for (var i = 0; i < segments; i++)
            {
                var a = first + (i * 2);
                int[] quad = up > 0f ? [a, a + 1, a + 2, a + 1, a + 3, a + 2] : [a, a + 2, a + 1, a + 1, a + 2, a + 3];
                triangles.AddRange(quad);
            }
        }

        return new Mesh("Shock Ring", [.. vertices], [.. normals], [.. uv], [.. triangles]);
    }
}
