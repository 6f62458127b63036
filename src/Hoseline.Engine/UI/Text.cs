namespace Hoseline.Engine.UI;

/// <summary>A line or block of text. Unlike other graphics it is not a raycast target unless told to be, so labels do not catch clicks.</summary>
public sealed class Text : Graphic
{
    private float _fontSize = 24f;

    public Text()
    {
        raycastTarget = false;
    }

    public string text { get; set; } = string.Empty;

    /// <summary>The height of the font in reference units; at least 1.</summary>
    public float fontSize
    {
        get => _fontSize;
        set => _fontSize = float.IsNaN(value) ? 1f : MathF.Max(1f, value);
    }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public FontStyle fontStyle { get; set; } = FontStyle.Normal;
}
