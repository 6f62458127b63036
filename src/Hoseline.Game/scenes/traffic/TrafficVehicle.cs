using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform;

namespace Hoseline.Game.Scenes.Traffic;

/// <summary>
/// One car or bus of the city's traffic: the root follows its loop, its child is the body with
/// the paintwork, and under the body, first, the kinematic box tagged "Truck" that the stop
/// zones look for, two levels below the follower as they expect.
/// </summary>
internal sealed record TrafficVehicle(string Name, Vector3 Size, Color Paint, float CabinShare)
{
    /// <summary>Town driving speed, in metres per second.</summary>
    public const float Speed = 8f;

    private static readonly Color Glass = Color.FromBytes(40, 52, 64);
    private static readonly Color Tyre = Color.FromBytes(24, 24, 26);

    public SplineFollower Build(Transform parent, SplinePath loop, Vector3 start)
    {
        var root = new GameObject(Name, parent);
        var follower = root.AddComponent<SplineFollower>();
        follower.spline = loop;
        follower.followSpeed = Speed;
        follower.distance = loop.DistanceClosestTo(start);
        root.transform.position = loop.PointAt(follower.distance);
        root.transform.rotation = Rotations.LookRotation(loop.DirectionAt(follower.distance), Vector3.UnitY);

        var body = new GameObject("Body", root.transform);
        var hull = new GameObject("Collider", body.transform) { tag = TruckStop.TruckTag, layer = Layers.Vehicle };
        hull.transform.localPosition = new Vector3(0f, Size.Y * 0.5f, 0f);
        hull.AddComponent<BoxCollider>().size = Size;
        hull.AddComponent<Rigidbody>().isKinematic = true;

        var paint = new Material(Name + " Paint") { color = Paint };
        var glass = new Material(Name + " Glass") { color = Glass };
        var tyre = new Material(Name + " Tyres") { color = Tyre };
        var lower = Size.Y * (1f - CabinShare);
        Part(body, "Chassis", new Vector3(Size.X, lower, Size.Z), new Vector3(0f, 0.3f + (lower * 0.5f), 0f), paint);
        var cabinLength = CabinShare < 0.5f ? Size.Z * 0.55f : Size.Z * 0.96f;
        Part(body, "Cabin", new Vector3(Size.X * 0.92f, (Size.Y * CabinShare) - 0.3f, cabinLength), new Vector3(0f, 0.3f + lower + (((Size.Y * CabinShare) - 0.3f) * 0.5f), -Size.Z * 0.04f), glass);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
            {
                Part(body, "Wheel", new Vector3(0.25f, 0.6f, 0.6f), new Vector3(side * Size.X * 0.45f, 0.3f, end * Size.Z * 0.32f), tyre);
            }
        }

        return follower;
    }

    private static void Part(GameObject body, string name, Vector3 size, Vector3 at, Material material)
    {
        var part = new GameObject(name, body.transform);
        part.transform.localPosition = at;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Box(size);
        renderer.sharedMaterial = material;
    }
}
