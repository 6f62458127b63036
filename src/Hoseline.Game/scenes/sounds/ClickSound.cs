namespace Hoseline.Game.Scenes.Sounds;

/// <summary>A button's click: a short, dry tick of two high tones, gone in a few hundredths of a second.</summary>
internal static class ClickSound
{
    private const float Seconds = 0.06f;

    public static float[] Render(int sampleRate)
    {
        var samples = new float[(int)(Seconds * sampleRate)];
        var noise = new Noise(0xC11C);
        var tick = new LowPass(5000f, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            var tone = Wave.Sine(1400.0 * t) + (0.5f * Wave.Sine(2900.0 * t));
            samples[i] = Wave.Rise(t, 0.0005f) * ((Wave.Decay(t, 0.007f) * tone) + (Wave.Decay(t, 0.002f) * tick.Process(noise.Next())));
        }

        return ClipShaping.Normalize(ClipShaping.FadeOutEnd(samples, sampleRate, 0.02f), 0.7f);
    }
}
