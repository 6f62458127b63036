namespace Hoseline.Game.Scenes.City;

/// <summary>
/// Fixed pseudo-random fractions from integer coordinates, so the city varies from block to
/// block yet is the same on every run and every machine.
/// </summary>
internal static class Variation
{
    /// <summary>A fraction in [0, 1) for these numbers.</summary>
    public static float Of(int a, int b = 0, int c = 0)
    {
        unchecked
        {
            var h = (uint)((a * 73856093) ^ (b * 19349663) ^ (c * 83492791));
            h ^= h >> 16;
            h *= 0x7feb352d;
            h ^= h >> 15;
            h *= 0x846ca68b;
            h ^= h >> 16;
            return (h >> 8) / (float)(1 << 24);
        }
    }

    /// <summary>One of the items, chosen by the numbers.</summary>
    public static T Pick<T>(IReadOnlyList<T> items, int a, int b = 0, int c = 0) =>
        items[Math.Min(items.Count - 1, (int)(Of(a, b, c) * items.Count))];
}
