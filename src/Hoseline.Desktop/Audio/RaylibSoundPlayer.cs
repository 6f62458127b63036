/*
 * Hands out integer handles for Raylib sounds and forwards each call to the sound behind the
 * handle. Load and Alias both register through Add, and Unload takes the entry out again, so a
 * handle that is unknown or already unloaded throws KeyNotFoundException.
 */
using Hoseline.Engine.Audio;
using Raylib_cs;

namespace Hoseline.Desktop.Audio;

/// <summary>The sound calls on the open Raylib audio device; clips go in as WAV files made in memory.</summary>
public sealed class RaylibSoundPlayer(bool deviceOpen) : ISoundPlayer
{
    private readonly Dictionary<int, (Sound Sound, bool Alias)> _voices = [];
    /// <summary>
    /// Only ever counts up, so an old handle never comes to mean a newer sound.
    /// </summary>
    private int _next;

    public bool IsReady => deviceOpen;

    public int Load(AudioClip clip)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", clip.ToWav());
        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples by now, so the wave can go.
        Raylib.UnloadWave(wave);
        return Add(sound, alias: false);
    }

    public int Alias(int loaded) => Add(Raylib.LoadSoundAlias(_voices[loaded].Sound), alias: true);

    public void Play(int voice) => Raylib.PlaySound(_voices[voice].Sound);

    public void Stop(int voice) => Raylib.StopSound(_voices[voice].Sound);

    public void Pause(int voice) => Raylib.PauseSound(_voices[voice].Sound);

    public void Resume(int voice) => Raylib.ResumeSound(_voices[voice].Sound);

    public bool IsPlaying(int voice) => Raylib.IsSoundPlaying(_voices[voice].Sound);

    public void SetVolume(int voice, float volume) => Raylib.SetSoundVolume(_voices[voice].Sound, volume);

    public void Unload(int voice)
    {
        var (sound, alias) = _voices[voice];
        // An alias borrows its samples; UnloadSound on it would free data the loaded clip still
        // uses.
        if (alias)
        {
            Raylib.UnloadSoundAlias(sound);
        }
        else
        {
            Raylib.UnloadSound(sound);
        }

        _voices.Remove(voice);
    }

    private int Add(Sound sound, bool alias)
    {
        _voices.Add(_next, (sound, alias));
        return _next++;
    }
}
