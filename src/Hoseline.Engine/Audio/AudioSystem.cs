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

    public AudioClips Clips { get; } = new(log);

    internal static AudioSystem For(HostContext host) => host.Service<AudioSystem>();

    /// <summary>The sources enabled on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The listener enabled last of those still enabled (switching cameras hands the ears over), or null: silence.</summary>
    public AudioListener? Listener => _listeners.Count == 0 ? null : _listeners[^1];

    /// <summary>Whether every sound stands where it is, as while the game is held behind an overlay; the audio backend pauses its voices meanwhile.</summary>
    public bool paused { get; internal set; }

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
}
