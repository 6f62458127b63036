using Hoseline.Engine.Audio;
using Hoseline.Engine.Hosting;

namespace Hoseline.Game.State;

/// <summary>
/// The master, music and effects volumes, each kept in percent under its own key. Nothing saved
/// yet reads as full volume. The "Sound" and "Music" switches mute on top of these: a volume
/// never unmutes what a switch turned off.
/// </summary>
public static class SavedVolumes
{
    public const int Min = 0;
    public const int Max = 100;

    /// <summary>The saved percent of a volume key, held within range.</summary>
    public static int Read(string key) => Math.Clamp(Prefs.GetInt(key, Max), Min, Max);

    public static void Write(string key, int percent) => Prefs.SetInt(key, Math.Clamp(percent, Min, Max));

    /// <summary>Sets the mix of the host's sound to the saved volumes.</summary>
    public static void ApplyTo(AudioSystem audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        audio.masterVolume = Fraction(SaveKeys.MasterVolume);
        audio.musicVolume = Fraction(SaveKeys.MusicVolume);
        audio.effectsVolume = Fraction(SaveKeys.EffectsVolume);
    }

    private static float Fraction(string key) => Read(key) / (float)Max;
}
