using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Tests.Core;

/// <summary>A test host can watch which callbacks the engine runs: each one a behaviour overrides, just before it runs, and only while watched.</summary>
public class CallbackObserverTests
{
    [Fact]
    public void TheObserver_HearsEachOverriddenCallback_BeforeItRuns_AndNothingOnceStopped()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        var probe = new GameObject("probe").AddComponent<Probe>();
        new GameObject("idle").AddComponent<Idle>();
        probe.Journal.Clear();
        host.ObserveCallbacks((behaviour, callback) => heard.Add($"{behaviour.gameObject.name}:{callback}@{probe.Journal.Count}"));

        host.Step();
        probe.gameObject.SetActive(false);
        host.ObserveCallbacks(null);
        host.Step();
        probe.gameObject.SetActive(true);

        // The probe's own journal counts what had run when each was heard: the observer comes first.
        Assert.Equal(["probe:Start@0", "probe:Update@1", "probe:LateUpdate@2", "probe:OnDisable@3"], heard);
    }

    /// <summary>Overrides nothing, so the engine calls it for nothing.</summary>
    private sealed class Idle : Behaviour
    {
    }
}
