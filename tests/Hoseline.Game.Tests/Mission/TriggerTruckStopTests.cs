/*
 * Drives cars along an 80 m spline through a trigger zone at 40 m and checks which followers get
 * switched off. Street builds one car and the zone for the tag cases, while the two-car test
 * builds its own scene, both from the Car and Zone helpers. A stop shows as the follower's enabled
 * flag turning false, and otherwise the car runs to the end of its path.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Spline;

namespace Hoseline.Game.Tests.Mission;

/// <summary>A stop zone on a vehicle's path halts the vehicle whose "Truck" collider drives into it, and nothing else.</summary>
public class TriggerTruckStopTests
{
    private const float ZoneZ = 40f;

    /// <summary>
    /// The last case differs from the first only in letter case, so the tag has to match exactly.
    /// </summary>
    [Theory]
    [InlineData("Truck", true)]
    [InlineData("Untagged", false)]
    [InlineData("Player", false)]
    [InlineData("truck", false)]
    public void OnlyATruckCollider_StopsItsVehicle_AtTheZone(string tag, bool stops)
    {
        using var host = new HeadlessHost();
        var car = Street(host, tag);

        // At 8 m/s the 80 m path takes 10 s, so a car that isn't stopped has just reached its end.
        host.StepSeconds(10);

        var z = car.transform.position.Z;
        if (stops)
        {
            Assert.False(car.enabled);
            // The hull reaches 2 m ahead of the root and the zone's near face is at 39, so contact
            // begins with the root at about 37.
            Assert.InRange(z, ZoneZ - 4f, ZoneZ);
            host.StepSeconds(5);
            Assert.Equal(z, car.transform.position.Z);
        }
        else
        {
            Assert.True(car.enabled);
            Assert.Equal(80f, z, 1);
        }
    }

    [Fact]
    public void TheStopZone_StopsOnlyTheVehicleThatEntered()
    {
        using var host = new HeadlessHost();
        SplineFollower stopped = null!;
        SplineFollower waiting = null!;
        host.BuildScene(_ =>
        {
            stopped = Car("Car", new Vector3(0f, 0f, 0f), "Truck");
            waiting = Car("Parked Car", new Vector3(20f, 0f, 0f), "Truck");
            // Standing 20 m to the side at zero speed, this car never touches the zone, so it must
            // stay enabled although its collider has the same tag.
            waiting.followSpeed = 0f;
            Zone();
        });

        host.StepSeconds(10);

        Assert.False(stopped.enabled);
        Assert.True(waiting.enabled);
    }

    private static SplineFollower Street(HeadlessHost host, string tag)
    {
        SplineFollower car = null!;
        host.BuildScene(_ =>
        {
            car = Car("Car", Vector3.Zero, tag);
            Zone();
        });
        return car;
    }

    private static void Zone()
    {
        var zone = new GameObject("Stop Zone") { layer = Layers.Triggers };
        zone.transform.position = new Vector3(0f, 1f, ZoneZ);
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4f, 2f, 2f);
        zone.AddComponent<TruckStop>();
    }

    /// <summary>A car driving north at 8 m/s from <paramref name="start"/>: root with the follower, body, and its collider two levels down.</summary>
    private static SplineFollower Car(string name, Vector3 start, string tag)
    {
        var root = new GameObject(name);
        var follower = root.AddComponent<SplineFollower>();
        follower.spline = new SplinePath([start, start + new Vector3(0f, 0f, 80f)], loop: false);
        follower.followSpeed = 8f;
        var body = new GameObject("Body", root.transform);
        // Only the collider object gets the tag, so the stop must get from it up to the follower
        // on the root.
        var hull = new GameObject("Collider", body.transform) { tag = tag };
        hull.transform.localPosition = new Vector3(0f, 0.8f, 0f);
        hull.AddComponent<BoxCollider>().size = new Vector3(1.8f, 1.4f, 4f);
        hull.AddComponent<Rigidbody>().isKinematic = true;
        return follower;
    }
}
