using System.Numerics;
using Hoseline.Engine.Input;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Driving;

/// <summary>
/// When the truck counts as stuck, on the flat rig, and where on a route it would be set down:
/// only a truck pushed without getting anywhere is offered recovery, and the point is on the
/// route's roads, not on its legs from the truck or to the marker.
/// </summary>
public sealed class TruckStuckTests
{
    public static TheoryData<string, Key[], bool> Cases => new()
    {
        { "pushed into a wall", [Key.W], true },
        { "backed into a wall", [Key.S], true },
        { "standing with no pedal", [], false },
        { "driving freely", [Key.W], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyATruckPushedWithoutGettingAnywhere_IsOfferedRecovery(string what, Key[] held, bool offered)
    {
        var walled = what.Contains("wall", StringComparison.Ordinal);
        var wallZ = what.StartsWith("backed", StringComparison.Ordinal) ? -6f : 6f;
        using var rig = walled
            ? DrivingRig.Start(() => DrivingRig.Block("Wall", new Vector3(0f, 2f, wallZ), new Vector3(30f, 4f, 1f)))
            : DrivingRig.Start();
        var recovery = rig.Truck.gameObject.AddComponent<TruckRecovery>();
        foreach (var key in held)
        {
            rig.Host.Script.Hold(key);
        }

        rig.Drive(TruckRecovery.StuckSeconds + 1.5);
        Assert.True(recovery.isOffered == offered, $"{what}: offered {recovery.isOffered} at {rig.Truck.position}, {rig.Controller.speed} m/s");
    }

    public static TheoryData<Vector3[], Vector3, Vector3, Vector3> Routes => new()
    {
        // The truck's own leg (from it to the road) and the marker's are left out: the nearest road point is on the middle leg.
        { [new(9f, 0f, 0f), new(0f, 0f, 0f), new(0f, 0f, 50f), new(3f, 0f, 50f)], new(8f, 0f, 1f), new(0f, 0f, 1f), Vector3.UnitZ },
        // Past the last road point it is that point, facing the last road leg's way.
        { [new(0f, 0f, -5f), new(0f, 0f, 0f), new(0f, 0f, 20f), new(20f, 0f, 20f), new(25f, 0f, 25f)], new(40f, 0f, 20f), new(20f, 0f, 20f), Vector3.UnitX },
        // A route of the truck and the marker alone: the one leg between them.
        { [new(0f, 0f, 0f), new(10f, 0f, 0f)], new(4f, 0f, 3f), new(4f, 0f, 0f), Vector3.UnitX },
        // A repeated point is no leg and gives no way to face.
        { [new(0f, 0f, 0f), new(0f, 0f, 0f), new(0f, 0f, 0f), new(0f, 0f, -10f), new(1f, 0f, -10f)], new(1f, 0f, -4f), new(0f, 0f, -4f), -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void TheSetDownPoint_IsTheNearestOnTheRouteRoads_FacingAlongThem(Vector3[] route, Vector3 truck, Vector3 point, Vector3 along)
    {
        var (found, facing) = TruckRecovery.NearestOnRoute(route, truck);
        Assert.True(Vector3.Distance(found, point) < 1e-4f, $"set down at {found}, not {point}");
        Assert.True(Vector3.Distance(facing, along) < 1e-4f, $"facing {facing}, not {along}");
    }
}
