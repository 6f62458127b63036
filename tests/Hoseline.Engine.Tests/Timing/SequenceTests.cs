/*
 * Tests the life of coroutine sequences: when they start, when their waits end, and what stops
 * them. Each test starts one of the Sequencer's iterator methods by name on a fresh headless host,
 * steps frames, and compares the recorded marks with the expected count or times. A sequence runs
 * to its first yield inside StartCoroutine, so the counts include one mark made before the first
 * step. The returned handle's IsDone tells whether a sequence has ended, for whatever reason.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Timing;

namespace Hoseline.Engine.Tests.Timing;

public class SequenceTests
{
    /// <summary>
    /// Length of one host step in seconds, used to stop exactly one frame before a wait is over.
    /// </summary>
    private const double Frame = HeadlessHost.DefaultStep;

    /// <summary>Frames until a 1.5 s wait started at frame 1 resumes, at each time scale.</summary>
    [Theory]
    [InlineData(1f, 90)]
    [InlineData(6f, 15)]
    [InlineData(0.25f, 360)]
    public void ScaledWait_ResumesAfterItsGameTime(float scale, int framesToResume)
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        sequencer.Wait = 1.5f;
        host.Clock.timeScale = scale;
        // Stepping once first starts the wait at a game time other than zero, so the check below
        // has to compare end with begin. The wait then takes 1.5 / scale seconds at 60 steps each:
        // 1.5 / 6 = 0.25 s is 15 frames.
        host.Step();
        sequencer.StartCoroutine(nameof(Sequencer.WaitScaled));

        host.Step(framesToResume - 1);
        Assert.DoesNotContain(sequencer.Marks, m => m.What == "end");
        host.Step();

        var begin = sequencer.Marks.Single(m => m.What == "begin").Time;
        var end = sequencer.Marks.Single(m => m.What == "end").Time;
        Assert.Equal(1.5f, end - begin, 3);
    }

    [Fact]
    public void ScaledWait_NeverResumesWhileTimeIsStopped_AndResumesAfter()
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        sequencer.StartCoroutine(nameof(Sequencer.WaitScaled));
        host.Clock.timeScale = 0f;
        host.StepSeconds(10);
        // The one mark is "begin", made when the sequence started. Ten real seconds at scale zero
        // bring the wait no nearer to its end.
        Assert.Single(sequencer.Marks);

        host.Clock.timeScale = 1f;
        host.StepSeconds(1);
        Assert.Equal("end", sequencer.Marks[^1].What);
    }

    [Fact]
    public void RealtimeWait_RunsAtTimeScaleZero()
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        sequencer.Wait = 2f;
        host.Clock.timeScale = 0f;
        sequencer.StartCoroutine(nameof(Sequencer.WaitRealtime));

        // This runs 119 of the 120 frames in two seconds, so the next step is the one that must
        // resume the wait.
        host.StepSeconds(2 - Frame);
        Assert.Single(sequencer.Marks);
        host.Step();
        Assert.Equal(2f, sequencer.Marks[1].Time - sequencer.Marks[0].Time, 3);
        // Game time never left zero, which shows that the wait was measured on the unscaled clock
        // alone.
        Assert.Equal(0f, host.Clock.time);
    }

    [Fact]
    public void SequenceRunsToItsFirstYieldAtOnce_ThenOncePerFrame()
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        var handle = sequencer.StartCoroutine(nameof(Sequencer.EveryFrame));
        // No step has run yet, so this mark comes from StartCoroutine itself. Three steps then add
        // one tick each, giving four.
        Assert.Single(sequencer.Marks);

        host.Step(3);
        Assert.Equal(4, sequencer.Marks.Count);

        sequencer.StopCoroutine(handle);
        host.Step(3);
        Assert.Equal(4, sequencer.Marks.Count);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void DeactivatingTheObject_StopsItsSequences_ForGood()
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        var handle = sequencer.StartCoroutine(nameof(Sequencer.EveryFrame));
        host.Step();

        // The object goes off and on again with no step between. The sequence must therefore end
        // at the moment of deactivation and not be picked up again, which leaves the starting tick
        // and one stepped tick.
        sequencer.gameObject.SetActive(false);
        sequencer.gameObject.SetActive(true);
        host.Step(3);

        Assert.True(handle.IsDone);
        Assert.Equal(2, sequencer.Marks.Count);
    }

    [Fact]
    public void DeactivatingAParent_StopsTheChildsSequences()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var sequencer = new GameObject("child", parent.transform).AddComponent<Sequencer>();
        var handle = sequencer.StartCoroutine(nameof(Sequencer.EveryFrame));
        // Only the parent's flag is changed, so the child's sequences have to follow whether it is
        // active in the tree, not just its own setting. The handle is done before any step.
        parent.SetActive(false);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void DisablingTheComponent_LeavesItsSequencesRunning()
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        sequencer.StartCoroutine(nameof(Sequencer.EveryFrame));
        // Unlike deactivating the object, clearing enabled on the component doesn't touch its
        // sequences: one starting tick plus three steps gives four.
        sequencer.enabled = false;
        host.Step(3);
        Assert.Equal(4, sequencer.Marks.Count);
    }

    [Fact]
    public void DestroyingTheComponent_StopsItsSequences()
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        sequencer.StartCoroutine(nameof(Sequencer.EveryFrame));
        EngineObject.Destroy(sequencer);
        host.Step(3);

        // The tick of the destroying frame still ran; none after.
        Assert.Equal(2, sequencer.Marks.Count);
    }

    [Fact]
    public void StartingOnAnInactiveObject_DoesNothing()
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        sequencer.gameObject.SetActive(false);
        // The refused start still returns a handle, one that is already done, so a caller can read
        // IsDone without a null check. The body doesn't even reach its first yield, hence no
        // marks.
        var handle = sequencer.StartCoroutine(nameof(Sequencer.EveryFrame));
        host.Step(2);
        Assert.True(handle.IsDone);
        Assert.Empty(sequencer.Marks);
        Assert.Contains(host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("EveryFrame"));
    }

    [Fact]
    public void FailingStep_IsLoggedAndEndsThatSequenceOnly()
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        // Faulty yields once and throws when resumed, so the failure happens inside a host step.
        // It is started before EveryFrame to show that the later sequence still gets its turn in
        // that frame.
        sequencer.StartCoroutine(nameof(Sequencer.Faulty));
        sequencer.StartCoroutine(nameof(Sequencer.EveryFrame));
        host.ExpectError("sequence failed");
        host.Step(3);

        var error = Assert.Single(host.Errors);
        Assert.Contains("s Sequencer.Faulty", error.Message);
        // Filtering on "tick" leaves out Faulty's own "before" mark: one tick at the start and
        // three from the steps.
        Assert.Equal(4, sequencer.Marks.Count(m => m.What == "tick"));
    }

    [Fact]
    public void UnknownSequenceName_IsAnError()
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        host.ExpectError("no sequence method 'Missing'");
        // An unknown name is reported as an error during the call and yields a finished handle
        // instead of an exception, so no step is needed.
        Assert.True(sequencer.StartCoroutine("Missing").IsDone);
        host.CheckErrors();
        Assert.Single(host.Errors);
    }

    [Fact]
    public void StopByName_StopsThatSequenceOnly()
    {
        using var host = new HeadlessHost();
        var sequencer = new GameObject("s").AddComponent<Sequencer>();
        sequencer.StartCoroutine(nameof(Sequencer.EveryFrame));
        var other = sequencer.StartCoroutine(nameof(Sequencer.WaitScaled));
        sequencer.StopCoroutine(nameof(Sequencer.EveryFrame));
        // Runs a little past the default wait of one second, so that the untouched sequence
        // reaches its end.
        host.StepSeconds(1.1);

        Assert.False(sequencer.IsInvoking("EveryFrame"));
        Assert.True(other.IsDone);
        // The single "tick" was made while EveryFrame was starting, before it was stopped by name.
        Assert.Equal(["tick", "begin", "end"], sequencer.Marks.Select(m => m.What));
    }
}
