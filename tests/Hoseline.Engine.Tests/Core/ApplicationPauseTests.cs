/*
 * Checks that pausing and resuming the application calls OnApplicationPause on behaviours that are
 * enabled and on an active object, and on neither a disabled behaviour nor one whose object is
 * inactive. Each listener keeps the flags it was given, so both content and order are compared.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Tests.Core;

public class ApplicationPauseTests
{
    [Fact]
    public void PauseAndResume_ReachRunningBehavioursOnly()
    {
        using var host = new HeadlessHost();
        var running = new GameObject("running").AddComponent<PauseListener>();
        var disabled = new GameObject("disabled").AddComponent<PauseListener>();
        disabled.enabled = false;
        var inactive = new GameObject("inactive").AddComponent<PauseListener>();
        inactive.gameObject.SetActive(false);

        // No frame is stepped: the callback comes from this call itself.
        host.SetApplicationPaused(true);
        host.SetApplicationPaused(false);

        Assert.Equal([true, false], running.Seen);
        Assert.Empty(disabled.Seen);
        Assert.Empty(inactive.Seen);
    }

    private sealed class PauseListener : Behaviour
    {
        public List<bool> Seen { get; } = [];

        protected override void OnApplicationPause(bool paused) => Seen.Add(paused);
    }
}
