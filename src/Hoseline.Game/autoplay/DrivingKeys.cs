namespace Hoseline.Game.Autoplay;

/// <summary>The driving keys to hold this frame: W, S, A, D and Space.</summary>
public readonly record struct DrivingKeys(bool Accelerate, bool Reverse, bool Left, bool Right, bool Brake);
