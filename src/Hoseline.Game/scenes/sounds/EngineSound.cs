namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// A diesel at idle: a low, lumpy hum of the firing beat and its harmonics, and a clatter of
/// injector knock on every firing, each a little different. The firings repeat exactly every
/// loop; only the clatter's noise is blended across the seam.
/// </summary>
internal static class EngineSound
{
    private const float Seconds = 2f;
    private const float Fade = 0.25f;

    /// <summary>Half the firing rate: six cylinders at about 720 rpm fire 36 times a second.</summary>
    private const float HalfFiringHz = 18f;
    private const float FiringHz = 2f * HalfFiringHz;

    private static readonly (int Harmonic, float Gain)[] Harmonics =
        [(1, 0.25f), (2, 1f), (3, 0.2f), (4, 0.55f), (6, 0.35f), (8, 0.2f), (12, 0.1f)];

    /// <summary>One turn of the hum, at half the firing rate.</summary>
    private static readonly float[] Hum = Wave.Harmonics(Harmonics);

    public static float[] Render(int sampleRate)
    {
        var length = (int)(Seconds * sampleRate);
        var fade = (int)(Fade * sampleRate);
        var firings = (int)(FiringHz * Seconds);
        var noise = new Noise(0x0E61E);
        var strength = new float[firings];
        for (var i = 0; i < firings; i++)
        {
            strength[i] = noise.Range(0.6f, 1f);
        }

        var clatter = new float[length + fade];
        var bright = new LowPass(3200f, sampleRate);
        var dull = new LowPass(700f, sampleRate);
        var rumble = new LowPass(120f, sampleRate);
        for (var i = 0; i < clatter.Length; i++)
        {
            // The loop starts half-way between two firings, where the engine is at its quietest.
            var firing = (i * FiringHz / sampleRate) + 0.5;
            var knock = Wave.Decay((float)(firing - Math.Floor(firing)) / FiringHz, 0.004f) * strength[(int)firing % firings];
            var white = noise.Next();
            clatter[i] = (0.5f * knock * dull.HighPass(bright.Process(white))) + (0.8f * rumble.Process(white));
        }

        var samples = ClipShaping.Seamless(clatter, length, fade);
        for (var i = 0; i < length; i++)
        {
            samples[i] += 0.3f * Wave.Lookup(Hum, i * (double)HalfFiringHz / sampleRate);
        }

        return ClipShaping.Normalize(samples, 0.8f);
    }
}
