/*
 * Drives the built trucks in a simulated FleetYard to check how they rest, accelerate and interact
 * with triggers and spray. Every test makes its own yard, switches a truck on with Activate and
 * then steps the host, since contacts and motion only come about as it steps. TimeToSixty holds
 * the throttle key for the speed tests. TriggerRecorder and HitRecorder are attached to objects to
 * note the callbacks they receive, which the tests read afterwards.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.Scenes.Trucks;
using Xunit.Abstractions;

namespace Hoseline.Game.Tests.Scenes.Trucks;

/// <summary>The built trucks switched on at ground level on the floor, as the mission places them.</summary>
public sealed class FleetDrivingTests(ITestOutputHelper output)
{
    /// <summary>60 km/h, give or take the last few per cent the engine takes longest to find.</summary>
    private const float SixtyKmh = 16.2f;

    public static TheoryData<int> Indexes => [0, 1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Indexes))]
    public void PlacedAtGroundLevel_ItRestsOnTheFloor_Upright_WheelsDown(int index)
    {
        using var yard = new FleetYard();
        var truck = yard.Activate(index, new Vector3(10f, 0f, -20f));
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        // The extremes are kept over all 90 frames, so a truck that drops or bounces and then
        // settles still fails.
        for (var frame = 0; frame < 90; frame++)
        {
            yard.Host.Step();
            lowest = Math.Min(lowest, truck.transform.position.Y);
            highest = Math.Max(highest, truck.transform.position.Y);
        }

        Assert.InRange(lowest, -0.02f, 0.02f);
        Assert.InRange(highest, -0.02f, 0.02f);
        // An upward component of 0.9999 allows a tilt of about 0.8 degrees.
        Assert.True(truck.transform.up.Y > 0.9999f);
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, -20f), truck.transform.position) < 0.03f);
        Assert.True(truck.GetComponent<VehicleController>()!.isGrounded);
    }

    [Theory]
    [MemberData(nameof(Indexes))]
    public void OnTheVerticalAxis_ItDrivesAheadToSixtyWithinTwelveSeconds(int index)
    {
        using var yard = new FleetYard();
        var truck = yard.Activate(index);
        var seconds = TimeToSixty(yard, truck);

        output.WriteLine($"truck {index}: 60 km/h after {seconds:F2} s, at {truck.transform.position}");
        // A truck that never gets there comes back with about 20 s from TimeToSixty, which fails
        // the upper limit.
        Assert.InRange(seconds, 3.0, 12.0);
        Assert.InRange(truck.transform.position.X, -0.1f, 0.1f);
        Assert.True(truck.transform.position.Z > 20f);
    }

    [Fact]
    public void TheHeavierTheTruck_TheLongerItTakesToReachSixty()
    {
        // Each truck drives in a yard of its own, so no run affects the next. ToList runs the
        // drives once; without it, every later use of the sequence would repeat them.
        var times = Enumerable.Range(0, 6).Select(index =>
        {
            using var yard = new FleetYard();
            return TimeToSixty(yard, yard.Activate(index));
        }).ToList();

        output.WriteLine(string.Join(", ", times.Select(t => $"{t:F2} s")));
        // Comparing the list with its sorted self demands that times never fall as the index
        // rises. Equal times would pass, hence the separate check for more than a second between
        // first and last.
        Assert.Equal(times.Order(), times);
        Assert.True(times[^1] > times[0] + 1.0, "The heaviest truck pulls away as briskly as the lightest.");
    }

    [Fact]
    public void TheFirefightersColliderFindsThePickZoneWhileTheMarkerIsShown()
    {
        using var yard = new FleetYard();
        var truck = yard.Activate(0);
        var marker = truck.GetComponent<TruckCollisionDetect>()!.pickFireHoseParticle;
        var firefighter = Firefighter(marker.transform.position + new Vector3(0f, 0.9f, 0f));
        // With the marker still hidden, the firefighter standing on its spot must meet no trigger.
        yard.Host.StepSeconds(0.2);
        Assert.Empty(firefighter.Entered);

        marker.SetActive(true);
        yard.Host.StepSeconds(0.2);
        var zone = Assert.Single(firefighter.Entered);
        Assert.Equal("Pick", zone.gameObject.tag);
        Assert.True(zone.isTrigger);

        marker.SetActive(false);
        yard.Host.StepSeconds(0.2);
        // Hiding the marker has to end the contact, with an exit from the very zone that was
        // entered.
        Assert.Equal([zone], firefighter.Left);
    }

    [Fact]
    public void ThePickZoneIsOnTheHoseSide_ClearOfTheTrucksBody()
    {
        using var yard = new FleetYard();
        var truck = yard.Activate(5);
        var marker = truck.GetComponent<TruckCollisionDetect>()!.pickFireHoseParticle;
        marker.SetActive(true);
        // Stands at x = -2, across the truck from the zone, which is expected on the positive x
        // side.
        var otherSide = Firefighter(truck.transform.position + new Vector3(-2f, 0.9f, 0f));
        yard.Host.StepSeconds(0.2);

        var zone = ZoneOf(marker).bounds;
        var body = truck.GetComponent<BoxCollider>()!.bounds;
        var reel = truck.GetComponent<TruckCollisionDetect>()!.fireHoseOnTruckSide.transform.position;
        Assert.True(zone.min.X > body.max.X, $"The zone starts at x = {zone.min.X}, inside the truck's side at {body.max.X}.");
        // The reel may lie up to 0.1 inside the truck's side, and must fall between the zone's two
        // ends along z.
        Assert.True(reel.X > body.max.X - 0.1f && reel.Z > zone.min.Z && reel.Z < zone.max.Z, "The zone is not beside the hose.");
        Assert.Empty(otherSide.Entered);
    }

    [Fact]
    public void ThePickZone_ShownInsideAnotherZone_IsNoContactOfTheTruck()
    {
        GameObject parking = null!;
        using var yard = new FleetYard(() =>
        {
            parking = new GameObject("Parking Zone") { layer = Layers.Triggers };
            var box = parking.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(30f, 4f, 30f);
        });
        var truck = yard.Activate(0);
        var contacts = truck.AddComponent<TriggerRecorder>();
        yard.Host.StepSeconds(0.2);
        // Whatever the truck touched on settling in the parking zone is the baseline; only a
        // change from it counts.
        var entered = contacts.Entered.Count;

        // Shown once the truck has parked in its zone, the hose marker's zone must not read as the truck entering that zone again.
        truck.GetComponent<TruckCollisionDetect>()!.pickFireHoseParticle.SetActive(true);
        yard.Host.StepSeconds(0.2);

        // Without a live zone the unchanged contacts below would prove nothing.
        Assert.True(ZoneOf(truck.GetComponent<TruckCollisionDetect>()!.pickFireHoseParticle).enabled);
        Assert.Equal(entered, contacts.Entered.Count);
        Assert.Empty(contacts.Left);
    }

    [Fact]
    public void TheSprayPassesThroughItsOwnTruck_AndHitsWhatIsBeyond()
    {
        GameObject wall = null!;
        using var yard = new FleetYard(() =>
        {
            wall = new GameObject("Wall");
            // The wall stands on the far side of the truck from the nozzle, which is placed at x =
            // 4 and turned to face negative x. The spray has to cross the truck to reach it.
            wall.transform.position = new Vector3(-12f, 2f, 0f);
            wall.AddComponent<BoxCollider>().size = new Vector3(1f, 6f, 30f);
        });
        var truck = yard.Activate(0);
        var contacts = truck.GetComponent<TruckCollisionDetect>()!;
        var nozzle = contacts.fireHose;
        // Freed from the truck, the nozzle no longer moves with it, and whether it is active
        // depends on its own switch alone.
        nozzle.transform.SetParent(null);
        nozzle.transform.position = new Vector3(4f, 1.5f, 0f);
        nozzle.transform.eulerAngles = new Vector3(0f, -90f, 0f);
        nozzle.SetActive(true);
        // The recorder goes on the object that carries the water script, where it is told of each
        // object the particles strike.
        var hits = contacts.waterHoseParticlesScript.gameObject.AddComponent<HitRecorder>();
        var spray = contacts.fireHoseParticle[0];
        // Looping keeps the water coming for the whole two seconds.
        spray.loop = true;
        spray.Play();
        yard.Host.StepSeconds(2);

        Assert.Contains(wall, hits.Objects);
        Assert.DoesNotContain(truck, hits.Objects);
    }

    /// <summary>
    /// Holds W until the controller reports 16.2, which is about 58.3 km/h, and returns the
    /// simulated time, counted as one FixedStep for each host step. It gives up after 20 s so that
    /// a stuck truck cannot hang the run. The key is released either way.
    /// </summary>
    private static double TimeToSixty(FleetYard yard, GameObject truck)
    {
        var controller = truck.GetComponent<VehicleController>()!;
        yard.Host.Script.Hold(Key.W);
        var elapsed = 0.0;
        while (controller.speed < SixtyKmh && elapsed < 20.0)
        {
            yard.Host.Step();
            elapsed += yard.Host.FixedStep;
        }

        yard.Host.Script.Release(Key.W);
        return elapsed;
    }

    /// <summary>A person-sized kinematic capsule on the firefighter's layer that notes the triggers it walks into.</summary>
    private static BoxCollider ZoneOf(GameObject marker) =>
        EngineObject.FindObjectsOfType<PickZone>().Single(zone => zone.marker == marker.transform).GetComponent<BoxCollider>()!;

    /// <summary>
    /// Being kinematic, the body stays where it is put instead of falling. The capsule is 1.8 tall,
    /// so callers add 0.9 to the height to bring its foot to the level of the spot they mean.
    /// </summary>
    private static TriggerRecorder Firefighter(Vector3 at)
    {
        var person = new GameObject("Firefighter") { tag = "Player", layer = Layers.Player };
        person.transform.position = at;
        person.AddComponent<Rigidbody>().isKinematic = true;
        var capsule = person.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 1.8f;
        return person.AddComponent<TriggerRecorder>();
    }

    /// <summary>
    /// Lists keep the order and any repeats, so a second entry into the same trigger is noticed.
    /// </summary>
    private sealed class TriggerRecorder : Behaviour
    {
        public List<Collider> Entered { get; } = [];

        public List<Collider> Left { get; } = [];

        protected override void OnTriggerEnter(Collider other) => Entered.Add(other);

        protected override void OnTriggerExit(Collider other) => Left.Add(other);
    }

    /// <summary>
    /// A set is enough here, as many particles strike the same object and the test asks only
    /// whether it was hit.
    /// </summary>
    private sealed class HitRecorder : Behaviour
    {
        public HashSet<GameObject> Objects { get; } = [];

        protected override void OnParticleCollision(GameObject other) => Objects.Add(other);
    }
}
