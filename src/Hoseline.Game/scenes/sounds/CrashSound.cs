namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// Street furniture knocked by the truck: a heavy bang on a pole that rings with the modes of a
/// free bar, then a loose part clattering after it.
/// </summary>
internal static class CrashSound
{
    private const float Seconds = 1.1f;

    /// <summary>The modes of a free bar stand at 1, 2.76, 5.40, 8.93 and 13.34 times its lowest.</summary>
    private static readonly float[] Pole = [260f, 717f, 1405f, 2323f, 3469f];

    public static float[] Render(int sampleRate)
    {
        var samples = new float[(int)(Seconds * sampleRate)];
        var noise = new Noise(0xC2A54);
        new StruckMetal(90f, Pole, 0.5f, 1f).AddTo(samples, sampleRate, 0f, ref noise);
        new StruckMetal(180f, [830f, 1960f, 3300f], 0.12f, 0.5f).AddTo(samples, sampleRate, 0.13f, ref noise);
        new StruckMetal(210f, [910f, 2240f], 0.08f, 0.3f).AddTo(samples, sampleRate, 0.27f, ref noise);
        return ClipShaping.Normalize(ClipShaping.FadeOutEnd(samples, sampleRate, 0.2f), 0.9f);
    }
}
