using Hoseline.Engine.Hosting;

namespace Hoseline.Game.Effects;

/// <summary>
/// The dice of the scene props (which traffic driver, how the jet flames flicker): one generator
/// per host with a fixed seed, so a run is the same every time and tests side by side never share one.
/// </summary>
public static class PropRandom
{
    private const int Seed = 5_2_0;

    private static readonly PerHost<Random> Generator = new();

    private static Random Current => Generator.Value ??= new Random(Seed);

    /// <summary>An integer from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>, each equally likely.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Current.Next(minInclusive, maxExclusive);

    /// <summary>A float spread evenly between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Current.NextSingle());
}
