namespace Hoseline.Game.Platform.Minimap;

/// <summary>How the route is kept up to date and drawn: seconds between recalculations, metres the truck must move to need one, the line's height over the road and its width.</summary>
public sealed record RouteSettings(float RecalculateInterval, float MoveThreshold, float LineHeight, float LineWidth)
{
    public static RouteSettings Default { get; } = new(RecalculateInterval: 0.5f, MoveThreshold: 0.5f, LineHeight: 0.3f, LineWidth: 1.5f);
}
