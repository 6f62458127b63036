namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// A one-pole low-pass filter, the workhorse of the synthesised sounds: it dulls noise into
/// rumble or hiss of a chosen brightness. Its high-pass twin is the input minus its output.
/// </summary>
internal struct LowPass
{
    /// <summary>A sweeping corner is moved every this many samples: working it out is the costly part, and the ear hears no steps.</summary>
    public const int SweepStep = 16;

    private readonly float _sampleRate;
    private float _coefficient;
    private float _state;

    public LowPass(float cutoffHz, int sampleRate)
    {
        _sampleRate = sampleRate;
        _coefficient = 0f;
        _state = 0f;
        Cutoff = cutoffHz;
    }

    /// <summary>The corner frequency; it may change from sample to sample for sweeps.</summary>
    public float Cutoff
    {
        set => _coefficient = 1f - MathF.Exp(-2f * MathF.PI * value / _sampleRate);
    }

    public float Process(float input) => _state += _coefficient * (input - _state);

    /// <summary>What the low-pass takes away: the input above the corner frequency.</summary>
    public float HighPass(float input) => input - Process(input);
}
