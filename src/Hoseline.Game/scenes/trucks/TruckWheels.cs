using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Hoseline.Game.Platform.Vehicle;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// Turns a truck's wheels from the vehicle's own state after it has moved: each wheel rolls by
/// the distance driven over its radius (backwards when reversing), and the steered ones turn
/// about their upright by the vehicle's steering angle. Without a vehicle (the garage's display
/// models) the wheels stand still.
/// </summary>
public sealed class TruckWheels : Behaviour
{
    /// <summary>The vehicle whose speed and steering the wheels show; the truck's own, found at start when not set.</summary>
    public VehicleController? vehicle;

    /// <summary>Each wheel's pivot at its hub, axle along its X, and whether it steers.</summary>
    public List<(Transform Pivot, bool Steers)> wheels = [];

    public float radius = TruckLook.WheelRadius;

    /// <summary>How far the wheels have rolled round, in radians.</summary>
    public float rolled { get; private set; }

    protected override void Start() => vehicle ??= GetComponentInParent<VehicleController>();

    protected override void LateUpdate()
    {
        if (!vehicle.Exists() || !(radius > 0f))
        {
            return;
        }

        // Kept within one turn, so that a long drive loses no precision.
        rolled = (rolled + (vehicle.speed * Time.deltaTime / radius)) % MathF.Tau;
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, rolled);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, vehicle.steerAngle * (MathF.PI / 180f));
        foreach (var (pivot, steers) in wheels)
        {
            if (pivot.Exists())
            {
                pivot.localRotation = steers ? steer * roll : roll;
            }
        }
    }
}
