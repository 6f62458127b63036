namespace Hoseline.Engine.UI;

/// <summary>How finely circles and arcs are cut into straight edges: finely enough that no edge strays more than a quarter unit from the true curve.</summary>
internal static class ArcSteps
{
    private const float Tolerance = 0.25f;

    /// <summary>The number of edges for a whole circle of that radius.</summary>
    public static int ForCircle(float radius)
    {
        if (radius <= Tolerance)
        {
            return 8;
        }

        var step = 2f * MathF.Acos(1f - (Tolerance / radius));
        return Math.Clamp((int)MathF.Ceiling(2f * MathF.PI / step), 8, 128);
    }

    /// <summary>The number of edges for a quarter circle of that radius.</summary>
    public static int ForQuarter(float radius) => Math.Max(2, (ForCircle(radius) + 3) / 4);
}
