/*
 * Checks when colliders report entering and leaving a trigger, and which objects are told. The
 * journal tests put a zone at the origin, attach Recorders that write into the shared _journal,
 * move a mover in from x = -5 with Drive, and compare the journal with an exact sequence. The zone
 * is 2 m wide and the mover 1 m, so the two overlap while the mover's centre is within 1.5 m of
 * the origin. Recorders have to be attached before the drive, or the first enter goes unrecorded.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;

namespace Hoseline.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// One crossing as both sides hear it: the listener's name comes first, then the callback, then
    /// the other collider. The comparison is by sequence, so the zone has to be told before the
    /// mover.
    /// </summary>
    private static readonly string[] OnePass =
    [
        "zone:TriggerEnter:mover", "mover:TriggerEnter:zone",
        "zone:TriggerExit:mover", "mover:TriggerExit:zone",
    ];

    /// <summary>
    /// xUnit makes a new instance for each test case, so the journal starts empty without any
    /// clean-up.
    /// </summary>
    private readonly List<string> _journal = [];

    public enum Mover
    {
        KinematicSolid,
        DynamicSolid,
        KinematicTrigger,
        TriggerWithoutBody,
    }

    /// <summary>
    /// In every row at least one of the pair is a trigger; which one it is must not change the
    /// journal.
    /// </summary>
    [Theory]
    [InlineData(Mover.KinematicSolid, true)]
    [InlineData(Mover.DynamicSolid, true)]
    [InlineData(Mover.KinematicTrigger, false)] // a moving trigger over a static solid
    [InlineData(Mover.KinematicTrigger, true)] // trigger against trigger
    [InlineData(Mover.TriggerWithoutBody, false)] // static against static, moved by its transform
    public void DrivenThroughAZone_EntersAndExitsOncePerPass(Mover kind, bool zoneIsTrigger)
    {
        using var host = new HeadlessHost();
        var zone = Scenery.StaticBox("zone", Vector3.Zero, new Vector3(2f));
        zone.isTrigger = zoneIsTrigger;
        zone.Record(_journal);
        var mover = MakeMover(kind);
        mover.Record(_journal);

        Drive(host, mover, 5f);
        Assert.Equal(OnePass, _journal);

        // The way back must add exactly one more enter and exit, which fails if an overlap stays
        // open or is reported on each frame inside.
        Drive(host, mover, -5f);
        Assert.Equal([.. OnePass, .. OnePass], _journal);
    }

    public enum Leaving
    {
        TriggerColliderDisabled,
        MoverColliderDisabled,
        MoverDeactivated,
        MoverDestroyed,
        ZoneDestroyed,
    }

    /// <summary>
    /// A disabled collider leaves both objects active, so both hear the exit. A deactivated or
    /// destroyed object hears nothing, so only the other side's line is expected.
    /// </summary>
    [Theory]
    [InlineData(Leaving.TriggerColliderDisabled, new[] { "zone:TriggerExit:mover", "mover:TriggerExit:zone" })]
    [InlineData(Leaving.MoverColliderDisabled, new[] { "zone:TriggerExit:mover", "mover:TriggerExit:zone" })]
    [InlineData(Leaving.MoverDeactivated, new[] { "zone:TriggerExit:mover" })]
    [InlineData(Leaving.MoverDestroyed, new[] { "zone:TriggerExit:mover" })]
    [InlineData(Leaving.ZoneDestroyed, new[] { "mover:TriggerExit:zone" })]
    public void LeavingWhileInside_EndsTheOverlap_ForTheSideStillActive_EvenWithPhysicsFrozen(Leaving how, string[] expected)
    {
        using var host = new HeadlessHost();
        var zone = Scenery.Trigger("zone", Vector3.Zero, new Vector3(2f));
        zone.Record(_journal);
        var mover = MakeMover(Mover.KinematicSolid);
        mover.Record(_journal);
        Drive(host, mover, 0f);
        // Drops the enter lines of the drive in, so that only the exit is compared.
        _journal.Clear();

        // At time scale zero no physics step runs, so the exit has to come from the frame itself.
        // Three frames follow to show that it comes only once.
        host.Clock.timeScale = 0f;
        switch (how)
        {
            case Leaving.TriggerColliderDisabled: zone.enabled = false; break;
            case Leaving.MoverColliderDisabled: mover.enabled = false; break;
            case Leaving.MoverDeactivated: mover.gameObject.SetActive(false); break;
            case Leaving.MoverDestroyed: EngineObject.Destroy(mover.gameObject); break;
            case Leaving.ZoneDestroyed: EngineObject.Destroy(zone.gameObject); break;
        }

        host.Step(3);
        Assert.Equal(expected, _journal);
    }

    [Fact]
    public void ReEnablingTheTriggerInside_EntersAgain()
    {
        using var host = new HeadlessHost();
        var zone = Scenery.Trigger("zone", Vector3.Zero, new Vector3(2f));
        zone.Record(_journal);
        var mover = MakeMover(Mover.DynamicSolid);
        Drive(host, mover, 0f);

        // The mover has no gravity and Drive has stopped it, so it is still inside when the zone
        // comes back.
        zone.enabled = false;
        host.Step();
        zone.enabled = true;
        host.Step();

        Assert.Equal(["zone:TriggerEnter:mover", "zone:TriggerExit:mover", "zone:TriggerEnter:mover"], _journal);
    }

    [Fact]
    public void AColliderOnAChild_AlsoTellsItsRigidBodysObject()
    {
        using var host = new HeadlessHost();
        var zone = Scenery.Trigger("zone", Vector3.Zero, new Vector3(2f));
        var truck = Scenery.Place("truck", new Vector3(-5f, 0f, 0f));
        // The cab reaches from z = 0.5 to 1.5 and the zone up to z = 1, so they meet once the
        // truck stands at x = 0.
        var cab = Scenery.StaticBox("cab", new Vector3(-5f, 0f, 1f), Vector3.One);
        cab.transform.SetParent(truck.transform);
        truck.AddComponent<Rigidbody>().isKinematic = true;
        zone.Record(_journal);
        cab.Record(_journal);
        truck.transform.Record(_journal);

        Drive(host, cab, 0f, truck.transform);

        Assert.Equal(["zone:TriggerEnter:cab", "cab:TriggerEnter:zone", "truck:TriggerEnter:zone"], _journal);
    }

    [Fact]
    public void CallbacksReachDisabledBehaviours_AndAThrowingOneDoesNotStopTheOthers()
    {
        using var host = new HeadlessHost();
        host.ExpectError("boom");
        var zone = Scenery.Trigger("zone", Vector3.Zero, new Vector3(2f));
        zone.gameObject.AddComponent<Thrower>();
        // The recorder is disabled and shares its object with the thrower, so its single journal
        // line proves both halves of the test's name.
        zone.Record(_journal).enabled = false;
        var mover = MakeMover(Mover.KinematicSolid);

        Drive(host, mover, 0f);

        Assert.Equal(["zone:TriggerEnter:mover"], _journal);
        Assert.Contains(host.Errors, e => e.Message.Contains("zone Thrower.OnTriggerEnter", StringComparison.Ordinal));
    }

    [Fact]
    public void ATrigger_IsNotSolid()
    {
        using var host = new HeadlessHost();
        Scenery.Floor();
        Scenery.Trigger("smoke", new Vector3(0f, 3f, 0f), new Vector3(10f, 1f, 10f));
        var crate = Scenery.Body("crate", new Vector3(0f, 6f, 0f));

        // A fall of 5.5 m takes about 1.06 s, so two seconds leave time to settle. The centre
        // rests near 0.5 on the floor; on a solid slab with its top at 3.5 it would rest near 4.
        host.StepSeconds(2.0);

        Assert.InRange(crate.position.Y, 0.45f, 0.52f);
        // The ray meets the smoke before the crate, so a hit on the crate shows that this raycast
        // passes through the trigger.
        Assert.True(host.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, Layers.AllMask, out var hit));
        Assert.Equal("crate", hit.collider.name);
    }

    private static Collider MakeMover(Mover kind)
    {
        var start = new Vector3(-5f, 0f, 0f);
        switch (kind)
        {
            case Mover.TriggerWithoutBody:
                return Scenery.Trigger("mover", start, Vector3.One);
            case Mover.DynamicSolid:
                // With gravity on, the body would drop away from y = 0 and miss the zone during
                // its drive of more than half a second.
                var body = Scenery.Body("mover", start, gravity: false);
                return body.GetComponent<Collider>()!;
            default:
                var kinematic = Scenery.Body("mover", start, kinematic: true);
                var collider = kinematic.GetComponent<Collider>()!;
                collider.isTrigger = kind == Mover.KinematicTrigger;
                return collider;
        }
    }

    /// <summary>Moves along X to <paramref name="x"/> at 6 m/s: by velocity for a dynamic body, else by the transform.</summary>
    private static void Drive(HeadlessHost host, Collider mover, float x, Transform? moved = null)
    {
        var transform = moved ?? mover.transform;
        var direction = MathF.Sign(x - transform.position.X);
        if (mover.attachedRigidbody is { isKinematic: false } body)
        {
            body.velocity = new Vector3(6f * direction, 0f, 0f);
            // Ends once the body reaches or passes x, so it may stop slightly beyond the target.
            host.StepUntil(() => MathF.Sign(x - transform.position.X) != direction, 5.0);
            body.velocity = Vector3.Zero;
            host.Step();
            return;
        }

        while (transform.position.X != x)
        {
            var next = transform.position.X + (direction * 0.1f);
            // Steps of 0.1 never land reliably on x in floating point; the clamp makes the last
            // one exact, which the loop's inequality test needs in order to end.
            transform.position = new Vector3(direction > 0 ? MathF.Min(next, x) : MathF.Max(next, x), 0f, transform.position.Z);
            host.Step();
        }

        host.Step();
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
