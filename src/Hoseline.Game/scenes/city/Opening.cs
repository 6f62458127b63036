namespace Hoseline.Game.Scenes.City;

/// <summary>What fills a hole in a facade.</summary>
internal enum OpeningKind
{
    Window,
    Door,

    /// <summary>A shop's wide ground-floor window.</summary>
    ShopWindow,
}

/// <summary>A hole in a facade, in metres on its face: from its left edge as seen from the street, and up from its foot.</summary>
internal readonly record struct Opening(OpeningKind Kind, float Left, float Bottom, float Width, float Height)
{
    public float Right => Left + Width;

    public float Top => Bottom + Height;

    public float Middle => Left + (Width * 0.5f);

    /// <summary>Whether the two openings, each grown by <paramref name="margin"/>, share any of the wall.</summary>
    public bool Overlaps(Opening other, float margin) =>
        Left - margin < other.Right && other.Left - margin < Right && Bottom - margin < other.Top && other.Bottom - margin < Top;
}
