namespace Hoseline.Game.Platform.AdSdk;

/// <summary>
/// One call into the ad SDK, as its journal keeps it: when (real seconds of the run), what, on
/// which unit and at which anchor. The SDK key itself is never kept, only that it was set.
/// </summary>
public sealed record AdSdkCall(float Time, AdSdkOperation Operation, AdFormat? Format = null, string? Unit = null, AdViewPosition? Anchor = null);
