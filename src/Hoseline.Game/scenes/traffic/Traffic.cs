using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Spline;

namespace Hoseline.Game.Scenes.Traffic;

/// <summary>
/// The city's traffic: cars and a bus driving round blocks at town speed, each in its own loop.
/// Three loops stay off every mission's route and drive on for good. Two meet a route at a
/// crossing on the way to an incident, and a stop zone short of that crossing halts them there
/// for the rest of the mission, on a street no route uses, out of the fire truck's way: the car
/// north of the crossing where the way to the office tower turns, the bus south of the crossing
/// where the ways to the café and the shopping centre turn. Each starts past the streets the
/// routes use, so it never drives on them. Loops and zones keep well away from the mission
/// markers and from the station's forecourt.
/// </summary>
public static class Traffic
{
    /// <summary>How far before a crossing's centre the stop zone stands, so a stopped vehicle leaves the crossing street clear.</summary>
    public const float StopShortOfCrossing = 18f;

    private static readonly Vector3 StopZoneSize = new(3f, 2f, 2f);

    public static void Build()
    {
        var traffic = new GameObject("Traffic");
        var sedan = new TrafficVehicle("Hatchback", new Vector3(1.8f, 1.5f, 4.2f), Color.FromBytes(40, 90, 170), VehicleShape.Hatchback);
        var van = new TrafficVehicle("Van", new Vector3(2f, 2.1f, 5f), Color.FromBytes(230, 230, 225), VehicleShape.Van);
        var taxi = new TrafficVehicle("Taxi", new Vector3(1.8f, 1.5f, 4.6f), Color.FromBytes(240, 190, 30), VehicleShape.Saloon, TaxiSign: true);
        var bus = new TrafficVehicle("City Bus", new Vector3(2.5f, 3.1f, 10f), Color.FromBytes(200, 50, 40), VehicleShape.Bus);
        var coupe = new TrafficVehicle("Coupe", new Vector3(1.8f, 1.3f, 4.3f), Color.FromBytes(60, 140, 80), VehicleShape.Coupe);

        // Stopped short of the crossing at (−100, 100): it comes south down its block's east side.
        var officeLoop = TrafficLoop.Round((1, 4));
        sedan.Build(traffic.transform, officeLoop, new Vector3(-170f, 0f, 103f));
        StopZone(traffic.transform, officeLoop, new Vector3(-100f - TrafficLoop.LaneOffset, 0f, 100f + StopShortOfCrossing));

        // Stopped short of the crossing at (−200, −200), coming north from the city's south edge.
        var avenueLoop = TrafficLoop.Round((1, 0));
        bus.Build(traffic.transform, avenueLoop, new Vector3(-130f, 0f, -300f + TrafficLoop.LaneOffset));
        StopZone(traffic.transform, avenueLoop, new Vector3(-200f + TrafficLoop.LaneOffset, 0f, -200f - StopShortOfCrossing));

        van.Build(traffic.transform, TrafficLoop.Round((4, 4)), new Vector3(150f, 0f, 103f));
        taxi.Build(traffic.transform, TrafficLoop.Round((0, 4)), new Vector3(-203f, 0f, 150f));
        coupe.Build(traffic.transform, TrafficLoop.Round((3, 5)), new Vector3(50f, 0f, 297f));
    }

    /// <summary>A trigger box across the lane at <paramref name="at"/>, turned along the loop there.</summary>
    private static void StopZone(Transform parent, SplinePath loop, Vector3 at)
    {
        var zone = new GameObject("Traffic Stop", parent) { layer = Layers.Triggers };
        var distance = loop.DistanceClosestTo(at);
        zone.transform.position = loop.PointAt(distance) + new Vector3(0f, StopZoneSize.Y * 0.5f, 0f);
        zone.transform.rotation = Rotations.LookRotation(loop.DirectionAt(distance), Vector3.UnitY);
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = StopZoneSize;
        zone.AddComponent<TruckStop>();
    }
}
