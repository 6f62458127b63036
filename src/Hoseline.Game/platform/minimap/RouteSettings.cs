namespace Hoseline.Game.Platform.Minimap;

/// <summary>
/// How the route is kept up to date and drawn: seconds between recalculations, metres the truck
/// must move to need one, metres off the route (past a missed turn, down a side street) that
/// need one at once, the line's height over the road and its width.
/// </summary>
public sealed record RouteSettings(float RecalculateInterval, float MoveThreshold, float OffRouteDistance, float LineHeight, float LineWidth)
{
    /// <summary>Off the route means further from its centre line than a truck in the outer lane stands.</summary>
    public static RouteSettings Default { get; } = new(RecalculateInterval: 0.5f, MoveThreshold: 0.5f, OffRouteDistance: 6f, LineHeight: 0.3f, LineWidth: 1.5f);
}
