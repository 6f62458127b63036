/*
 * Checks the order in which a host runs Update and LateUpdate across behaviours with different
 * ExecutionOrder values. Add gives each probe the one shared journal, so its entries show the
 * order of calls between objects. Tests step once and clear the journal first, which takes the
 * Start calls out of what is compared.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Tests.Core;

/// <summary>Update and LateUpdate run by the classes' execution order, then in the order the behaviours were added.</summary>
public class ExecutionOrderTests
{
    private readonly List<string> _journal = [];

    [Fact]
    public void LowerOrders_RunFirst_AndWithinAnOrderTheFirstAdded()
    {
        using var host = new HeadlessHost();
        Add<Probe>("plain 1");
        Add<Late>("late");
        Add<Early>("early 1");
        Add<Probe>("plain 2");
        Add<Earliest>("earliest");
        Add<Early>("early 2");
        host.Step();
        _journal.Clear();

        host.Step();

        // The probes were added in a mixed order; both phases sort them as -20, -10, 0, 10, with
        // ties left as added.
        string[] order = ["earliest", "early 1", "early 2", "plain 1", "plain 2", "late"];
        Assert.Equal([.. order.Select(n => n + ":Update"), .. order.Select(n => n + ":LateUpdate")], _journal);
    }

    [Fact]
    public void AnEarlierBehaviourAddedDuringUpdate_JoinsNextFrame_AndNoOneRunsTwice()
    {
        using var host = new HeadlessHost();
        var first = Add<Probe>("first");
        Add<Probe>("second");
        host.Step();
        _journal.Clear();
        first.OnUpdate = probe =>
        {
            // Cleared on its first run, so that only one behaviour is added over the two frames.
            probe.OnUpdate = null;
            Add<Earliest>("added");
        };

        host.Step(2);

        // The added probe has order -20 but misses the rest of its first frame, LateUpdate
        // included; in the next it starts and then runs ahead of the others.
        Assert.Equal(
            [
                "first:Update", "second:Update", "first:LateUpdate", "second:LateUpdate",
                "added:Start", "added:Update", "first:Update", "second:Update", "added:LateUpdate", "first:LateUpdate", "second:LateUpdate",
            ],
            _journal);
    }

    private T Add<T>(string name)
        where T : Probe, new()
    {
        var probe = new GameObject(name).AddComponent<T>();
        // AddComponent has already run Awake and OnEnable by now, so the shared journal does not
        // hold them.
        probe.Journal = _journal;
        return probe;
    }

    [ExecutionOrder(-20)]
    private sealed class Earliest : Probe;

    [ExecutionOrder(-10)]
    private sealed class Early : Probe;

    [ExecutionOrder(10)]
    private sealed class Late : Probe;
}
