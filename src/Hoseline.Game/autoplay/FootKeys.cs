namespace Hoseline.Game.Autoplay;

/// <summary>The walking keys to hold this frame: W, S, A and D.</summary>
public readonly record struct FootKeys(bool Forward, bool Back, bool Left, bool Right)
{
    public static FootKeys None { get; } = new(false, false, false, false);
}
