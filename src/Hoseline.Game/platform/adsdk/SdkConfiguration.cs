namespace Hoseline.Game.Platform.AdSdk;

/// <summary>What the ad SDK reports about itself once it has started.</summary>
public sealed record SdkConfiguration(AdSdkMode Mode);
