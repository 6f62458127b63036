namespace Hoseline.Game.Mission;

/// <summary>The child of a level's go-to marker that the minimap marks and the route leads to.</summary>
public static class GoToMarkerChildren
{
    /// <summary>Carries the minimap item; the route's destination.</summary>
    public const int MinimapPoint = 2;
}
