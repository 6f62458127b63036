namespace Hoseline.Game.Platform.AdSdk;

/// <summary>Where an ad view (a banner or the MREC) sits on screen; the numbering is part of the saved build configuration.</summary>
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
