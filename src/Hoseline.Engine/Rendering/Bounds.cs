using System.Numerics;

namespace Hoseline.Engine.Rendering;

/// <summary>An axis-aligned box given by its centre and half-size, for culling.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 extents)
{
    public Vector3 min => center - extents;

    public Vector3 max => center + extents;

    /// <summary>The smallest box holding every point; an empty set gives a zero box at the origin.</summary>
    public static Bounds Enclosing(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var low = points[0];
        var high = points[0];
        foreach (var p in points)
        {
            low = Vector3.Min(low, p);
            high = Vector3.Max(high, p);
        }

        return new Bounds((low + high) * 0.5f, (high - low) * 0.5f);
    }

    /// <summary>The axis-aligned box around this box once moved by <paramref name="matrix"/> (row vectors, v * M).</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        var e = extents;
        var worldExtents = new Vector3(
            (MathF.Abs(matrix.M11) * e.X) + (MathF.Abs(matrix.M21) * e.Y) + (MathF.Abs(matrix.M31) * e.Z),
            (MathF.Abs(matrix.M12) * e.X) + (MathF.Abs(matrix.M22) * e.Y) + (MathF.Abs(matrix.M32) * e.Z),
            (MathF.Abs(matrix.M13) * e.X) + (MathF.Abs(matrix.M23) * e.Y) + (MathF.Abs(matrix.M33) * e.Z));
        return new Bounds(Vector3.Transform(center, matrix), worldExtents);
    }
}
