namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// The hose's jet: a broad hiss with a lower splashing band that flutters as the stream breaks
/// up. The flutter repeats exactly every loop; the hiss is blended across the seam.
/// </summary>
internal static class WaterSound
{
    private const float Seconds = 2f;
    private const float Fade = 0.25f;

    public static float[] Render(int sampleRate)
    {
        var length = (int)(Seconds * sampleRate);
        var fade = (int)(Fade * sampleRate);
        var noise = new Noise(0x3A7E2);
        var hissTop = new LowPass(7000f, sampleRate);
        var hissBottom = new LowPass(600f, sampleRate);
        var splashTop = new LowPass(1400f, sampleRate);
        var splashBottom = new LowPass(200f, sampleRate);
        var render = new float[length + fade];
        for (var i = 0; i < render.Length; i++)
        {
            var white = noise.Next();
            var hiss = hissBottom.HighPass(hissTop.Process(white));
            var splash = splashBottom.HighPass(splashTop.Process(noise.Next()));
            render[i] = hiss + (1.6f * splash);
        }

        var samples = ClipShaping.Seamless(render, length, fade);
        for (var i = 0; i < length; i++)
        {
            // Whole numbers of wobbles per loop: 6 and 14 in 2 s.
            var t = i / (double)sampleRate;
            samples[i] *= 1f + (0.12f * Wave.Sine(3.0 * t)) + (0.06f * Wave.Sine(7.0 * t));
        }

        return ClipShaping.Normalize(samples, 0.7f);
    }
}
