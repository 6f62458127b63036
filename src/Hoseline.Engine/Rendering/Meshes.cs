using System.Numerics;

namespace Hoseline.Engine.Rendering;

/// <summary>
/// Makes the primitive meshes, centred on their origin and standing on Y, and merges meshes
/// into one (the city's static buildings and kerbs become a few big meshes).
/// </summary>
public static class Meshes
{
    public static Mesh Box(Vector3 size)
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        var half = size * 0.5f;
        var builder = new MeshBuilder();
        foreach (var normal in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            // The four side faces keep world up as their texture's up; top and bottom take forward.
            var upward = normal.Y == 0f ? Vector3.UnitY : Vector3.UnitZ;
            var across = Vector3.Cross(normal, upward);
            builder.AddRectangle(normal * half, normal, across * half, upward * half);
        }

        return builder.Build("Box");
    }

    /// <summary>A rectangle in the XZ plane facing up, its texture's up along +Z.</summary>
    public static Mesh Plane(float width, float depth)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(depth, nameof(depth));
        var builder = new MeshBuilder();
        builder.AddRectangle(Vector3.Zero, Vector3.UnitY, new Vector3(width * 0.5f, 0f, 0f), new Vector3(0f, 0f, depth * 0.5f));
        return builder.Build("Plane");
    }

    public static Mesh Cylinder(float radius, float height, int segments)
    {
        var (builder, low, high) = Upright(radius, height, segments);
        builder.AddRevolution([new(radius, low, 1f, 0f, 0f), new(radius, high, 1f, 0f, 1f)], segments);
        builder.AddRevolution([new(radius, high, 0f, 1f, 0f), new(0f, high, 0f, 1f, 1f)], segments);
        return builder.Build("Cylinder");
    }

    /// <summary>A cone with its base disc at the bottom and its tip at the top.</summary>
    public static Mesh Cone(float radius, float height, int segments)
    {
        var (builder, low, high) = Upright(radius, height, segments);

        // The side's normal leans up as much as the side leans in: (height, radius) across (radius, height).
        builder.AddRevolution([new(radius, low, height, radius, 0f), new(0f, high, height, radius, 1f)], segments);
        return builder.Build("Cone");
    }

    /// <summary>A sphere of <paramref name="rings"/> bands from pole to pole and <paramref name="segments"/> around.</summary>
    public static Mesh Sphere(float radius, int rings, int segments)
    {
        RequirePositive(radius, nameof(radius));
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        RequireSegments(segments);
        var rows = new ProfileRow[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            rows[i] = Latitude(radius, -MathF.PI / 2f + (MathF.PI * i / rings), 0f, i / (float)rings);
        }

        var builder = new MeshBuilder();
        builder.AddRevolution(rows, segments);
        return builder.Build("Sphere");
    }

    /// <summary>A capsule <paramref name="height"/> tall from end to end (at least its width), its two half-spheres joined by a cylinder.</summary>
    public static Mesh Capsule(float radius, float height, int segments)
    {
        RequirePositive(radius, nameof(radius));
        RequireSegments(segments);
        if (!(height >= 2f * radius))
        {
            throw new ArgumentOutOfRangeException(nameof(height), height, $"A capsule must be at least as tall as it is wide ({2f * radius}).");
        }

        var shift = (height * 0.5f) - radius;
        var ringsPerEnd = Math.Max(2, segments / 4);
        var rows = new List<ProfileRow>();
        for (var i = 0; i <= ringsPerEnd; i++)
        {
            rows.Add(Latitude(radius, (MathF.PI / 2f * i / ringsPerEnd) - (MathF.PI / 2f), -shift, 0f));
        }

        // The upper half starts at its own equator, unless there is no cylinder between the halves.
        for (var i = shift > 0f ? 0 : 1; i <= ringsPerEnd; i++)
        {
            rows.Add(Latitude(radius, MathF.PI / 2f * i / ringsPerEnd, shift, 0f));
        }

        // The texture runs from bottom to top by height.
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i] = rows[i] with { V = (rows[i].Y / height) + 0.5f };
        }

        var builder = new MeshBuilder();
        builder.AddRevolution([.. rows], segments);
        return builder.Build("Capsule");
    }

    /// <summary>
    /// One static mesh from many placed meshes. Positions move by each matrix (row vectors,
    /// v * M, as <see cref="Core.Transform.localToWorldMatrix"/>); normals by its inverse transpose,
    /// so they stay square to surfaces under uneven scale; a mirroring matrix has its triangles
    /// turned round so that they still face out.
    /// </summary>
    public static Mesh Merge(IEnumerable<(Mesh mesh, Matrix4x4 transform)> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        var index = 0;
        foreach (var (mesh, transform) in parts)
        {
            if (!Matrix4x4.Invert(transform, out var inverse))
            {
                throw new ArgumentException($"Merge item {index} ('{mesh.name}') has a flat or singular matrix.", nameof(parts));
            }

            var normalMatrix = Matrix4x4.Transpose(inverse);
            var offset = vertices.Count;
            foreach (var v in mesh.vertices)
            {
                vertices.Add(Vector3.Transform(v, transform));
            }

            foreach (var n in mesh.normals)
            {
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(n, normalMatrix)));
            }

            foreach (var t in mesh.uv)
            {
                uv.Add(t);
            }

            var mirrored = transform.GetDeterminant() < 0f;
            var source = mesh.triangles;
            for (var t = 0; t < source.Length; t += 3)
            {
                triangles.Add(offset + source[t]);
                triangles.Add(offset + source[mirrored ? t + 2 : t + 1]);
                triangles.Add(offset + source[mirrored ? t + 1 : t + 2]);
            }

            index++;
        }

        return new Mesh("Merged", [.. vertices], [.. normals], [.. uv], [.. triangles]);
    }

    private static ProfileRow Latitude(float radius, float angle, float shift, float v)
    {
        var (sin, cos) = MathF.SinCos(angle);

        // At the poles the radius must be exactly 0, so that they close with triangles.
        var ring = MathF.Abs(cos) < 1e-6f ? 0f : radius * cos;
        return new ProfileRow(ring, (radius * sin) + shift, cos, sin, v);
    }

    /// <summary>The start of an upright round shape centred on the origin: its sizes checked, its bottom and top heights, and its base disc facing down.</summary>
    private static (MeshBuilder Builder, float Low, float High) Upright(float radius, float height, int segments)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        RequireSegments(segments);
        var (low, high) = (-height * 0.5f, height * 0.5f);
        var builder = new MeshBuilder();
        builder.AddRevolution([new(0f, low, 0f, -1f, 0f), new(radius, low, 0f, -1f, 1f)], segments);
        return (builder, low, high);
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(value > 0f) || !float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "Must be a finite size above 0.");
        }
    }

    private static void RequireSegments(int segments) => ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3, nameof(segments));
}
