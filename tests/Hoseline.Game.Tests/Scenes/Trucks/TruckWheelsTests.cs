/*
 * Drives built trucks by held keys and compares the wheels' local rotations with the vehicle's
 * speed and steer angle. Each test activates one truck in its own yard, steps the host until the
 * motion has developed, and only then reads the pivots, because TruckWheels turns them as the
 * simulation steps. The other two tests cover wheels that must not turn and the bound on the
 * stored roll.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.Scenes.Trucks;

namespace Hoseline.Game.Tests.Scenes.Trucks;

/// <summary>Wheel spin and steer from the vehicle's state: the built trucks driven on the yard's floor by the keys.</summary>
public sealed class TruckWheelsTests
{
    /// <summary>Keys held for two seconds, then the way the wheels must roll (+1 ahead, −1 back) and point (+1 right, −1 left, 0 ahead).</summary>
    public static TheoryData<int, Key[], int, int> Drives => new()
    {
        { 0, [Key.W], 1, 0 },
        { 0, [Key.W, Key.D], 1, 1 },
        { 3, [Key.W, Key.A], 1, -1 },
        { 4, [Key.S], -1, 0 },
        { 5, [Key.S, Key.D], -1, 1 },
    };

    [Theory]
    [MemberData(nameof(Drives))]
    public void TheWheelsRollByTheDistanceOverTheirRadius_AndOnlyTheFrontOnesSteer(int index, Key[] keys, int roll, int steer)
    {
        using var yard = new FleetYard();
        var truck = yard.Activate(index);
        var vehicle = truck.GetComponent<VehicleController>()!;
        var wheels = truck.GetComponentInChildren<TruckWheels>()!;
        foreach (var key in keys)
        {
            yard.Host.Script.Hold(key);
        }

        for (var frame = 0; frame < 120; frame++)
        {
            yard.Host.Step();
        }

        // A rear wheel is measured because it does not steer, so its rotation over one step is
        // roll alone.
        var rear = wheels.wheels.First(w => !w.Steers).Pivot;
        var before = rear.localRotation;
        yard.Host.Step();
        var turned = Quaternion.Inverse(before) * rear.localRotation;
        // Distance over radius is the angle in radians: 6 m/s for a 0.02 s step on a 0.5 m wheel
        // would give 0.24.
        var expected = vehicle.speed * (float)yard.Host.FixedStep / wheels.radius;

        Assert.Equal(roll, Math.Sign(vehicle.speed));
        // For a turn about X, the quaternion holds the sine of half the angle in X and the cosine
        // in W, so twice the arctangent gives the signed roll.
        Assert.Equal(expected, 2f * MathF.Atan2(turned.X, turned.W), 3);
        foreach (var (pivot, steers) in wheels.wheels)
        {
            // The axle is unmoved by the roll, so it alone tells the steer.
            var axle = Vector3.Transform(Vector3.UnitX, pivot.localRotation);
            // A turn to the right swings the axle's +X end towards -Z, hence the minus sign: at 30
            // degrees the axle is about (0.87, 0, -0.5) and the result is +30.
            var angle = MathF.Atan2(-axle.Z, axle.X) * (180f / MathF.PI);
            Assert.Equal(steers ? vehicle.steerAngle : 0f, angle, 2);
            // Rounding to a tenth of a degree first lets float noise such as 0.04 count as
            // straight ahead.
            Assert.Equal(steers ? steer : 0, Math.Sign(MathF.Round(angle, 1)));
        }

        Assert.Equal(2, wheels.wheels.Count(w => w.Steers));
    }

    [Fact]
    public void StandingStill_TheWheelsStayAsTheyAre_AndWithoutAVehicleTheyNeverTurn()
    {
        TruckWheels? loose = null;
        using var yard = new FleetYard(() =>
        {
            var stand = new GameObject("Display Stand");
            // These wheels have no VehicleController above them, so their vehicle stays null and
            // the pivot must keep its identity rotation.
            loose = stand.AddComponent<TruckWheels>();
            loose.wheels.Add((new GameObject("Loose Wheel", stand.transform).transform, true));
        });
        var truck = yard.Activate(2);
        var wheels = truck.GetComponentInChildren<TruckWheels>()!;
        for (var frame = 0; frame < 60; frame++)
        {
            yard.Host.Step();
        }

        // The dot with identity is the cosine of half the angle, so this allows about half a
        // degree of movement.
        Assert.All(wheels.wheels, w => Assert.True(Quaternion.Dot(Quaternion.Identity, w.Pivot.localRotation) > 0.99999f));
        Assert.NotNull(loose);
        Assert.Null(loose.vehicle);
        Assert.Equal(Quaternion.Identity, loose.wheels[0].Pivot.localRotation);
    }

    [Fact]
    public void TheRollStaysWithinOneTurn_OnALongDrive()
    {
        using var yard = new FleetYard();
        var truck = yard.Activate(0);
        var wheels = truck.GetComponentInChildren<TruckWheels>()!;
        yard.Host.Script.Hold(Key.W);
        var furthest = 0f;
        for (var frame = 0; frame < 600; frame++)
        {
            yard.Host.Step();
            // The peak is taken over all frames, since a last value within one turn would not show
            // that the roll stayed there throughout.
            furthest = MathF.Max(furthest, MathF.Abs(wheels.rolled));
        }

        // Proves that the truck really went far, so that the bound on the roll is tested over many
        // turns.
        Assert.True(truck.transform.position.Z > 30f);
        Assert.InRange(furthest, 0f, MathF.Tau);
    }
}
