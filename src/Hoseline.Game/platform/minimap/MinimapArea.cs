using System.Numerics;

namespace Hoseline.Game.Platform.Minimap;

/// <summary>
/// A rectangle of the city as the minimap draws it: its corners on the ground plane (X and Z of
/// the world, <see cref="Min"/> the smaller of each), and what it is.
/// </summary>
public readonly record struct MinimapArea(Vector2 Min, Vector2 Max, MinimapAreaKind Kind)
{
    public Vector2 Centre => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    /// <summary>The area of a box of the world seen from above: its centre and full size on X and Z.</summary>
    public static MinimapArea Around(Vector3 centre, Vector3 size, MinimapAreaKind kind)
    {
        var half = new Vector2(size.X, size.Z) * 0.5f;
        var middle = new Vector2(centre.X, centre.Z);
        return new MinimapArea(middle - half, middle + half, kind);
    }
}
