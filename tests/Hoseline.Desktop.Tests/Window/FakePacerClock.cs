namespace Hoseline.Desktop.Tests.Window;

/// <summary>
/// A clock for the frame pacer: each reading moves it on by a tick (so a spin ends), and a
/// sleep wakes the given oversleep late, as the operating system's does.
/// </summary>
public sealed class FakePacerClock(double oversleepMs = 0, double tickMs = 0.01)
{
    private TimeSpan _now = TimeSpan.FromSeconds(100);

    /// <summary>For each sleep, when the pacer asked to be woken.</summary>
    public List<TimeSpan> AskedWakes { get; } = [];

    public TimeSpan Peek => _now;

    public TimeSpan Now()
    {
        _now += TimeSpan.FromMilliseconds(tickMs);
        return _now;
    }

    public void Sleep(TimeSpan time)
    {
        AskedWakes.Add(_now + time);
        _now += time + TimeSpan.FromMilliseconds(oversleepMs);
    }

    /// <summary>The frame's work.</summary>
    public void Work(double ms) => _now += TimeSpan.FromMilliseconds(ms);
}
