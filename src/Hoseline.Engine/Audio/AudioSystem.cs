using Hoseline.Engine.Core;
using Hoseline.Engine.Logging;

namespace Hoseline.Engine.Audio;

/// <summary>
/// The host's sound state: the clip library, the sources that are enabled on active objects,
/// and the listener. It moves every playing source on once per frame, at the end of the frame,
/// for the audio backend to mirror.
/// </summary>
public sealed class AudioSystem(Logger log)
{
    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioListener> _listeners = [];

    private float _masterVolume = 1f;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    public AudioClips Clips { get; } = new(log);

    /// <summary>The loudness of everything heard, from 0 to 1; values outside are clamped and not-a-number is ignored.</summary>
    public float masterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Clamped(value, _masterVolume);
    }

    /// <summary>The loudness of the music sources, from 0 to 1, under the master volume.</summary>
    public float musicVolume
    {
        get => _musicVolume;
        set => _musicVolume = Clamped(value, _musicVolume);
    }

    /// <summary>The loudness of every other source, from 0 to 1, under the master volume.</summary>
    public float effectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = Clamped(value, _effectsVolume);
    }

    internal static AudioSystem For(HostContext host) => host.Service<AudioSystem>();

    /// <summary>The sources enabled on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The listener enabled last of those still enabled (switching cameras hands the ears over), or null: silence.</summary>
    public AudioListener? Listener => _listeners.Count == 0 ? null : _listeners[^1];

    /// <summary>Whether every sound stands where it is, as while the game is held behind an overlay; the audio backend pauses its voices meanwhile.</summary>
    public bool paused { get; internal set; }

    /// <summary>
    /// How loud a source comes out of the speakers: its own volume under its group's and the
    /// master volume; nothing while it is muted or no listener is enabled.
    /// </summary>
    public float EffectiveVolume(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.mute || Listener is not { isActiveAndEnabled: true })
        {
            return 0f;
        }

        var groupVolume = source.group == AudioGroup.Music ? _musicVolume : _effectsVolume;
        return source.volume * groupVolume * _masterVolume;
    }

    /// <summary>Moves the playing sources on by a frame of real time, unless the sounds are paused.</summary>
    public void Advance(float unscaledSeconds)
    {
        if (paused)
        {
            return;
        }

        foreach (var source in _sources)
        {
            source.Advance(unscaledSeconds);
        }
    }

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);

    internal void Add(AudioListener listener) => _listeners.Add(listener);

    internal void Remove(AudioListener listener) => _listeners.Remove(listener);

    private static float Clamped(float value, float current) => float.IsNaN(value) ? current : Math.Clamp(value, 0f, 1f);
}
