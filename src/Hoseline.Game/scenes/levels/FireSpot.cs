using System.Numerics;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>Where a fire burns, in its parent's axes: the middle of its base, its size across, up and deep, and whether it burns against a wall behind it (+Z).</summary>
internal readonly record struct FireSpot(string Name, Vector3 Base, Vector3 Size, bool OnWall = false)
{
    /// <summary>A fire on the ground, as wide and deep as it is high.</summary>
    public static FireSpot Ground(string name, float x, float y, float z, float size = 1.8f) => new(name, new Vector3(x, y, z), new Vector3(size));

    /// <summary>Flames out of a window or doorway in a wall facing the street, standing proud of it.</summary>
    public static FireSpot Window(string name, float x, float y, float wallFront) =>
        new(name, new Vector3(x, y, wallFront - WallGap), new Vector3(2f, 1.6f, 0.9f), OnWall: true);

    /// <summary>How far in front of its wall a wall fire's base stands.</summary>
    public const float WallGap = 0.3f;
}
