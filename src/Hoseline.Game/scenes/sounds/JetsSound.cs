namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// A pair of fighter jets passing low overhead: a roar that swells and brightens as they close,
/// and the whine of their turbines, high as they come and falling as they go (the Doppler
/// shift). The second jet trails the first by a moment.
/// </summary>
internal static class JetsSound
{
    private const float Seconds = 6f;
    private const float SpeedOfSound = 343f;
    private const float Speed = 160f;
    private const float Height = 60f;

    /// <summary>When each jet is overhead, its turbine's pitch, and its loudness.</summary>
    private static readonly (float Overhead, float WhineHz, float Loudness)[] Flight = [(2.6f, 1900f, 1f), (3.05f, 1650f, 0.75f)];

    public static float[] Render(int sampleRate)
    {
        var samples = new float[(int)(Seconds * sampleRate)];
        var noise = new Noise(0x7E75);
        foreach (var (overhead, whineHz, loudness) in Flight)
        {
            var roar = new LowPass(1000f, sampleRate);
            var body = new LowPass(60f, sampleRate);
            var phase = 0.0;
            for (var i = 0; i < samples.Length; i++)
            {
                var t = i / (float)sampleRate;
                var along = Speed * (t - overhead);
                var distance = MathF.Sqrt((Height * Height) + (along * along));
                var near = Height / distance;

                // Coming (along < 0) the whine is pitched up, going it drops.
                var closing = -Speed * along / distance;
                phase += whineHz * SpeedOfSound / (SpeedOfSound - closing) / sampleRate;

                if (i % LowPass.SweepStep == 0)
                {
                    roar.Cutoff = 500f + (5500f * near * near);
                }

                var rush = body.HighPass(roar.Process(noise.Next()));
                var whine = 0.12f * near * Wave.Sine(phase);
                samples[i] += loudness * near * near * (rush + whine);
            }
        }

        return ClipShaping.Normalize(ClipShaping.FadeOutEnd(samples, sampleRate, 0.5f), 0.9f);
    }
}
