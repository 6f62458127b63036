namespace Hoseline.Game.Tests.Scenes.Sounds;

/// <summary>Measures taken on a clip's samples: loudness over a stretch, and the pitch of a steady tone.</summary>
internal static class Signal
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * (double)s;
        }

        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The loudness of the stretch from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    public static double Rms(ReadOnlySpan<float> samples, int sampleRate, double from, double to) =>
        Rms(samples[(int)(from * sampleRate)..(int)(to * sampleRate)]);

    /// <summary>
    /// The fundamental of a steady tone in a window: the lag (150–2,000 Hz) at which the tone is
    /// most like itself, refined between whole samples by a parabola through its neighbours.
    /// </summary>
    public static double PitchHz(ReadOnlySpan<float> samples, int sampleRate, double at, double window = 0.05)
    {
        var start = (int)(at * sampleRate);
        var length = (int)(window * sampleRate);
        var shortest = sampleRate / 2000;
        var likeness = new double[(sampleRate / 150) + 2];
        for (var lag = shortest - 1; lag < likeness.Length; lag++)
        {
            for (var i = 0; i < length; i++)
            {
                likeness[lag] += samples[start + i] * (double)samples[start + i + lag];
            }
        }

        // The first lag that beats the best by a margin wins, so a multiple of the period does not.
        var best = shortest;
        for (var lag = shortest; lag < likeness.Length - 1; lag++)
        {
            if (likeness[lag] > likeness[best] * 1.05)
            {
                best = lag;
            }
        }

        var (before, peak, after) = (likeness[best - 1], likeness[best], likeness[best + 1]);
        var offset = 0.5 * (before - after) / (before - (2 * peak) + after);
        return sampleRate / (best + offset);
    }

    /// <summary>
    /// How badly each sample, round the loop, is foretold by the ones before it, with a linear
    /// predictor fitted to the clip itself (the way clicks are found in recordings): a tone or a
    /// rumble is foretold well, so a jump stands out even under hiss. Entry i is for sample i,
    /// its history wrapping past the start to the end of the clip.
    /// </summary>
    public static double[] PredictionErrors(ReadOnlySpan<float> samples, int order = 16)
    {
        var coefficients = Predictor(samples, order);
        var errors = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var guess = 0.0;
            for (var k = 1; k <= order; k++)
            {
                var earlier = i - k;
                guess += coefficients[k] * samples[earlier < 0 ? earlier + samples.Length : earlier];
            }

            errors[i] = Math.Abs(samples[i] - guess);
        }

        return errors;
    }

    /// <summary>The predictor's weights, from the clip's self-likeness by the Levinson–Durbin steps.</summary>
    private static double[] Predictor(ReadOnlySpan<float> samples, int order)
    {
        var r = new double[order + 1];
        for (var lag = 0; lag <= order; lag++)
        {
            for (var i = lag; i < samples.Length; i++)
            {
                r[lag] += samples[i] * (double)samples[i - lag];
            }
        }

        var a = new double[order + 1];
        var error = r[0];
        for (var m = 1; m <= order; m++)
        {
            var reflection = r[m];
            for (var k = 1; k < m; k++)
            {
                reflection -= a[k] * r[m - k];
            }

            reflection /= error;
            var previous = (double[])a.Clone();
            a[m] = reflection;
            for (var k = 1; k < m; k++)
            {
                a[k] = previous[k] - (reflection * previous[m - k]);
            }

            error *= 1 - (reflection * reflection);
        }

        return a;
    }
}
