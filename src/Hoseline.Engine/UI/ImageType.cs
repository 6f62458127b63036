namespace Hoseline.Engine.UI;

public enum ImageType
{
    /// <summary>The picture, or a plain rectangle, stretched over the element.</summary>
    Simple,

    /// <summary>Only the part given by the fill settings is drawn, for gauges and timers.</summary>
    Filled,

    /// <summary>A rectangle with corners rounded by the image's corner radius.</summary>
    Rounded,
}
