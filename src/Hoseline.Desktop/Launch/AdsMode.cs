namespace Hoseline.Desktop.Launch;

/// <summary>What the ad service does: show local test ads, show none, or fail every load.</summary>
public enum AdsMode
{
    Test,
    Off,
    Fail,
}
