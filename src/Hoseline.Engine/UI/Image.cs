namespace Hoseline.Engine.UI;

/// <summary>
/// A picture drawn by the game's own code, named by <see cref="sprite"/> ("siren", "hose",
/// "coin", "lock", "arrow_left", "steering_wheel", …), or a plain rectangle when it has none.
/// A filled image is still hit over its whole rectangle, not only over the filled part.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private int _fillOrigin;
    private float _cornerRadius;

    /// <summary>The name of the picture; null draws a plain rectangle of the image's colour.</summary>
    public string? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>
    /// Where a filled image starts filling. Horizontal: 0 the left, any other value the right.
    /// Vertical: 0 the bottom, any other the top. Radial: 0 the bottom, 1 the right, 2 the top,
    /// 3 the left. Set values are clamped to 0…3.
    /// </summary>
    public int fillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = Math.Clamp(value, 0, 3);
    }

    /// <summary>For a radial fill, whether it sweeps clockwise from its origin.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>How much of a filled image is drawn, 0 to 1; other values are clamped and NaN reads as 0.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The radius of the corners of a rounded image, or of the filled part of a horizontal or vertical fill, in reference units, never negative.</summary>
    public float cornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }
}
