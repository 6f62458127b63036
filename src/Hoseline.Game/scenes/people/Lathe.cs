using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.People;

/// <summary>
/// Turns a side outline about the vertical into a smooth surface, the way a body part is round
/// in section but not in profile: a thigh that narrows to the knee, a helmet that flares to its
/// brim. The outline runs from bottom to top as (radius, height) points; a point of radius 0
/// closes the surface there. Normals follow the outline's slope, shared between neighbours, so
/// the part shades round rather than in bands.
/// </summary>
internal static class Lathe
{
    public static Mesh Turn(string name, int segments, params ReadOnlySpan<Vector2> outline)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(outline.Length, 2);
        var stride = segments + 1;
        var vertices = new Vector3[outline.Length * stride];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            var (outward, up) = Normal(outline, i);
            for (var j = 0; j <= segments; j++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * j / segments);
                var k = (i * stride) + j;
                vertices[k] = new Vector3(outline[i].X * cos, outline[i].Y, outline[i].X * sin);
                normals[k] = Vector3.Normalize(new Vector3(outward * cos, up, outward * sin));
                uv[k] = new Vector2(j / (float)segments, i / (float)(outline.Length - 1));
            }
        }

        // The engine's winding for a revolution rising from bottom to top; a ring of radius 0 gives triangles.
        var triangles = new List<int>();
        for (var i = 0; i + 1 < outline.Length; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                var a = (i * stride) + j;
                var b = a + 1;
                var d = a + stride;
                var c = d + 1;
                if (outline[i].X > 0f)
                {
                    triangles.AddRange([a, b, c]);
                }

                if (outline[i + 1].X > 0f)
                {
                    triangles.AddRange([a, c, d]);
                }
            }
        }

        return new Mesh(name, vertices, normals, uv, [.. triangles]);
    }

    /// <summary>The outline's outward normal at point <paramref name="i"/>: square to the chord through its neighbours.</summary>
    private static (float Outward, float Up) Normal(ReadOnlySpan<Vector2> outline, int i)
    {
        var before = outline[Math.Max(0, i - 1)];
        var after = outline[Math.Min(outline.Length - 1, i + 1)];
        var along = after - before;
        var normal = new Vector2(along.Y, -along.X);
        return normal.LengthSquared() < 1e-12f ? (1f, 0f) : (Vector2.Normalize(normal).X, Vector2.Normalize(normal).Y);
    }
}
