namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// Oscillator shapes by phase in cycles (only the fraction counts), and the envelopes the sounds
/// are shaped with. Sines and richer steady tones come from one-cycle tables, which keeps the
/// many thousands of samples of each clip cheap to make. Pulse and triangle are plain,
/// un-smoothed shapes: the voices that use them stay low enough for their harmonics to sit well
/// under the sample rate's limit.
/// </summary>
internal static class Wave
{
    private const int CycleSteps = 4096;

    private static readonly float[] SineCycle = Harmonics([(1, 1f)]);

    public static float Sine(double phase) => Lookup(SineCycle, phase);

    /// <summary>One cycle of a steady tone made of harmonics, each a whole multiple of the fundamental with its strength.</summary>
    public static float[] Harmonics((int Multiple, float Gain)[] harmonics)
    {
        // One step more than a cycle, so the interpolation never reads past the end.
        var table = new float[CycleSteps + 1];
        for (var i = 0; i <= CycleSteps; i++)
        {
            var phase = i / (double)CycleSteps;
            foreach (var (multiple, gain) in harmonics)
            {
                table[i] += gain * (float)Math.Sin(2.0 * Math.PI * phase * multiple);
            }
        }

        return table;
    }

    /// <summary>The tabled shape at a phase in cycles, interpolated between steps.</summary>
    public static float Lookup(float[] cycle, double phase)
    {
        var position = Fraction(phase) * CycleSteps;
        var index = Math.Min((int)position, CycleSteps - 1);
        var weight = (float)(position - index);
        return cycle[index] + (weight * (cycle[index + 1] - cycle[index]));
    }

    public static float Triangle(double phase)
    {
        var p = (float)Fraction(phase);
        return p < 0.5f ? (4f * p) - 1f : 3f - (4f * p);
    }

    /// <summary>
    /// A pulse wave, high for the <paramref name="width"/> share of each cycle, shifted to average
    /// zero: a narrow pulse would otherwise lift the whole note and thump as it starts and stops.
    /// </summary>
    public static float Pulse(double phase, float width = 0.5f) => (Fraction(phase) < width ? 1f : -1f) + 1f - (2f * width);

    /// <summary>Falls from 1 by a factor e every <paramref name="tau"/> seconds.</summary>
    public static float Decay(float seconds, float tau) => seconds < 0f ? 0f : MathF.Exp(-seconds / tau);

    /// <summary>0 to 1 over <paramref name="attack"/> seconds, a linear rise that keeps onsets free of clicks.</summary>
    public static float Rise(float seconds, float attack) => seconds <= 0f ? 0f : MathF.Min(1f, seconds / attack);

    /// <summary>0 at both ends of 0–1, 1 in the middle, with smooth shoulders.</summary>
    public static float SmoothStep(float x)
    {
        var t = Math.Clamp(x, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static double Fraction(double phase) => phase - Math.Floor(phase);
}
