namespace Hoseline.Game.Platform.AdSdk;

/// <summary>Why the SDK could not load or show an ad.</summary>
public enum AdErrorCode
{
    NoFill,
    NotReady,
    AnotherAdOnScreen,
}
