using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;

namespace Hoseline.Engine.Audio;

/// <summary>
/// A speaker on an object: which clip, how loud, whether it loops, and where it is in the clip.
/// Play position runs on the clock's unscaled time, so a click still finishes while the game is
/// paused at time scale 0. Only a source that is enabled on an active object plays; disabling it
/// or deactivating its object stops it. The backend mirrors this state and restarts its voice
/// whenever <see cref="playCount"/> changes.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private double _time;

    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
            {
                return;
            }

            // Another clip is another sound: whatever was playing stops.
            Stop();
            _clip = value;
        }
    }

    /// <summary>Silences the source without stopping it: the clip runs on and is heard again when unmuted.</summary>
    public bool mute { get; set; }

    /// <summary>From 0 to 1; values outside are clamped and not-a-number is ignored.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? _volume : Math.Clamp(value, 0f, 1f);
    }

    public bool loop { get; set; }

    /// <summary>Which of the mix's volumes scales this source; effects unless the scene says music.</summary>
    public AudioGroup group { get; set; }

    /// <summary>
    /// Plays from the start each time the source becomes enabled on an active object, like a
    /// speaker switched on with its scene or its sound group. Off unless the scene says so.
    /// </summary>
    public bool playOnAwake { get; set; }

    public bool isPlaying { get; private set; }

    /// <summary>The play position in seconds; 0 when stopped.</summary>
    public float time => (float)_time;

    /// <summary>How many times playing has started (or restarted) from the beginning.</summary>
    public int playCount { get; private set; }

    /// <summary>Plays the clip from its start. Without a clip (or with an empty one) nothing plays.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled)
        {
            Host.Log.Warning($"Audio source on '{gameObject.Path}' cannot play: it is disabled or its object is inactive.");
            return;
        }

        if (_clip is null || _clip.sampleCount == 0)
        {
            Stop();
            return;
        }

        _time = 0;
        isPlaying = true;
        playCount++;
    }

    public void Stop()
    {
        isPlaying = false;
        _time = 0;
    }

    protected override void OnEnable()
    {
        AudioSystem.For(Host).Add(this);
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        AudioSystem.For(Host).Remove(this);
    }

    /// <summary>Moves the play position on; a clip that is not looping stops at its end.</summary>
    internal void Advance(double seconds)
    {
        if (!isPlaying || _clip is null)
        {
            return;
        }

        _time += seconds;
        double length = _clip.length;
        if (_time + GameClock.Epsilon < length)
        {
            return;
        }

        if (loop)
        {
            // Whole passes off, counting a position a hair short of the end as a finished pass.
            _time = Math.Max(0, _time - (length * Math.Floor((_time + GameClock.Epsilon) / length)));
        }
        else
        {
            Stop();
        }
    }
}
