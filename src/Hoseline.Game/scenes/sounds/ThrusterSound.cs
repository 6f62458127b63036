namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// A jet thruster's steady roar, one loop per kind of engine: rumble and blast from noise,
/// blended across the seam, and a turbine whine tuned to a whole number of cycles per loop,
/// with a slow throb that repeats with the loop.
/// </summary>
internal static class ThrusterSound
{
    private const float Seconds = 2f;
    private const float Fade = 0.25f;

    public static float[] Render(ThrusterVoice voice, int sampleRate)
    {
        var length = (int)(Seconds * sampleRate);
        var fade = (int)(Fade * sampleRate);
        var noise = new Noise(voice.Seed);
        var rumbleFirst = new LowPass(voice.RumbleHz, sampleRate);
        var rumbleSecond = new LowPass(voice.RumbleHz, sampleRate);
        var blast = new LowPass(voice.BlastHz, sampleRate);
        var floor = new LowPass(80f, sampleRate);
        var render = new float[length + fade];
        for (var i = 0; i < render.Length; i++)
        {
            var white = noise.Next();
            var rumble = 4f * voice.RumbleGain * rumbleSecond.Process(rumbleFirst.Process(white));
            render[i] = rumble + (voice.BlastGain * floor.HighPass(blast.Process(noise.Next())));
        }

        var samples = ClipShaping.Seamless(render, length, fade);
        var whineHz = Math.Round(voice.WhineHz * Seconds) / Seconds;
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)sampleRate;
            samples[i] = (samples[i] * (1f + (0.08f * Wave.Sine(t)))) + (voice.WhineGain * Wave.Sine(whineHz * t));
        }

        return ClipShaping.Normalize(samples, 0.8f);
    }
}
