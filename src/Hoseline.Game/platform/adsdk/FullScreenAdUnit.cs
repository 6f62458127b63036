namespace Hoseline.Game.Platform.AdSdk;

/// <summary>One full-screen ad unit of the SDK: its kind, identifier and load state.</summary>
internal sealed class FullScreenAdUnit(AdFormat format, string id)
{
    public AdFormat Format { get; } = format;

    public string Id { get; } = id;

    public AdUnitState State { get; set; }

    /// <summary>When a load under way completes, in real seconds of the run.</summary>
    public float LoadDue { get; set; }

    public AdInfo Info => new(Id, Format, LocalAdSdk.NetworkName, 0d);
}
