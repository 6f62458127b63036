using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Spline;
using Hoseline.Game.Scenes.City;

namespace Hoseline.Game.Scenes.Traffic;

/// <summary>
/// One car or bus of the city's traffic: the root follows its loop, its child is the body with
/// the paintwork, and under the body, first, the kinematic box tagged "Truck" that the stop
/// zones look for, two levels below the follower as they expect; then the body's meshes, one per
/// material (paintwork, the see-through glasshouse "Cabin", tyres and trim, lamps), and five
/// candidate drivers of whom one takes the wheel at start.
/// </summary>
internal sealed record TrafficVehicle(string Name, Vector3 Size, Color Paint, VehicleShape Shape, bool TaxiSign = false)
{
    /// <summary>Town driving speed, in metres per second.</summary>
    public const float Speed = 8f;

    /// <summary>Tinted see-through glass, so the driver shows through the windows.</summary>
    private static readonly Color Glass = Color.FromBytes(34, 44, 56, 190);
    private static readonly Color Tyre = Color.FromBytes(24, 24, 26);
    private static readonly Mesh Wheel = Meshes.Cylinder(0.5f, 1f, 10);
    private static readonly Color HeadLamp = Color.FromBytes(255, 246, 220);
    private static readonly Color TailLamp = Color.FromBytes(200, 24, 20);
    private static readonly Color Skin = Color.FromBytes(214, 170, 130);

    /// <summary>The five candidate drivers' shirts and hair.</summary>
    private static readonly (Color Shirt, Color Hair)[] DriverLooks =
    [
        (Color.FromBytes(200, 60, 50), Color.FromBytes(40, 28, 20)),
        (Color.FromBytes(60, 120, 200), Color.FromBytes(220, 190, 110)),
        (Color.FromBytes(240, 240, 235), Color.FromBytes(90, 60, 40)),
        (Color.FromBytes(50, 150, 80), Color.FromBytes(160, 160, 160)),
        (Color.FromBytes(240, 170, 40), Color.FromBytes(20, 20, 20)),
    ];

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

        var shape = new VehicleBody(Size, Shape).Build(Wheel);
        if (TaxiSign)
        {
            shape.HeadLamps.Box(new Vector3(0f, Size.Y, -0.2f), new Vector3(0.7f, 0.18f, 0.25f));
        }

        Part(body, "Paintwork", shape.Paint, new Material(Name + " Paint") { color = Paint });
        Part(body, "Cabin", shape.Glass, new Material(Name + " Glass") { color = Glass, transparent = true });
        Part(body, "Tyres And Trim", shape.Dark, new Material(Name + " Tyres") { color = Tyre });
        Part(body, "Head Lamps", shape.HeadLamps, new Material(Name + " Head Lamps") { color = HeadLamp, emission = HeadLamp * 0.7f });
        Part(body, "Tail Lamps", shape.TailLamps, new Material(Name + " Tail Lamps") { color = TailLamp, emission = TailLamp * 0.6f });
        Drivers(root, body, shape.Cabin);
        return follower;
    }

    /// <summary>
    /// Five people who might be at the wheel, in the driver's seat on the left at the front of
    /// the cabin, all off; the vehicle's <see cref="TrafficRandomDriver"/> seats one of them at start.
    /// </summary>
    private void Drivers(GameObject root, GameObject body, (float Front, float Rear, float Bottom, float Top) cabin)
    {
        var head = new Vector3(-Size.X * 0.22f, cabin.Bottom + ((cabin.Top - cabin.Bottom) * 0.45f), cabin.Front - MathF.Min(1.1f, (cabin.Front - cabin.Rear) * 0.45f));
        var seated = new List<GameObject>();
        foreach (var (shirt, hair) in DriverLooks)
        {
            var driver = new GameObject($"Driver {seated.Count + 1}", body.transform);
            driver.SetActive(false);
            Part(driver, "Torso", new Vector3(0.46f, 0.55f, 0.3f), head - new Vector3(0f, 0.42f, 0f), new Material($"{Name} Driver Shirt") { color = shirt });
            Part(driver, "Head", new Vector3(0.22f, 0.26f, 0.24f), head, new Material($"{Name} Driver Face") { color = Skin });
            Part(driver, "Hair", new Vector3(0.24f, 0.09f, 0.26f), head + new Vector3(0f, 0.14f, -0.01f), new Material($"{Name} Driver Hair") { color = hair });
            seated.Add(driver);
        }

        root.AddComponent<TrafficRandomDriver>().drivers = seated;
    }

    private static void Part(GameObject body, string name, ShapeBuilder shape, Material material)
    {
        var part = new GameObject(name, body.transform);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = shape.Build(name);
        renderer.sharedMaterial = material;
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
