namespace Hoseline.Game.Platform;

/// <summary>Where a banner sits on screen; the numbering is part of the saved build configuration.</summary>
public enum BannerPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
