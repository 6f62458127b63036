using System.Numerics;
using Hoseline.Engine.Input;
using Xunit.Abstractions;

namespace Hoseline.Game.Tests.Driving;

/// <summary>The truck meeting the street: walls, kerbs, and leaving the ground.</summary>
public sealed class StreetContactTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(90f)]
    [InlineData(30f)]
    public void WallProbe(float angle)
    {
        // A wall crossing the way 60 m ahead at the angle.
        using var rig = DrivingRig.Start(() => DrivingRig.Block("Wall", new Vector3(0f, 2f, 60f), new Vector3(1f, 4f, 400f), -angle));
        rig.Host.Script.Hold(Key.W);
        var log = new List<string>();
        rig.Drive(14, () => log.Add($"{rig.Truck.position.X:F2} {rig.Truck.position.Y:F3} {rig.Truck.position.Z:F2} v={rig.Controller.speed:F2} h={rig.Heading:F1} tilt={rig.Tilt:F2} w={rig.Body.angularVelocity.Y:F2}"));
        for (var i = 0; i < log.Count; i += 20) output.WriteLine(log[i]);
    }

    [Theory]
    [InlineData(40f, 0f)]
    [InlineData(5f, 0f)]
    [InlineData(5f, 30f)]
    public void KerbProbe(float at, float yaw)
    {
        using var rig = DrivingRig.Start(() => DrivingRig.Block("Kerb", new Vector3(0f, 0.075f, at + (2f / MathF.Cos(yaw * MathF.PI / 180f))), new Vector3(400f, 0.15f, 4f), yaw));
        rig.Host.Script.Hold(Key.W);
        var log = new List<string>();
        rig.Drive(10, () => log.Add($"{rig.Truck.position.Y:F3} {rig.Truck.position.Z:F2} v={rig.Controller.speed:F2} h={rig.Heading:F1} g={rig.Controller.isGrounded} vy={rig.Body.velocity.Y:F3} sl={rig.Body.IsSleeping()} c={typeof(Hoseline.Game.Platform.VehicleController).GetField("_climbTo", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(rig.Controller)}"));
        foreach (var line in log) output.WriteLine(line);
    }
}
