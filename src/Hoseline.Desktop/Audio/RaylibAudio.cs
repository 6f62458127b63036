using Hoseline.Engine.Audio;
using Hoseline.Engine.Hosting;

namespace Hoseline.Desktop.Audio;

/// <summary>
/// Mirrors the engine's audio sources to the sound device after each frame. Each clip is loaded
/// once; each source gets a voice of its own (an alias of the clip's samples), so two sources
/// playing one clip are heard together. A source plays from the start when its play count
/// changes, stops when it stops playing or goes away, and is heard at the engine's effective
/// volume for it (its own under its group's and the master volume; none while muted or with no
/// listener enabled). Device sounds do not loop by themselves: a looping source whose
/// voice has run out is started again, which costs at most a frame of silence at the seam.
/// While the engine's sounds are paused (the game held behind a full-screen ad) every voice
/// that plays is paused where it is and nothing starts; they resume where they were.
/// Without a device it makes no sound calls at all.
/// </summary>
public sealed class RaylibAudio(ISoundPlayer player) : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, int> _loaded = [];
    private readonly Dictionary<AudioSource, SourceVoice> _voices = [];
    private readonly HashSet<AudioSource> _seen = [];
    private readonly List<AudioSource> _gone = [];

    public void Mirror(GameHost host)
    {
        if (!player.IsReady)
        {
            return;
        }

        var audio = host.AudioSystem;
        if (audio.paused)
        {
            PauseAll();
            return;
        }

        ResumeAll();
        _seen.Clear();
        foreach (var source in audio.Sources)
        {
            _seen.Add(source);
            Mirror(source, audio.EffectiveVolume(source));
        }

        _gone.Clear();
        foreach (var source in _voices.Keys)
        {
            if (!_seen.Contains(source))
            {
                _gone.Add(source);
            }
        }

        foreach (var source in _gone)
        {
            Release(source);
        }
    }

    public void Dispose()
    {
        if (!player.IsReady)
        {
            return;
        }

        foreach (var source in _voices.Keys.ToList())
        {
            Release(source);
        }

        foreach (var loaded in _loaded.Values)
        {
            player.Unload(loaded);
        }

        _loaded.Clear();
    }

    private void Mirror(AudioSource source, float volume)
    {
        if (_voices.TryGetValue(source, out var existing) && existing.Clip != source.clip)
        {
            Release(source);
            existing = null;
        }

        if (source.clip is not { } clip)
        {
            return;
        }

        var voice = existing ?? Assign(source, clip);
        if (volume != voice.Volume)
        {
            player.SetVolume(voice.Voice, volume);
            voice.Volume = volume;
        }

        if (source.isPlaying)
        {
            if (source.playCount != voice.PlayCount || (source.loop && voice.Started && !player.IsPlaying(voice.Voice)))
            {
                player.Play(voice.Voice);
                voice.Started = true;
            }
        }
        else if (voice.Started)
        {
            player.Stop(voice.Voice);
            voice.Started = false;
        }

        voice.PlayCount = source.playCount;
    }

    private void PauseAll()
    {
        foreach (var voice in _voices.Values)
        {
            if (voice.Started && !voice.Paused && player.IsPlaying(voice.Voice))
            {
                player.Pause(voice.Voice);
                voice.Paused = true;
            }
        }
    }

    private void ResumeAll()
    {
        foreach (var voice in _voices.Values)
        {
            if (voice.Paused)
            {
                player.Resume(voice.Voice);
                voice.Paused = false;
            }
        }
    }

    private SourceVoice Assign(AudioSource source, AudioClip clip)
    {
        if (!_loaded.TryGetValue(clip, out var loaded))
        {
            loaded = player.Load(clip);
            _loaded.Add(clip, loaded);
        }

        var voice = new SourceVoice(clip, player.Alias(loaded));
        _voices.Add(source, voice);
        return voice;
    }

    private void Release(AudioSource source)
    {
        var voice = _voices[source];
        if (voice.Started)
        {
            player.Stop(voice.Voice);
        }

        player.Unload(voice.Voice);
        _voices.Remove(source);
    }
}
