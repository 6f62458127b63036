namespace Hoseline.Game.State;

/// <summary>What the openings' captions stand on: a dimmed box, a solid one, or nothing but the picture.</summary>
public enum CaptionBackground
{
    Dim,
    Solid,
    None,
}
