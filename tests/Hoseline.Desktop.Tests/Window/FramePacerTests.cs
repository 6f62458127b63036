/*
 * Drives FramePacer with a fake clock, so no test waits in real time. The pacer gets the clock's
 * Now and Sleep as delegates, and each test goes through the same cycle: start a frame, move the
 * clock on by the frame's work, wait, then look at the next start or at the sleeps asked for.
 */
using Hoseline.Desktop.Window;

namespace Hoseline.Desktop.Tests.Window;

public class FramePacerTests
{
    // Readings of the fake clock move it on by 10 µs; a wait may end that late.
    private const double Tolerance = 0.05;

    /// <summary>
    /// At 60 frames a second the interval is 16.667 ms: 5 ms of work is padded to it, even when the
    /// sleep wakes 1.2 ms late, while 25 ms of work stays 25. Rates of 0 and -1 mean uncapped.
    /// </summary>
    [Theory]
    [InlineData(60, 5.0, 0.0, 16.667)]
    [InlineData(60, 5.0, 1.2, 16.667)]
    [InlineData(30, 20.0, 1.0, 33.333)]
    [InlineData(60, 16.0, 0.0, 16.667)]
    [InlineData(60, 25.0, 0.0, 25.0)]
    [InlineData(-1, 5.0, 0.0, 5.0)]
    [InlineData(0, 5.0, 0.0, 5.0)]
    public void AFrame_LastsTheTargetInterval_OrItsWorkWhenLongerOrUncapped(int targetFrameRate, double workMs, double oversleepMs, double expectedMs)
    {
        var clock = new FakePacerClock(oversleepMs);
        var pacer = new FramePacer(clock.Now, clock.Sleep);

        pacer.StartFrame();
        clock.Work(workMs);
        pacer.WaitForNextFrame(targetFrameRate);
        // StartFrame returns the time since the previous start, and null when there was none, so
        // the earlier call is needed.
        var interval = pacer.StartFrame()!.Value.TotalMilliseconds;

        Assert.InRange(interval, expectedMs, expectedMs + Tolerance);
    }

    [Theory]
    [InlineData(60, 3.0)]
    [InlineData(30, 10.0)]
    [InlineData(144, 1.0)]
    public void TheSleep_EndsBeforeTheFrameIsDue_AndTheRestIsSpun(int targetFrameRate, double workMs)
    {
        // A sleep that woke as late as the spin lasts would still not overrun the frame.
        var clock = new FakePacerClock(oversleepMs: FramePacer.SpinTime.TotalMilliseconds - 0.1);
        var pacer = new FramePacer(clock.Now, clock.Sleep);

        pacer.StartFrame();
        // Peek reads the clock without moving it on; Now would add a tick to the due time.
        var due = clock.Peek + TimeSpan.FromSeconds(1.0 / targetFrameRate);
        clock.Work(workMs);
        pacer.WaitForNextFrame(targetFrameRate);

        var wake = Assert.Single(clock.AskedWakes);
        Assert.True(wake <= due - FramePacer.SpinTime, $"asked to wake at {wake}, due {due}");
        Assert.InRange((pacer.StartFrame()!.Value - TimeSpan.FromSeconds(1.0 / targetFrameRate)).TotalMilliseconds, 0, Tolerance);
    }

    /// <summary>
    /// After 16 ms at 60 frames a second only 0.667 ms is left, which is spun; after 40 ms the
    /// frame is already overdue.
    /// </summary>
    [Theory]
    [InlineData(-1, 5.0)]
    [InlineData(60, 16.0)]
    [InlineData(60, 40.0)]
    public void NoSleep_WhenUncappedOrTheFrameIsDueWithinTheSpin(int targetFrameRate, double workMs)
    {
        var clock = new FakePacerClock();
        var pacer = new FramePacer(clock.Now, clock.Sleep);

        pacer.StartFrame();
        clock.Work(workMs);
        pacer.WaitForNextFrame(targetFrameRate);

        Assert.Empty(clock.AskedWakes);
    }

    [Fact]
    public void TheFirstFrame_HasNoPreviousStart_AndNoWorkBeforeItStarts()
    {
        var clock = new FakePacerClock();
        var pacer = new FramePacer(clock.Now, clock.Sleep);

        Assert.Equal(TimeSpan.Zero, pacer.FrameTime);
        // With no frame started there is nothing to measure from, so the wait returns without a
        // sleep.
        pacer.WaitForNextFrame(60);
        Assert.Empty(clock.AskedWakes);
        Assert.Null(pacer.StartFrame());
        clock.Work(4);
        Assert.InRange(pacer.FrameTime.TotalMilliseconds, 4, 4 + Tolerance);
    }
}
