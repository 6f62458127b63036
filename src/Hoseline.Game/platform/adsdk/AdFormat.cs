namespace Hoseline.Game.Platform.AdSdk;

/// <summary>The kinds of ad unit the SDK serves: three full-screen kinds and two ad views.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
    Banner,
    MRec,
}
