using Hoseline.Engine.Hosting;
using Hoseline.Game.Platform.AdSdk;

namespace Hoseline.Game.Platform;

/// <summary>
/// What the outside world tells the game's SDKs, once per run, before the first scene starts:
/// the desktop fills it from its command line and data folder; tests fill it with a temporary
/// folder and a fixed clock. Kept per host, so runs side by side each have their own.
/// </summary>
public sealed class PlatformSettings
{
    private static readonly PerHost<PlatformSettings> CurrentSlot = new();

    /// <summary>The settings of the running host; the defaults below until someone sets them.</summary>
    public static PlatformSettings Current
    {
        get => CurrentSlot.Value ??= new PlatformSettings();
        set => CurrentSlot.Value = value;
    }

    /// <summary>How the local ad SDK behaves (<c>--ads test|off|fail</c>).</summary>
    public AdSdkMode Ads { get; init; } = AdSdkMode.Test;

    /// <summary>
    /// The SDK key the ad service hands to the SDK. It stays in memory only: nothing logs,
    /// shows or stores it. Null keeps the ad service's own placeholder.
    /// </summary>
    public string? AdSdkKey { get; init; }

    /// <summary>The folder <c>analytics.jsonl</c> is appended to; null keeps events in memory only.</summary>
    public string? DataFolder { get; init; }

    /// <summary>
    /// The wall clock that stamps analytics events: the desktop passes the system's UTC clock,
    /// tests a fixed one. Game code may not read the wall clock itself, so when nobody passes
    /// one, events are stamped with the host's real running time counted from the Unix epoch:
    /// wrong as a date, but still in order.
    /// </summary>
    public Func<DateTime>? UtcNow { get; init; }
}
