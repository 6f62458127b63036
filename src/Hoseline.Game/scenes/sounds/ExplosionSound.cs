namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// A blast: a deep thump that drops in pitch, a roar of noise that dulls quickly from a bright
/// crack to a rumble, a long low tail, and debris rattling down in the first second.
/// </summary>
internal static class ExplosionSound
{
    private const float Seconds = 3f;

    public static float[] Render(int sampleRate)
    {
        var samples = new float[(int)(Seconds * sampleRate)];
        var noise = new Noise(0xB0033);
        var blast = new LowPass(6000f, sampleRate);
        var tailFirst = new LowPass(110f, sampleRate);
        var tailSecond = new LowPass(110f, sampleRate);
        var debris = new LowPass(3000f, sampleRate);
        var thumpPhase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            if (i % LowPass.SweepStep == 0)
            {
                blast.Cutoff = 180f + (6000f * Wave.Decay(t, 0.15f));
            }

            var roar = Wave.Decay(t, 0.45f) * blast.Process(noise.Next());
            var tail = 6f * Wave.Decay(t, 1.1f) * tailSecond.Process(tailFirst.Process(noise.Next()));
            thumpPhase += (28f + (40f * Wave.Decay(t, 0.12f))) / sampleRate;
            var thump = Wave.Decay(t, 0.35f) * Wave.Sine(thumpPhase);
            var rattle = t is > 0.2f and < 1.2f && noise.NextUnit() < 0.002f ? noise.Next() * (1.2f - t) : 0f;
            samples[i] = Wave.Rise(t, 0.004f) * (roar + tail + (0.9f * thump) + debris.Process(rattle * 4f));
        }

        return ClipShaping.Normalize(ClipShaping.FadeOutEnd(samples, sampleRate, 0.4f), 0.95f);
    }
}
