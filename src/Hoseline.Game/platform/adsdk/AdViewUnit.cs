namespace Hoseline.Game.Platform.AdSdk;

/// <summary>
/// One ad view (a banner or the MREC). Its visibility is remembered from the first show or hide
/// call, even one made before the view was created, and it is on screen only while it is
/// visible and has an ad.
/// </summary>
internal sealed class AdViewUnit(AdFormat format, string id)
{
    public AdFormat Format { get; } = format;

    public string Id { get; } = id;

    public bool Visible { get; set; }

    public AdViewLoad Load { get; set; }

    public float LoadDue { get; set; }

    public AdViewPanel? Panel { get; set; }

    public bool OnScreen => Visible && Load == AdViewLoad.Loaded;

    public AdInfo Info => new(Id, Format, LocalAdSdk.NetworkName, 0d);
}
