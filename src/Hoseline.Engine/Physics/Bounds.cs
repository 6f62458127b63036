/*
 * Stores a box as centre and full size, deriving its corners on demand, which physics code uses to
 * report a collider's world box.
 */
using System.Numerics;

namespace Hoseline.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 extents => size * 0.5f;

    public Vector3 min => center - extents;

    public Vector3 max => center + extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>
    /// Faces count as inside, so a default box still contains the origin.
    /// </summary>
    public bool Contains(Vector3 point) =>
        point.X >= min.X && point.Y >= min.Y && point.Z >= min.Z
        && point.X <= max.X && point.Y <= max.Y && point.Z <= max.Z;
}
