namespace Hoseline.Game.Mission;

/// <summary>
/// Where the storm's bolts start above the ground, in metres: lower while they strike around the
/// driving camera after the hand-over, higher once the firefighter's camera takes over on foot.
/// </summary>
public static class StormSpawnHeights
{
    public const float WhileDriving = 100f;
    public const float OnFoot = 200f;
}
