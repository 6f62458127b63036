namespace Hoseline.Engine.UI;

/// <summary>The outline a <see cref="ShapeGraphic"/> clips its shapes to.</summary>
public enum ShapeClip
{
    /// <summary>The graphic's rectangle.</summary>
    Rectangle,

    /// <summary>The rectangle with its corners rounded by the graphic's clip corner radius.</summary>
    RoundedRectangle,

    /// <summary>The largest circle that fits the rectangle, at its centre.</summary>
    Circle,
}
