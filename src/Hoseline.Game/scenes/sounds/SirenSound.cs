namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// The truck's siren: a bright, reedy tone that glides up to a high note, holds, glides down to
/// a low one and holds, twice per loop. The pitch is tuned so the loop holds a whole number of
/// cycles, so it repeats without a seam.
/// </summary>
internal static class SirenSound
{
    private const float Seconds = 3.2f;
    private const float Cycle = 1.6f;
    private const float Glide = 0.3f;
    private const float HoldHigh = 0.5f;
    private const float LowHz = 620f;
    private const float HighHz = 930f;

    /// <summary>Harmonic number and strength: odd ones for the reed, a little of the second for body.</summary>
    private static readonly (int Harmonic, float Gain)[] Partials = [(1, 1f), (2, 0.15f), (3, 0.35f), (5, 0.18f), (7, 0.08f)];

    private static readonly float[] Tone = Wave.Harmonics(Partials);

    public static float[] Render(int sampleRate)
    {
        var length = (int)(Seconds * sampleRate);
        var phases = new double[length];
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            phases[i] = phase;
            phase += Pitch(i / (float)sampleRate) / sampleRate;
        }

        // Stretch the pitch a hair so the loop ends on a whole cycle.
        var tune = Math.Round(phase) / phase;
        var samples = new float[length];
        for (var i = 0; i < length; i++)
        {
            samples[i] = Wave.Lookup(Tone, phases[i] * tune);
        }

        return ClipShaping.Normalize(samples, 0.8f);
    }

    private static float Pitch(float seconds)
    {
        var t = seconds % Cycle;
        var high = t < Glide ? Wave.SmoothStep(t / Glide)
            : t < Glide + HoldHigh ? 1f
            : t < (2 * Glide) + HoldHigh ? 1f - Wave.SmoothStep((t - Glide - HoldHigh) / Glide)
            : 0f;
        return LowHz + ((HighHz - LowHz) * high);
    }
}
