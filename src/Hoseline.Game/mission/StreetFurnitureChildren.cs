namespace Hoseline.Game.Mission;

/// <summary>The child of a traffic signal or street light that the truck shows, with its sound, when it hits one.</summary>
public static class StreetFurnitureChildren
{
    public const int HitEffect = 0;
}
