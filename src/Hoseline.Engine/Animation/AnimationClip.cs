using System.Numerics;

namespace Hoseline.Engine.Animation;

/// <summary>
/// A timed change of properties of an object and its descendants, with method calls at set
/// times. Built in code, a track or event at a time:
/// <c>new AnimationClip("FadeOut", 1f).Alpha("", (0f, 1f), (1f, 0f)).Event(1f, "Faded")</c>.
/// One clip can serve many animators: it holds no playing state.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>The shortest looping clip, in seconds: a shorter loop would wrap round thousands of times a frame.</summary>
    public const float MinimumLoopLength = 0.001f;

    private readonly List<AnimationTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];

    /// <summary>A clip of <paramref name="length"/> seconds; a looping one must last at least <see cref="MinimumLoopLength"/>.</summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(length) || length < 0f || (loop && length < MinimumLoopLength))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a finite length of at least 0, and at least {MinimumLoopLength} s when it loops.");
        }

        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public string name { get; }

    public float length { get; }

    public bool loop { get; }

    public IReadOnlyList<AnimationTrack> tracks => _tracks;

    /// <summary>The events in order of time; events at the same time in the order they were added.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys) =>
        Add(new Vector3Track(path, AnimatedProperty.LocalPosition, keys));

    public AnimationClip EulerAngles(string path, params (float time, Vector3 value)[] keys) =>
        Add(new Vector3Track(path, AnimatedProperty.LocalEulerAngles, keys));

    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys) =>
        Add(new Vector3Track(path, AnimatedProperty.LocalScale, keys));

    public AnimationClip Alpha(string path, params (float time, float value)[] keys) => Add(new FloatTrack(path, keys));

    public AnimationClip Active(string path, params (float time, bool value)[] keys) => Add(new BoolTrack(path, keys));

    /// <summary>Calls <paramref name="methodName"/> on the animator's object when play passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string methodName)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        if (!(time >= 0f && time <= length))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{methodName}' lies outside clip '{name}' (0 to {length} s).");
        }

        var at = _events.FindLastIndex(e => e.time <= time) + 1;
        _events.Insert(at, new AnimationEvent(time, methodName));
        return this;
    }

    private AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }
}
