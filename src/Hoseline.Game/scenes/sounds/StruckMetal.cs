namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// One blow on a metal part, added into a clip: a thud, a short crack of noise and the ringing
/// of the part's own modes, each mode dying away at its own rate. The hose's clunk and the
/// crash of street furniture are made of such blows.
/// </summary>
internal readonly record struct StruckMetal(float ThudHz, float[] ModesHz, float RingSeconds, float Loudness)
{
    public void AddTo(float[] samples, int sampleRate, float atSeconds, ref Noise noise)
    {
        var start = (int)(atSeconds * sampleRate);
        var crack = new LowPass(4000f, sampleRate);
        var gains = new float[ModesHz.Length];
        var fades = new float[ModesHz.Length];
        for (var m = 0; m < gains.Length; m++)
        {
            // Higher modes die sooner, as on a real bar or sheet.
            gains[m] = noise.Range(0.5f, 1f) / (1f + m);
            fades[m] = Wave.Decay(1f / sampleRate, RingSeconds / (1f + m));
        }

        for (var i = start; i < samples.Length; i++)
        {
            var t = (i - start) / (float)sampleRate;
            var ring = 0f;
            for (var m = 0; m < gains.Length; m++)
            {
                ring += gains[m] * Wave.Sine(ModesHz[m] * t);
                gains[m] *= fades[m];
            }

            var thud = Wave.Decay(t, 0.06f) * Wave.Sine(ThudHz * t * (1f - (0.3f * MathF.Min(t * 8f, 1f))));
            var hit = t < 0.08f ? Wave.Decay(t, 0.008f) * crack.Process(noise.Next()) : 0f;
            samples[i] += Loudness * Wave.Rise(t, 0.0008f) * ((0.5f * ring) + thud + (0.8f * hit));
        }
    }
}
