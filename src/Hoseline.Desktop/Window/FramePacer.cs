using System.Diagnostics;

namespace Hoseline.Desktop.Window;

/// <summary>
/// Keeps the window's frames to the game's target frame rate: after a frame's work it waits
/// until the frame's interval, counted from the frame's start, has passed. The operating
/// system's sleep wakes late by up to a millisecond or so, so it sleeps for the bulk of the wait
/// and spins through the last <see cref="SpinTime"/>. A frame that overran starts the next at once.
/// </summary>
/// <param name="now">A steadily rising clock.</param>
/// <param name="sleep">Sleeps for about the time given, perhaps longer.</param>
public sealed class FramePacer(Func<TimeSpan> now, Action<TimeSpan> sleep)
{
    /// <summary>The last part of a wait spent spinning rather than asleep.</summary>
    public static readonly TimeSpan SpinTime = TimeSpan.FromMilliseconds(1.5);

    private TimeSpan? _frameStart;

    /// <summary>A pacer on the machine's high-resolution clock.</summary>
    public static FramePacer RealTime()
    {
        var watch = Stopwatch.StartNew();
        return new FramePacer(() => watch.Elapsed, Thread.Sleep);
    }

    /// <summary>The time since the frame started: its work so far, or zero before the first frame.</summary>
    public TimeSpan FrameTime => _frameStart is { } start ? now() - start : TimeSpan.Zero;

    /// <summary>Starts a frame; returns the time since the previous frame started, null for the first.</summary>
    public TimeSpan? StartFrame()
    {
        var start = now();
        var sincePrevious = start - _frameStart;
        _frameStart = start;
        return sincePrevious;
    }

    /// <summary>Waits until 1/<paramref name="targetFrameRate"/> s have passed since the frame started; a rate of 0 or less means no cap.</summary>
    public void WaitForNextFrame(int targetFrameRate)
    {
        if (targetFrameRate <= 0 || _frameStart is not { } start)
        {
            return;
        }

        var due = start + TimeSpan.FromSeconds(1.0 / targetFrameRate);
        var asleep = due - now() - SpinTime;
        if (asleep > TimeSpan.Zero)
        {
            sleep(asleep);
        }

        while (now() < due)
        {
            Thread.Yield();
        }
    }
}
