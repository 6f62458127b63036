using System.Numerics;
using Hoseline.Engine.Input;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.Scenes;
using Hoseline.Game.Tests.Scenes;
using Xunit.Abstractions;

namespace Hoseline.Game.Tests.Driving;

/// <summary>
/// Putting a stuck truck back on the road in career level 1's city, by the keys alone: driven
/// into a building's wall and pushed on, R sets it down on the minimap's route, facing along it;
/// a truck that is driving freely is not moved by R.
/// </summary>
public sealed class TruckRecoveryTests(ITestOutputHelper output)
{
    /// <summary>Mid-block on a north–south street, across the road from a block's buildings to the east.</summary>
    private static readonly Vector3 BesideTheBlock = new(CityLayout.StreetLine(2), 0f, CityLayout.StreetLine(4) - (CityLayout.Pitch / 2f));

    [Fact]
    public void ATruckPushedIntoAWall_IsPutBackOnTheRouteByR_FacingAlongIt()
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 1);
        var game = mission.Game;
        mission.Drive();
        var (body, controller, recovery) = Truck(game);
        Place(mission, body, BesideTheBlock, yaw: 90f);

        // Into the wall, then pushed against it for 3 s more.
        mission.Host.Script.Hold(Key.W);
        var start = mission.Host.Clock.time;
        mission.Host.StepUntil(() => mission.Host.Clock.time > start + 1.0 && MathF.Abs(controller.speed) < 0.3f, 10);
        output.WriteLine($"against the wall at {body.position}");
        mission.StepGameSeconds(3.0);
        mission.Host.Script.Release(Key.W);
        var nose = body.position.X + (game.truck.GetComponent<BoxCollider>()!.size.Z / 2f);
        Assert.True(nose > BesideTheBlock.X + (CityLayout.RoadWidth / 2f) + CityLayout.PavementWidth - 0.5f, $"the truck stopped at {body.position}, short of the block's wall");
        Assert.True(recovery.isOffered, "a truck pushed into a wall for 3 s is not offered recovery");

        var clockBefore = game.TotalTime;
        mission.Host.PressKey(Key.R);
        mission.Host.StepUntil(() => !recovery.isRecovering, 5);
        mission.StepGameSeconds(0.5);

        var (onRoute, along) = TruckRecovery.NearestOnRoute(game.routeFinder.route, body.position);
        output.WriteLine($"set down at {body.position}, route point {onRoute}, facing {game.truck.transform.forward} along {along}; clock {clockBefore} -> {game.TotalTime}");
        Assert.True(Flat(body.position - onRoute).Length() < 1f, $"the truck stands at {body.position}, off the route's {onRoute}");
        Assert.True(Vector3.Dot(game.truck.transform.forward, along) > 0.98f, $"the truck faces {game.truck.transform.forward}, not along the route's {along}");
        Assert.True(MathF.Abs(body.position.X - BesideTheBlock.X) <= CityLayout.RoadWidth / 2f || body.position.Z > BesideTheBlock.Z + 40f || body.position.Z < BesideTheBlock.Z - 40f, $"the truck was set down at {body.position}, still off the street");
        Assert.False(recovery.isOffered);
        Assert.True(game.truck.GetComponent<VehicleInput>()!.enabled, "the driving controls stay off after the recovery");
        Assert.Empty(mission.Host.Errors);
    }

    [Fact]
    public void RWhileTheTruckDrivesFreely_LeavesItWhereItIs()
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 1);
        var game = mission.Game;
        mission.Drive();
        var (body, _, recovery) = Truck(game);
        Place(mission, body, BesideTheBlock, yaw: 0f);

        mission.Host.Script.Hold(Key.W);
        mission.StepGameSeconds(3.0);
        var before = body.position;
        mission.Host.PressKey(Key.R);
        mission.StepGameSeconds(1.0);
        mission.Host.Script.Release(Key.W);

        Assert.False(recovery.isRecovering);
        Assert.True(Flat(body.position - before).Length() < 20f && body.position.Z > before.Z, $"the truck went from {before} to {body.position}");
        Assert.True(MathF.Abs(body.position.X - BesideTheBlock.X) < 0.5f, $"the truck moved sideways to {body.position}");
    }

    private static (Rigidbody Body, VehicleController Controller, TruckRecovery Recovery) Truck(GameManager game) =>
        (game.truck.GetComponent<Rigidbody>()!, game.truck.GetComponent<VehicleController>()!, game.truck.GetComponent<TruckRecovery>()!);

    /// <summary>Stands the truck still at <paramref name="at"/>, turned <paramref name="yaw"/> degrees right of north.</summary>
    private static void Place(GameplayHost mission, Rigidbody body, Vector3 at, float yaw)
    {
        body.velocity = Vector3.Zero;
        body.position = at with { Y = body.position.Y };
        body.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        mission.Host.Step();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
