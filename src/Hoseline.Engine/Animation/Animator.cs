using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;

namespace Hoseline.Engine.Animation;

/// <summary>
/// Plays one of its named states (each a clip) on its object and descendants, on scaled game
/// time in the frame's animation step before LateUpdate, so time scale 0 freezes it and 6
/// fast-forwards it. The default state starts the first time the animator is enabled; disabled,
/// it keeps its place and goes on from there when enabled again.
///
/// Events fire once each time play passes them, every pass of a looping clip, in time order
/// even when a fast frame spans several; an event at 0 fires as play leaves the start, one at
/// the end as play reaches it. Each calls its method on the animator's object and logs an error
/// when no component there has it. The pose is set before the frame's events run.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    private AnimationClip? _clip;
    private Transform?[] _targets = [];
    private double _time;
    private int _loops;
    private bool _atPassStart;
    private bool _finished;
    private bool _everEnabled;
    private int _plays;
    private float _speed = 1f;

    /// <summary>The state played when the animator is first enabled, unless a state was played before.</summary>
    public string? defaultState { get; set; }

    /// <summary>A factor on game time; 0 holds the pose. Negative values count as 0.</summary>
    public float speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) ? _speed : Math.Max(0f, value);
    }

    /// <summary>The name of the state playing, or null before any has played.</summary>
    public string? currentState { get; private set; }

    /// <summary>
    /// How far play is through the clip, 0 to 1; for a looping clip the whole part counts the
    /// loops done (2.25 is a quarter into the third pass). A clip of length 0 is 1 once played.
    /// </summary>
    public float normalizedTime
    {
        get
        {
            if (_clip is null)
            {
                return 0f;
            }

            if (_clip.length == 0f)
            {
                return _finished ? 1f : 0f;
            }

            return (float)(_loops + (_time / _clip.length));
        }
    }

    /// <summary>Adds a state; each name once.</summary>
    public void AddState(string name, AnimationClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (!_states.TryAdd(name, clip))
        {
            throw new ArgumentException($"The animator on '{gameObject.Path}' already has a state '{name}'.", nameof(name));
        }
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    public bool IsInState(string name) => currentState == name;

    /// <summary>Starts the state from its beginning, also when it is the one playing. An unknown name is logged and changes nothing.</summary>
    public void Play(string stateName) => Play(stateName, 0f);

    /// <summary>
    /// Starts the state part way through its clip, at <paramref name="normalizedTime"/> of its
    /// length (clamped to 0–1; a looping clip takes only the fraction), so that one cycle can
    /// take over from another in step. Events before that point do not fire; one exactly there does.
    /// </summary>
    public void Play(string stateName, float normalizedTime)
    {
        if (!_states.TryGetValue(stateName, out var clip))
        {
            Host.Log.Warning($"The animator on '{gameObject.Path}' has no state '{stateName}'.");
            return;
        }

        var start = float.IsFinite(normalizedTime) ? normalizedTime : 0f;
        start = clip.loop ? start - MathF.Floor(start) : Math.Clamp(start, 0f, 1f);
        currentState = stateName;
        _clip = clip;
        _time = clip.length * (double)start;
        _loops = 0;
        _atPassStart = true;
        _finished = false;
        _plays++;
        Bind(clip);
    }

    protected override void OnEnable()
    {
        AnimationSystem.For(Host).Add(this);
        if (!_everEnabled)
        {
            _everEnabled = true;
            if (currentState is null && defaultState is not null)
            {
                Play(defaultState);
            }
        }
    }

    protected override void OnDisable() => AnimationSystem.For(Host).Remove(this);

    /// <summary>Moves play on by a frame of scaled time, sets the pose, then fires the events passed.</summary>
    internal void Advance(float deltaTime)
    {
        if (_clip is not { } clip)
        {
            return;
        }

        var step = (double)deltaTime * _speed;
        if (step <= 0 || _finished)
        {
            ApplyPose(clip);
            return;
        }

        // Where play starts this frame, and how many times it wraps round before it stops.
        var start = _time;
        var startInclusive = _atPassStart;
        var end = _time + step;
        var wraps = 0;
        if (clip.loop)
        {
            while (end + GameClock.Epsilon >= clip.length)
            {
                end = Math.Max(0, end - clip.length);
                wraps++;
            }
        }
        else if (end + GameClock.Epsilon >= clip.length)
        {
            end = clip.length;
            _finished = true;
        }

        _time = end;
        _loops += wraps;
        _atPassStart = false;
        ApplyPose(clip);

        var plays = _plays;
        for (var pass = 0; pass <= wraps; pass++)
        {
            var from = pass == 0 ? start : 0;
            var fromInclusive = pass != 0 || startInclusive;
            var to = pass == wraps ? end : clip.length;
            if (!FireEvents(clip, from, fromInclusive, to, plays))
            {
                return;
            }
        }
    }

    /// <summary>Fires the events of one pass between two times; false when an event played another state or switched the animator off.</summary>
    private bool FireEvents(AnimationClip clip, double from, bool fromInclusive, double to, int plays)
    {
        var events = clip.events;
        for (var i = 0; i < events.Count; i++)
        {
            var at = events[i].time;
            var after = fromInclusive ? at + GameClock.Epsilon >= from : at > from + GameClock.Epsilon;
            if (!after || at > to + GameClock.Epsilon)
            {
                continue;
            }

            gameObject.SendMessage(events[i].methodName, SendMessageOptions.RequireReceiver);
            if (plays != _plays || !isActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }

    private void ApplyPose(AnimationClip clip)
    {
        var time = (float)_time;
        var tracks = clip.tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = _targets[i];
            if (target is not null && !target.IsDestroyed)
            {
                tracks[i].Apply(target, time);
            }
        }
    }

    /// <summary>Finds each track's object once per play, so that frames do no path look-ups.</summary>
    private void Bind(AnimationClip clip)
    {
        _targets = new Transform?[clip.tracks.Count];
        for (var i = 0; i < _targets.Length; i++)
        {
            var track = clip.tracks[i];
            var target = track.path.Length == 0 ? transform : transform.Find(track.path);
            if (target is null)
            {
                Host.Log.Warning($"Clip '{clip.name}' on '{gameObject.Path}' animates '{track.path}', which is not there.");
            }
            else if (track.property == AnimatedProperty.Alpha && target.GetComponent<IAlphaTarget>() is null)
            {
                Host.Log.Warning($"Clip '{clip.name}' on '{gameObject.Path}' fades '{track.path}', which has no alpha to set.");
            }

            _targets[i] = target;
        }
    }
}
