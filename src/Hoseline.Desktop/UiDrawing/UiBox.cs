namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// A box of whole window pixels from the top-left: the left and top edges inside it, the right
/// and bottom ones just outside. It is empty when it holds no pixel, and an empty box overlaps nothing.
/// </summary>
public readonly record struct UiBox(int Left, int Top, int Right, int Bottom)
{
    public int Width => Right - Left;

    public int Height => Bottom - Top;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>The smallest box holding every pixel a rectangle touches.</summary>
    public static UiBox Around(float x, float y, float width, float height) =>
        new((int)MathF.Floor(x), (int)MathF.Floor(y), (int)MathF.Ceiling(x + width), (int)MathF.Ceiling(y + height));

    /// <summary>The box grown by a margin on every side; an empty box stays empty.</summary>
    public UiBox Inflate(int margin) => IsEmpty ? this : new UiBox(Left - margin, Top - margin, Right + margin, Bottom + margin);

    public bool Overlaps(UiBox other) =>
        !IsEmpty && !other.IsEmpty && Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;
}
