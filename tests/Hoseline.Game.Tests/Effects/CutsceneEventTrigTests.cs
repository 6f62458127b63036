/*
 * Checks that activating a cutscene trigger's object calls its events in list order, and what
 * happens with no events or a failing one. The tests get their trigger from one helper, which
 * assigns the events while the scene is built, and then toggle the object. The callbacks record
 * their own calls in a list or counter, which the tests compare.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>A cutscene fires its events by activating the trigger's object: every callback, in order, on every activation.</summary>
public sealed class CutsceneEventTrigTests
{
    [Fact]
    public void EachActivation_CallsEveryEventInListOrder()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var trigger = Trigger(host, [() => calls.Add("siren"), () => calls.Add("smoke"), () => calls.Add("caption")], active: false);
        Assert.Empty(calls);

        // No step follows, so the three calls have to happen inside SetActive itself.
        trigger.gameObject.SetActive(true);
        Assert.Equal(["siren", "smoke", "caption"], calls);

        host.Step();
        trigger.gameObject.SetActive(false);
        trigger.gameObject.SetActive(true);
        Assert.Equal(["siren", "smoke", "caption", "siren", "smoke", "caption"], calls);
    }

    [Fact]
    public void ActiveAtCreation_ItFiresOnce_AndNotAgainEachFrame()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        Trigger(host, [() => calls++], active: true);

        // The object stays active for ten frames; a trigger that fired per frame would push the
        // count well past 1.
        host.Step(10);

        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithNoEventsOrAnEmptyList_NothingHappens(bool emptyList)
    {
        using var host = new HeadlessHost();
        // Starting active, a null or empty list meets the enabling at creation and again at the
        // reactivation below.
        var trigger = Trigger(host, emptyList ? [] : null, active: true);

        trigger.gameObject.SetActive(false);
        trigger.gameObject.SetActive(true);
        host.Step();
    }

    [Fact]
    public void AFailingEvent_EndsTheCall_WithTheEventsBeforeItDone()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var trigger = Trigger(host, [() => calls.Add("first"), () => throw new InvalidOperationException("gone"), () => calls.Add("third")], active: false);
        // The exception is reported to the host instead of coming out of SetActive, so it is
        // announced before the activation.
        host.ExpectError("CutsceneEventTrig.OnEnable");

        trigger.gameObject.SetActive(true);

        Assert.Equal(["first"], calls);
    }

    private static CutsceneEventTrig Trigger(HeadlessHost host, List<Action>? events, bool active)
    {
        CutsceneEventTrig trigger = null!;
        host.BuildScene(_ =>
        {
            var cue = new GameObject("Cue");
            // The events are assigned later in this builder, so the active case, which counts one
            // call, relies on OnEnable running after the list is filled.
            cue.SetActive(active);
            trigger = cue.AddComponent<CutsceneEventTrig>();
            trigger.events = events;
        });
        return trigger;
    }
}
