/*
 * Opens the level 2 mission scene and checks the drivers in its traffic vehicles, first at rest
 * and then after four simulated seconds of driving. Both tests take the active object in a
 * vehicle's `drivers` list as the seated one, and find the cabin and the head by the renderer
 * names "Cabin" and "Head". Within then compares the centre of the head with the cabin's bounds.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;
using Hoseline.Game.Platform.Spline;

namespace Hoseline.Game.Tests.Scenes.Props;

/// <summary>
/// The traffic of the real mission scene has people at the wheel: each vehicle holds five
/// candidate drivers, exactly one of whom is seated once the scene has started, inside the
/// cabin's tinted glass where the windows show them.
/// </summary>
public class TrafficDriverTests
{
    [Fact]
    public void EveryTrafficVehicle_SeatsOneOfItsFiveDrivers_BehindItsWindows()
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 2);
        // Followers without a TrafficRandomDriver are left out. The list has to be checked for
        // entries, as the loop below would pass on an empty one.
        var vehicles = EngineObject.FindObjectsOfType<SplineFollower>().Where(f => f.GetComponent<TrafficRandomDriver>() is not null).ToList();

        Assert.NotEmpty(vehicles);
        foreach (var vehicle in vehicles)
        {
            var drivers = vehicle.GetComponent<TrafficRandomDriver>()!.drivers;
            Assert.Equal(TrafficRandomDriver.DriverChoices, drivers.Count);
            // The right count alone would also be met by one driver listed five times.
            Assert.Equal(drivers.Count, drivers.Distinct().Count());
            var seated = Assert.Single(drivers, d => d.activeSelf);

            var cabin = vehicle.GetComponentsInChildren<MeshRenderer>().Single(r => r.name == "Cabin");
            Assert.True(cabin.sharedMaterial!.transparent && cabin.sharedMaterial.color.a < 1f, $"{vehicle.name}'s windows cannot be seen through");
            var head = seated.GetComponentsInChildren<MeshRenderer>().Single(r => r.name == "Head").bounds.center;
            Assert.True(Within(cabin.bounds, head), $"{vehicle.name}'s driver's head is at {head}, outside the cabin");
        }

        Assert.Empty(mission.Host.Errors);
    }

    [Fact]
    public void TheDriversStayWithTheirVehicle_AsItDrivesRoundItsBlock()
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 2);
        var vehicle = EngineObject.FindObjectsOfType<TrafficRandomDriver>().First();
        var seated = vehicle.drivers.Single(d => d.activeSelf);
        var cabin = vehicle.GetComponentsInChildren<MeshRenderer>().Single(r => r.name == "Cabin");
        var start = vehicle.transform.position;

        mission.Host.StepSeconds(4);

        // This is the straight-line distance, so a vehicle that has turned a corner shows less
        // than it has driven.
        Assert.True(Vector3.Distance(start, vehicle.transform.position) > 10f, "the vehicle did not drive");
        Assert.True(seated.activeSelf);
        // Both bounds are read again after the drive, so a driver left behind at the start would
        // now be outside.
        Assert.True(Within(cabin.bounds, seated.GetComponentsInChildren<MeshRenderer>().Single(r => r.name == "Head").bounds.center));
    }

    /// <summary>
    /// The box is aligned to the world axes, and a point on one of its faces counts as inside.
    /// </summary>
    private static bool Within(Bounds box, Vector3 point) =>
        point.X >= box.min.X && point.X <= box.max.X && point.Y >= box.min.Y && point.Y <= box.max.Y && point.Z >= box.min.Z && point.Z <= box.max.Z;
}
