namespace Hoseline.Game.Platform.AdSdk;

/// <summary>How the local ad SDK behaves for a run.</summary>
public enum AdSdkMode
{
    /// <summary>Starts after 0.5 s, every load succeeds after 1 s, ads are the game's own house ads.</summary>
    Test,

    /// <summary>Never finishes starting, so nothing is ever loaded or shown.</summary>
    Off,

    /// <summary>Starts, but every load fails after 1 s.</summary>
    Fail,
}
