namespace Hoseline.Game.Mission;

/// <summary>
/// A wrecked car: its child <see cref="Body"/> carries the rigid body, and the body's children
/// <see cref="FirstPart"/> and <see cref="SecondPart"/> are the parts that come away at the hand-over.
/// </summary>
public static class WreckedCarChildren
{
    public const int Body = 0;
    public const int FirstPart = 0;
    public const int SecondPart = 1;
}
