namespace Hoseline.Engine.UI;

/// <summary>What a shape of a <see cref="ShapeGraphic"/> is.</summary>
public enum ShapeKind
{
    /// <summary>A filled convex polygon through its points.</summary>
    Polygon,

    /// <summary>A line through its points with a width, open or closed.</summary>
    Polyline,

    /// <summary>A filled circle round its one point.</summary>
    Circle,
}
