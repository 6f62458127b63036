namespace Hoseline.Engine.UI;

/// <summary>A push of the pad's D-pad or left stick, as the focus reads it.</summary>
public enum PadDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}
