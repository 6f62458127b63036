using Hoseline.Engine.Audio;

namespace Hoseline.Desktop.Audio;

/// <summary>What the mirror last told the device about one audio source.</summary>
internal sealed class SourceVoice(AudioClip clip, int voice)
{
    public AudioClip Clip { get; } = clip;

    public int Voice { get; } = voice;

    /// <summary>The source's play count when last mirrored; -1 before the first mirror, so a source already playing starts.</summary>
    public int PlayCount { get; set; } = -1;

    /// <summary>Whether the mirror has started the voice and not stopped it since.</summary>
    public bool Started { get; set; }

    /// <summary>Whether the mirror has paused the voice where it was, to resume it later.</summary>
    public bool Paused { get; set; }

    /// <summary>The volume last set; NaN until the first one, so it is always set once.</summary>
    public float Volume { get; set; } = float.NaN;
}
