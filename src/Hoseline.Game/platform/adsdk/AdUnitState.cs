namespace Hoseline.Game.Platform.AdSdk;

/// <summary>Where a full-screen ad unit is in its cycle: nothing loaded, loading, ready, on screen.</summary>
public enum AdUnitState
{
    Idle,
    Loading,
    Ready,
    Showing,
}
