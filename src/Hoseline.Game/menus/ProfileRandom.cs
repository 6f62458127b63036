using Hoseline.Engine.Hosting;

namespace Hoseline.Game.Menus;

/// <summary>
/// The dice of the profile screen's suggested name and age: one generator per host with a fixed
/// seed, so a run suggests the same profile every time and tests side by side never share one.
/// </summary>
internal static class ProfileRandom
{
    private const int Seed = 18_29;

    private static readonly PerHost<Random> Generator = new();

    /// <summary>An integer from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>, each equally likely.</summary>
    public static int Range(int minInclusive, int maxExclusive) => (Generator.Value ??= new Random(Seed)).Next(minInclusive, maxExclusive);
}
