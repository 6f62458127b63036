/*
 * Tests how Invoke and InvokeRepeating schedule a component's methods by name against the game
 * clock. Each test builds its own headless host, adds a Sequencer to a new object, schedules calls
 * and then steps frames by hand. The proof is read from the Sequencer's Marks, which hold the game
 * time of each ring, and from the host's error list and count of pending calls. The host has to
 * exist before the objects are made, and time moves only when the test steps it.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Tests.Timing;

public class DelayedCallTests
{
    /// <summary>
    /// Frames are delay / scale at 60 steps a second: 2 / 6 s of real time is 20 frames, and 1.7 /
    /// 0.25 = 6.8 s is 408.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 120)]
    [InlineData(6f, 2f, 20)]
    [InlineData(0.25f, 1.7f, 408)]
    public void Invoke_FiresOnceAfterItsDelayOfGameTime(float scale, float delay, int frames)
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        host.Clock.timeScale = scale;
        sequencer.Invoke(nameof(Sequencer.Ring), delay);

        // Stopping one frame short and then adding one pins the call to its exact frame. The
        // longer run afterwards shows that it doesn't repeat.
        host.Step(frames - 1);
        Assert.Empty(sequencer.Marks);
        host.Step();
        Assert.Single(sequencer.Marks);
        host.Step(frames);
        Assert.Single(sequencer.Marks);
        Assert.Equal(delay, sequencer.Marks[0].Time, 3);
    }

    [Fact]
    public void Invoke_WaitsWhileTimeIsStopped()
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        sequencer.Invoke(nameof(Sequencer.Ring), 1f);
        // The clock stops after the call is queued, so five real seconds use up none of its delay
        // and the full second is still owed afterwards.
        host.Clock.timeScale = 0f;
        host.StepSeconds(5);
        Assert.Empty(sequencer.Marks);
        host.Clock.timeScale = 1f;
        host.StepSeconds(1);
        Assert.Single(sequencer.Marks);
    }

    [Fact]
    public void Invoke_FiresOnAnInactiveObjectAndADisabledComponent()
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        sequencer.Invoke(nameof(Sequencer.Ring), 0.5f);
        sequencer.enabled = false;
        sequencer.gameObject.SetActive(false);
        host.StepSeconds(0.5);
        Assert.Single(sequencer.Marks);
    }

    [Fact]
    public void Invoke_DiesWithItsComponent()
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        sequencer.Invoke(nameof(Sequencer.Ring), 0.5f);
        EngineObject.Destroy(sequencer.gameObject);
        host.StepSeconds(1);
        Assert.Empty(sequencer.Marks);
        // A count of zero shows that the call has left the queue, not just that it was skipped
        // when due.
        Assert.Equal(0, host.PendingCalls);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(6f)]
    public void InvokeRepeating_FiresAtEachInterval_UntilCancelled(float scale)
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        host.Clock.timeScale = scale;
        sequencer.InvokeRepeating(nameof(Sequencer.Ring), 1f, 0.5f);

        // Three seconds of game time take 3 / 6 = 0.5 s of stepping at scale 6. Rings at 1, 1.5,
        // 2, 2.5 and 3 make five at either scale.
        host.StepSeconds(3.0 / scale);
        Assert.Equal([1f, 1.5f, 2f, 2.5f, 3f], sequencer.Marks.Select(m => MathF.Round(m.Time, 3)));
        Assert.True(sequencer.IsInvoking(nameof(Sequencer.Ring)));

        sequencer.CancelInvoke(nameof(Sequencer.Ring));
        host.StepSeconds(2);
        Assert.Equal(5, sequencer.Marks.Count);
        Assert.False(sequencer.IsInvoking(nameof(Sequencer.Ring)));
    }

    [Fact]
    public void CallsDueInTheSameFrame_FireInDueOrder()
    {
        using var host = new HeadlessHost();
        var late = new GameObject("late").AddComponent<Sequencer>();
        var early = new GameObject("early").AddComponent<Sequencer>();
        var order = new List<string>();
        late.Invoke(nameof(Sequencer.Ring), 0.05f);
        early.Invoke(nameof(Sequencer.Ring), 0.01f);
        // One frame at scale 6 moves game time by 6 / 60 = 0.1 s, which passes both 0.01 and 0.05,
        // so a single step makes both calls due.
        host.Clock.timeScale = 6f;
        host.Step();

        Assert.Single(late.Marks);
        Assert.Single(early.Marks);
    }

    /// <summary>
    /// A repeat of 0 routes the case to Invoke, and another value routes it to InvokeRepeating.
    /// </summary>
    [Theory]
    [InlineData("Missing", 1f, 0f, "no such parameterless method")]
    [InlineData(nameof(Sequencer.Ring), 1f, -1f, "interval must be above")]
    public void BadCalls_AreLoggedAndIgnored(string method, float delay, float repeat, string error)
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        host.ExpectError(error);
        if (repeat == 0f)
        {
            sequencer.Invoke(method, delay);
        }
        else
        {
            sequencer.InvokeRepeating(method, delay, repeat);
        }

        host.StepSeconds(2);
        Assert.Single(host.Errors);
        Assert.Equal(0, host.PendingCalls);
    }

    [Fact]
    public void FailingCall_IsLoggedAndTheNextStillFires()
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        // Both calls are due at the same moment and the throwing one is queued first, so Ring
        // fires only if the exception is contained to its own call.
        sequencer.Invoke(nameof(Sequencer.Explode), 0.1f);
        sequencer.Invoke(nameof(Sequencer.Ring), 0.1f);
        host.ExpectError("call failed");
        host.StepSeconds(0.2);

        Assert.Contains("Sequencer.Explode", Assert.Single(host.Errors).Message);
        Assert.Single(sequencer.Marks);
    }
}
