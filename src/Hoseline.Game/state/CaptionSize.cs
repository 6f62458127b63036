namespace Hoseline.Game.State;

/// <summary>How large the openings' captions are drawn.</summary>
public enum CaptionSize
{
    Normal,
    Large,
    Largest,
}
