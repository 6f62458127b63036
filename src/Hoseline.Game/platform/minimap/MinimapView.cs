using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform.Minimap;

/// <summary>
/// Where the ground lands on the minimap: the map's middle is the camera's place, the camera's
/// heading points up the map, and <see cref="PixelsPerMetre"/> of map units make a metre. Map
/// points are the map rectangle's local units, (0, 0) its top-left corner, y down; ground
/// points are the world's X and Z.
/// </summary>
public readonly record struct MinimapView(Vector2 Centre, float HeadingSin, float HeadingCos, float PixelsPerMetre, Vector2 MapCentre)
{
    /// <summary>The view of a map of that size from the camera's place and heading, <paramref name="metresAcross"/> across its narrower side.</summary>
    public static MinimapView Of(Transform camera, Vector2 mapSize, float metresAcross)
    {
        var forward = camera.forward;
        var flat = new Vector2(forward.X, forward.Z);
        // Looking straight down or up leaves no heading on the ground: keep north up.
        var heading = flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : Vector2.UnitY;
        var position = camera.position;
        return new MinimapView(new Vector2(position.X, position.Z), heading.X, heading.Y, MathF.Min(mapSize.X, mapSize.Y) / metresAcross, mapSize * 0.5f);
    }

    public Vector2 ToMap(Vector2 ground) => MapCentre + DirectionToMap(ground - Centre) * PixelsPerMetre;

    public Vector2 ToMap(Vector3 world) => ToMap(new Vector2(world.X, world.Z));

    /// <summary>A direction on the ground as a direction on the map, unscaled: ahead is up, the camera's right is right.</summary>
    public Vector2 DirectionToMap(Vector2 ground)
    {
        var ahead = (ground.X * HeadingSin) + (ground.Y * HeadingCos);
        var right = (ground.X * HeadingCos) - (ground.Y * HeadingSin);
        return new Vector2(right, -ahead);
    }
}
