namespace Hoseline.Game.Platform.AdSdk;

/// <summary>The calls into the ad SDK, as its journal names them.</summary>
public enum AdSdkOperation
{
    SetSdkKey,
    SetUserId,
    Initialize,
    Load,
    IsReady,
    Show,
    CreateAdView,
    ShowAdView,
    HideAdView,
    MoveAdView,
}
