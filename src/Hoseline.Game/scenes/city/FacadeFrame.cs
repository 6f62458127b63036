using System.Numerics;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// A wall's face in the world: its foot at the left end as seen from the street, the way along
/// it to the right, and the way out of it. Points on it are given as across, up and out, in metres.
/// </summary>
internal readonly record struct FacadeFrame(Vector3 Origin, Vector3 Right, Vector3 Out, float Width)
{
    /// <summary>The face of a wall whose foot runs through <paramref name="footCentre"/>, facing <paramref name="outward"/> (level).</summary>
    public static FacadeFrame Facing(Vector3 footCentre, Vector3 outward, float width)
    {
        var right = Vector3.Cross(Vector3.UnitY, -outward);
        return new FacadeFrame(footCentre - (right * (width * 0.5f)), right, outward, width);
    }

    public Vector3 At(float across, float up, float outward) => Origin + (Right * across) + (Vector3.UnitY * up) + (Out * outward);
}
