namespace Hoseline.Game.Platform.AdSdk;

/// <summary>How far an ad view has got: not made yet, fetching its ad, showing-capable, or without an ad.</summary>
internal enum AdViewLoad
{
    NotCreated,
    Loading,
    Loaded,
    Failed,
}
