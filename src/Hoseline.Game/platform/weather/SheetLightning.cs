using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform.Weather;

/// <summary>
/// Lightning hidden in the clouds, part of a <see cref="Thunderstorm"/>: no bolt is seen, but with
/// <see cref="flash"/> on the whole sky lights up for a moment, softer and longer than a bolt's
/// flash. Its thunder comes all the same.
/// </summary>
public sealed class SheetLightning : Behaviour
{
    private const float ShortestFlash = 0.25f;
    private const float LongestFlash = 0.6f;
    private const float FaintestFlash = 0.35f;
    private const float BrightestFlash = 0.65f;

    public bool flash = true;

    /// <summary>Lights the clouds, if this one's flash is on; the storm times the thunder.</summary>
    internal void Flash(Thunderstorm storm, Random random)
    {
        var seconds = ShortestFlash + ((float)random.NextDouble() * (LongestFlash - ShortestFlash));
        var strength = FaintestFlash + ((float)random.NextDouble() * (BrightestFlash - FaintestFlash));
        if (flash)
        {
            storm.FlashClouds(seconds, strength);
        }
    }
}
