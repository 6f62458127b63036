namespace Hoseline.Game.Effects;

/// <summary>Uniform random floats in a closed range, both ends included, for the effects' random turns.</summary>
public static class RandomRange
{
    /// <summary>How finely the range is cut: 2^24 steps, the precision of a float's fraction.</summary>
    private const int Steps = 1 << 24;

    public static float Between(this Random random, float min, float max) =>
        min + ((max - min) * (random.Next(0, Steps + 1) / (float)Steps));
}
