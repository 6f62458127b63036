namespace Hoseline.Engine.Timing;

/// <summary>
/// The game's clock. Scaled time runs at <see cref="timeScale"/> times real time: 0 stops it
/// (Update still runs), 6 fast-forwards, 0.25 is slow motion. Unscaled time is the frame's real
/// time as the host measured it (a window caps a frame at 0.1 s; the headless host steps a fixed
/// amount). Times are kept in double so that long sessions and exact tests do not drift.
/// </summary>
public sealed class GameClock
{
    /// <summary>Two times closer than this count as equal, so that sums of 1/60 s reach round figures.</summary>
    public const double Epsilon = 1e-6;

    [ThreadStatic]
    private static GameClock? _current;

    private float _timeScale = 1f;

    public double timeAsDouble { get; private set; }

    public double unscaledTimeAsDouble { get; private set; }

    public float time => (float)timeAsDouble;

    public float deltaTime { get; private set; }

    public float unscaledTime => (float)unscaledTimeAsDouble;

    public float unscaledDeltaTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int frameCount { get; private set; }

    /// <summary>The frame rate the window aims for; -1 means as fast as it can.</summary>
    public int targetFrameRate { get; set; } = -1;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : _timeScale;
    }

    /// <summary>Begins a frame that lasted <paramref name="unscaledSeconds"/> of real time; scaled time stands in it when <paramref name="standing"/>.</summary>
    public void Advance(double unscaledSeconds, bool standing = false)
    {
        var real = Math.Max(0.0, unscaledSeconds);
        var scaled = standing ? 0.0 : real * _timeScale;
        frameCount++;
        unscaledDeltaTime = (float)real;
        unscaledTimeAsDouble += real;
        deltaTime = (float)scaled;
        timeAsDouble += scaled;
    }

    /// <summary>What is left of this frame moves nothing: its scaled delta is 0 from now on.</summary>
    public void StandForRestOfFrame() => deltaTime = 0f;

    /// <summary>The clock of the host running on this thread.</summary>
    internal static GameClock Current => _current ?? throw new InvalidOperationException("No game host is running on this thread.");

    internal void MakeCurrent() => _current = this;

    internal void LeaveCurrent()
    {
        if (_current == this)
        {
            _current = null;
        }
    }
}
