using Hoseline.Engine.Audio;

namespace Hoseline.Desktop.Audio;

/// <summary>
/// The sound calls the audio mirror makes, so its logic can be checked without a sound card.
/// Voices are small handles: one per loaded clip, and aliases of it that share its samples
/// but play on their own.
/// </summary>
public interface ISoundPlayer
{
    /// <summary>False without a sound device: then nothing else may be called.</summary>
    bool IsReady { get; }

    /// <summary>Loads a clip's samples; the voice is kept as the source of aliases, never played itself.</summary>
    int Load(AudioClip clip);

    /// <summary>A new voice on the samples of a loaded clip.</summary>
    int Alias(int loaded);

    void Play(int voice);

    void Stop(int voice);

    /// <summary>Holds a playing voice where it is; it no longer counts as playing until resumed.</summary>
    void Pause(int voice);

    /// <summary>Plays a paused voice on from where it was held.</summary>
    void Resume(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Frees a voice: an alias, or a loaded clip once its aliases are gone.</summary>
    void Unload(int voice);
}
