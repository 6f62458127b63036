namespace Hoseline.Game.Platform;

/// <summary>Why the SDK could not load or show an ad.</summary>
public enum AdErrorCode
{
    NoFill,
    NotReady,
    AnotherAdOnScreen,
}
