namespace Hoseline.Game.Scenes.Sounds;

/// <summary>The finishing steps every synthesised clip goes through: loop seams and level.</summary>
internal static class ClipShaping
{
    /// <summary>
    /// Makes a loop of <paramref name="length"/> samples out of a longer render: the
    /// <paramref name="fade"/> samples rendered past the end are blended into the start, with
    /// equal-power weights, so the last sample runs on into the first one as it ran on into the
    /// next one of the render. Parts of the render that already repeat every
    /// <paramref name="length"/> samples are better added after this step.
    /// </summary>
    public static float[] Seamless(float[] render, int length, int fade)
    {
        if (render.Length < length + fade)
        {
            throw new ArgumentException("The render must run a fade's length past the loop.", nameof(render));
        }

        var loop = render[..length];
        for (var i = 0; i < fade; i++)
        {
            var angle = 0.5f * MathF.PI * (i + 0.5f) / fade;
            loop[i] = (render[i] * MathF.Sin(angle)) + (render[length + i] * MathF.Cos(angle));
        }

        return loop;
    }

    /// <summary>Scales the clip so its loudest sample reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        if (loudest > 0f)
        {
            var gain = peak / loudest;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }

        return samples;
    }

    /// <summary>Fades the last <paramref name="seconds"/> of a one-shot clip to silence, so it never ends on a click.</summary>
    public static float[] FadeOutEnd(float[] samples, int sampleRate, float seconds)
    {
        var fade = Math.Min(samples.Length, (int)(seconds * sampleRate));
        for (var i = 0; i < fade; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)fade;
        }

        return samples;
    }
}
