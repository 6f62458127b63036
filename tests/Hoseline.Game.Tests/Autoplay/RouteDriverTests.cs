/*
 * Lets RouteDriver steer the physics rig over a flat floor and judges the drive by where the truck
 * went. After a frame is stepped, the driver picks keys from the truck's position, heading, speed
 * and steer, and KeyDriver hands them to the host's script, so they act from the next frame on.
 * Distances ignore height, because the truck's position is its centre, 1.5 m above the route's
 * points.
 */
using System.Numerics;
using Hoseline.Game.Autoplay;
using Hoseline.Game.Tests.Driving;

namespace Hoseline.Game.Tests.Autoplay;

/// <summary>The built-in driver on an open floor: it follows a route with the keys and stops at its end.</summary>
public class RouteDriverTests
{
    public static TheoryData<string, Vector3[]> Routes => new()
    {
        { "straight ahead", [new(0, 0, 0), new(0, 0, 120)] },
        { "right turn", [new(0, 0, 0), new(0, 0, 60), new(50, 0, 60)] },
        { "left then right", [new(0, 0, 0), new(0, 0, 50), new(-50, 0, 50), new(-50, 0, 120)] },
        { "end behind the start", [new(0, 0, 0), new(0, 0, 40), new(40, 0, 40), new(40, 0, -20)] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void FollowsTheRoute_AndStopsAtItsEnd(string _, Vector3[] route)
    {
        using var rig = DrivingRig.Start();
        var driver = new RouteDriver();
        var worstOffRoute = 0f;

        rig.Drive(45, () =>
        {
            KeyDriver.Apply(rig.Host.Script, driver.Keys(rig.Truck.position, rig.Truck.forward, rig.Controller.speed, rig.Controller.steer, route));
            worstOffRoute = Math.Max(worstOffRoute, DistanceToRoute(route, rig.Truck.position));
        });

        Assert.True(Vector2.Distance(Flat(rig.Truck.position), Flat(route[^1])) < 3f, $"ended at {rig.Truck.position}");
        Assert.True(MathF.Abs(rig.Controller.speed) < 0.3f, $"still moving at {rig.Controller.speed} m/s");
        Assert.True(worstOffRoute < 3.5f, $"strayed {worstOffRoute} m from the route");
    }

    [Fact]
    public void WithoutARoute_ItBrakes()
    {
        // A single point gives no leg to follow, so at 5 m/s the only key expected is the brake.
        var keys = new RouteDriver().Keys(Vector3.Zero, Vector3.UnitZ, 5f, 0f, [Vector3.Zero]);

        Assert.Equal(new DrivingKeys(false, false, false, false, Brake: true), keys);
    }

    private static float DistanceToRoute(Vector3[] route, Vector3 point)
    {
        var best = float.PositiveInfinity;
        for (var i = 0; i < route.Length - 1; i++)
        {
            var a = Flat(route[i]);
            var ab = Flat(route[i + 1]) - a;
            // Projects the point onto the leg and clamps to its ends: for the leg (0, 0) to (0,
            // 60) and the point (3, 30), t is 1800 / 3600 = 0.5 and the distance 3. Neighbouring
            // route points must differ, or this divides zero by zero.
            var t = Math.Clamp(Vector2.Dot(Flat(point) - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = Math.Min(best, Vector2.Distance(a + (ab * t), Flat(point)));
        }

        return best;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
