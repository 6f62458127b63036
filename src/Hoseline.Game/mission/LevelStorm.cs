namespace Hoseline.Game.Mission;

/// <summary>
/// The storm level's thunderstorm as the scene lays it out and the mission sets it. Its bolts
/// start lower while they strike around the driving camera after the hand-over, higher once the
/// firefighter's camera takes over on foot (metres above the ground).
/// </summary>
public static class LevelStorm
{
    public const float SpawnHeightWhileDriving = 100f;
    public const float SpawnHeightOnFoot = 200f;

    /// <summary>The storm's bolts and sheet lightning are its first 15 children, whatever else it holds.</summary>
    public const int FlashCount = 15;
}
