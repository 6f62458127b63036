using Hoseline.Engine.Hosting;

namespace Hoseline.Game.Menus;

/// <summary>
/// The dice of the profile screen's suggested name and age: one generator per host, seeded by the
/// host's random seed, so each install is offered a profile of its own while a test host, whose
/// seed is fixed, sees the same suggestions every time.
/// </summary>
internal static class ProfileRandom
{
    private static readonly PerHost<Random> Generator = new();

    /// <summary>An integer from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>, each equally likely.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        (Generator.Value ??= new Random(GameHost.Current.RandomSeed)).Next(minInclusive, maxExclusive);
}
