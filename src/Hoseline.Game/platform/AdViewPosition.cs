namespace Hoseline.Game.Platform;

/// <summary>Where a non-banner ad view (the MREC) sits on screen; the same nine places as a banner.</summary>
public enum AdViewPosition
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
