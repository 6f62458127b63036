using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform;

/// <summary>
/// Draws the way from <see cref="startPoint"/> to <see cref="destinationPoint"/> on the minimap.
/// Nothing is drawn until it is told to start; the game never reads the route back.
/// </summary>
public sealed class RouteFinder : Behaviour
{
    public GameObject? startPoint;

    public GameObject? destinationPoint;

    /// <summary>True once told to start; from then on it keeps the route to the destination shown.</summary>
    public bool IsShowingRoutes { get; private set; }

    public void StartCalculatingRoutes() => IsShowingRoutes = true;
}
