using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;
using Hoseline.Game.Platform.Vehicle;

namespace Hoseline.Game.Tests.Driving;

/// <summary>A truck-sized box with the driving components, standing on a wide static floor whose top is at y = 0.</summary>
internal sealed class DrivingRig : IDisposable
{
    public static readonly Vector3 TruckSize = new(2.5f, 3f, 8f);

    private DrivingRig(Action? furnish)
    {
        Host = new HeadlessHost();
        Host.BuildScene(_ =>
        {
            Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(2000f, 1f, 2000f));
            furnish?.Invoke();

            var truck = new GameObject("Truck");
            truck.transform.position = new Vector3(0f, TruckSize.Y / 2f, 0f);
            truck.AddComponent<BoxCollider>().size = TruckSize;
            Body = truck.AddComponent<Rigidbody>();
            Body.mass = 8000f;
            Controller = truck.AddComponent<VehicleController>();
            Input = truck.AddComponent<VehicleInput>();
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Rigidbody Body { get; private set; } = null!;

    public VehicleController Controller { get; private set; } = null!;

    public VehicleInput Input { get; private set; } = null!;

    public Transform Truck => Body.transform;

    /// <summary>Heading in degrees about the vertical, positive to the right of +Z.</summary>
    public float Heading => MathF.Atan2(Truck.forward.X, Truck.forward.Z) * 180f / MathF.PI;

    /// <summary>Sideways speed: the velocity across the truck's heading.</summary>
    public float Slip => Vector3.Dot(Body.velocity, Truck.right);

    /// <summary>How far the truck's up leans from the vertical, in degrees.</summary>
    public float Tilt => MathF.Acos(Math.Clamp(Truck.up.Y, -1f, 1f)) * 180f / MathF.PI;

    public static DrivingRig Start() => new(null);

    /// <summary>The rig with more of the street, built by <paramref name="furnish"/> (see <see cref="Block"/>), around the truck.</summary>
    public static DrivingRig Start(Action furnish) => new(furnish);

    /// <summary>A static box: a wall, a kerb, a building; turned by <paramref name="yaw"/> degrees about the vertical.</summary>
    public static GameObject Block(string name, Vector3 center, Vector3 size, float yaw = 0f)
    {
        var block = new GameObject(name);
        block.transform.position = center;
        block.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        block.AddComponent<BoxCollider>().size = size;
        return block;
    }

    /// <summary>Steps frames for <paramref name="seconds"/>, checking <paramref name="each"/> after every frame.</summary>
    public void Drive(double seconds, Action? each = null)
    {
        var frames = (int)Math.Ceiling(seconds / Host.FixedStep);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            each?.Invoke();
        }
    }

    public void Dispose() => Host.Dispose();
}
