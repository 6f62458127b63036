namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// Seeded white noise (xorshift32): the same seed gives the same hiss on every machine and every
/// run, so a clip is the same sound each time the game starts.
/// </summary>
internal struct Noise
{
    private uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, evenly spread over −1 to 1.</summary>
    public float Next() => (NextBits() * (2f / 16777216f)) - 1f;

    /// <summary>The next value, evenly spread over 0 to 1.</summary>
    public float NextUnit() => NextBits() * (1f / 16777216f);

    /// <summary>A value between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + ((max - min) * NextUnit());

    private uint NextBits()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x >> 8;
    }
}
