using Hoseline.Engine.Logging;

namespace Hoseline.Engine.Audio;

/// <summary>
/// The host's sound clips by name: the game registers what it synthesises at start-up, and
/// components ask for clips by the names their scenes give them.
/// </summary>
public sealed class AudioClips(Logger log)
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    public int Count => _clips.Count;

    /// <summary>Adds a clip under its name; a clip already registered under that name is replaced.</summary>
    public void Register(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.name] = clip;
    }

    /// <summary>The clip of that name, or null with a warning, as a misspelt resource name deserves.</summary>
    public AudioClip? Get(string name)
    {
        if (_clips.TryGetValue(name, out var clip))
        {
            return clip;
        }

        log.Warning($"No sound clip named '{name}' is registered.");
        return null;
    }
}
