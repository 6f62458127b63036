namespace Hoseline.Game.Scenes.Sounds;

/// <summary>The hose lifted off its rack: a clunk of the coupling, then the lighter clack of the catch.</summary>
internal static class PickUpSound
{
    private const float Seconds = 0.45f;

    public static float[] Render(int sampleRate)
    {
        var samples = new float[(int)(Seconds * sampleRate)];
        var noise = new Noise(0x91C0);
        new StruckMetal(150f, [540f, 1320f, 2170f], 0.12f, 1f).AddTo(samples, sampleRate, 0f, ref noise);
        new StruckMetal(260f, [980f, 2450f], 0.05f, 0.45f).AddTo(samples, sampleRate, 0.11f, ref noise);
        return ClipShaping.Normalize(ClipShaping.FadeOutEnd(samples, sampleRate, 0.1f), 0.85f);
    }
}
