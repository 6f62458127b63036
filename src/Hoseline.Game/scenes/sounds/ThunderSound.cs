namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// A thunderclap: a sharp crack, then a rumble that rolls on in a few swells as the sound comes
/// back from farther parts of the bolt, and fades.
/// </summary>
internal static class ThunderSound
{
    private const float Seconds = 4.5f;
    private const int EnvelopeStep = 16;

    /// <summary>When each swell of the roll peaks, and how loud it is.</summary>
    private static readonly (float At, float Loudness)[] Swells = [(0.15f, 1f), (0.7f, 0.7f), (1.4f, 0.85f), (2.2f, 0.5f), (3f, 0.3f)];

    public static float[] Render(int sampleRate)
    {
        var samples = new float[(int)(Seconds * sampleRate)];
        var noise = new Noise(0x7B0D);
        var crack = new LowPass(1200f, sampleRate);
        var rumbleFirst = new LowPass(160f, sampleRate);
        var rumbleSecond = new LowPass(160f, sampleRate);
        var growl = new LowPass(450f, sampleRate);
        var roll = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            // The roll changes slowly: working it out every few samples is plenty.
            if (i % EnvelopeStep == 0)
            {
                roll = Roll(t);
            }

            var white = noise.Next();
            var low = 5f * rumbleSecond.Process(rumbleFirst.Process(white));
            var mid = 0.8f * growl.Process(white);
            var snap = Wave.Rise(t, 0.002f) * Wave.Decay(t, 0.06f) * crack.HighPass(noise.Next());
            samples[i] = (roll * (low + mid)) + snap;
        }

        return ClipShaping.Normalize(ClipShaping.FadeOutEnd(samples, sampleRate, 0.5f), 0.9f);
    }

    private static float Roll(float t)
    {
        var roll = 0f;
        foreach (var (at, loudness) in Swells)
        {
            roll += loudness * Wave.SmoothStep((t - at + 0.2f) / 0.2f) * Wave.Decay(MathF.Max(0f, t - at), 0.7f);
        }

        return roll;
    }
}
