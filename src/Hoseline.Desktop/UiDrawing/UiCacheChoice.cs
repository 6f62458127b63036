namespace Hoseline.Desktop.UiDrawing;

/// <summary>What a frame does with the cached UI picture.</summary>
public enum UiCacheChoice
{
    /// <summary>Draw the whole UI straight over the window; the picture is left as it is.</summary>
    Straight,

    /// <summary>Redraw the picture, then lay it over the views.</summary>
    Redraw,

    /// <summary>Lay the picture as it is over the views.</summary>
    Reuse,

    /// <summary>The picture would hold nothing: there is nothing to lay over the views.</summary>
    Nothing,
}
