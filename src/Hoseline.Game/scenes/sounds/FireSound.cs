namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// A fire burning: a soft roar of low noise, a faint hiss, and sharp crackles and pops scattered
/// at random, each a short burst of its own brightness. The whole render is blended across the
/// seam, crackles included.
/// </summary>
internal static class FireSound
{
    private const float Seconds = 3f;
    private const float Fade = 0.3f;
    private const float CracklesPerSecond = 22f;

    public static float[] Render(int sampleRate)
    {
        var length = (int)(Seconds * sampleRate);
        var fade = (int)(Fade * sampleRate);
        var noise = new Noise(0xF14E5);
        var render = new float[length + fade];
        var roarFirst = new LowPass(260f, sampleRate);
        var roarSecond = new LowPass(260f, sampleRate);
        var hiss = new LowPass(2500f, sampleRate);
        for (var i = 0; i < render.Length; i++)
        {
            render[i] = (3f * roarSecond.Process(roarFirst.Process(noise.Next()))) + (0.04f * hiss.HighPass(noise.Next()));
        }

        var crackles = (int)(CracklesPerSecond * render.Length / sampleRate);
        for (var c = 0; c < crackles; c++)
        {
            AddCrackle(render, sampleRate, ref noise);
        }

        return ClipShaping.Normalize(ClipShaping.Seamless(render, length, fade), 0.8f);
    }

    /// <summary>One crackle: a burst of noise a few milliseconds long; one in four is a duller, longer pop.</summary>
    private static void AddCrackle(float[] render, int sampleRate, ref Noise noise)
    {
        var start = (int)(noise.NextUnit() * render.Length);
        var pop = noise.NextUnit() < 0.25f;
        var tau = pop ? noise.Range(0.006f, 0.012f) : noise.Range(0.0008f, 0.003f);
        var loudness = noise.Range(0.15f, pop ? 0.5f : 1f);
        var tone = new LowPass(pop ? 900f : 6000f, sampleRate);
        var span = Math.Min(render.Length - start, (int)(tau * 6f * sampleRate));
        for (var i = 0; i < span; i++)
        {
            render[start + i] += loudness * Wave.Decay(i / (float)sampleRate, tau) * tone.Process(noise.Next());
        }
    }
}
