namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// A fire going out under the water: a burst of steam that hisses up at once, sizzles, and dies
/// away as it dulls from a bright hiss to a soft breath.
/// </summary>
internal static class ExtinguishSound
{
    private const float Seconds = 1.4f;

    public static float[] Render(int sampleRate)
    {
        var samples = new float[(int)(Seconds * sampleRate)];
        var noise = new Noise(0xE5715);
        var top = new LowPass(9000f, sampleRate);
        var bottom = new LowPass(300f, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            if (i % LowPass.SweepStep == 0)
            {
                top.Cutoff = 1500f + (7500f * Wave.Decay(t, 0.4f));
            }

            var hiss = bottom.HighPass(top.Process(noise.Next()));
            var sizzle = t < 0.5f && noise.NextUnit() < 0.004f ? noise.Next() * (1f - (2f * t)) : 0f;
            samples[i] = (Wave.Rise(t, 0.02f) * Wave.Decay(t, 0.35f) * hiss) + sizzle;
        }

        return ClipShaping.Normalize(ClipShaping.FadeOutEnd(samples, sampleRate, 0.15f), 0.8f);
    }
}
