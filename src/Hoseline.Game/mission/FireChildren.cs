namespace Hoseline.Game.Mission;

/// <summary>
/// A fire's children in order. Level 1's hand-over trims the tongues, embers and glow of its
/// fires; the smoke goes off when the water puts a fire out, the scorch mark stays.
/// </summary>
public static class FireChildren
{
    public const int Tongues = 0;
    public const int Scorch = 1;
    public const int Embers = 2;
    public const int Glow = 3;
    public const int Crackle = 4;
    public const int Smoke = 5;

    /// <summary>The white-hot glow at the fire's root.</summary>
    public const int Core = 6;

    /// <summary>Steam, rising where the water hits the fire and for a while after it is out.</summary>
    public const int Steam = 7;
}
