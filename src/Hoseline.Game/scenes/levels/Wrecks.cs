using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Scenes.City;
using Hoseline.Game.Scenes.Traffic;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// The wrecks that the missions' hand-overs take apart. Those whose parts go to the scene root
/// at a fixed size are modelled at that size's scale: the part's holders keep a scale of 1 under a
/// root scaled by the same factor, and their meshes hang below them, so a part keeps its look when
/// it leaves. Fires never hang under a wreck's rigid body, so the water hits the fire itself.
/// The bodies have the traffic's lines, burnt to grey ash, dented, without glass (the black of
/// the gutted inside shows through the empty windows) and sitting low on bare rims.
/// </summary>
internal sealed class Wrecks(LevelKit kit)
{
    // A small car, in metres.
    private static readonly Vector3 CarBody = new(1.8f, 1.2f, 4.2f);

    // A single-deck bus, in metres.
    private static readonly Vector3 Bus = new(2.6f, 3.2f, 11f);

    private static readonly Mesh Rim = Meshes.Cylinder(0.5f, 1f, 8);

    private static readonly VehicleShape BurntSaloon = VehicleShape.Saloon with { Wheel = 0.46f };

    private static readonly VehicleShape BurntBus = VehicleShape.Bus with { Wheel = 0.7f };

    /// <summary>
    /// A burnt-out car whose root is scaled by <paramref name="scale"/>, laid out as
    /// <see cref="Mission.WreckedCarChildren"/>: the body, with a rigid body and a collider, and on it a door
    /// and the bonnet, the parts that come away, each with a collider that is off until then.
    /// </summary>
    public GameObject Car(Transform parent, string name, Vector3 baseCentre, float yaw, float scale)
    {
        var car = LevelKit.Group(parent, name, baseCentre, yaw);
        car.transform.localScale = new Vector3(scale);
        var unit = 1f / scale;
        var body = new GameObject("Body", car.transform);
        var collider = body.AddComponent<BoxCollider>();
        collider.size = CarBody * unit;
        collider.center = new Vector3(0f, CarBody.Y * 0.5f * unit, 0f);
        body.AddComponent<Rigidbody>().mass = 900f;
        Part(body.transform, "Door", new Vector3((CarBody.X * 0.5f) + 0.04f, 0.62f, 0.3f), new Vector3(0.08f, 0.7f, 1.1f), unit);
        Part(body.transform, "Bonnet", new Vector3(0f, 0.98f, 1.55f), new Vector3(1.6f, 0.06f, 1f), unit);
        BurntBody(body.transform, new Vector3(CarBody.X, 1.4f, CarBody.Z), BurntSaloon, Vector3.One * unit, new Vector2(0.5f, 0.8f));
        return car;
    }

    /// <summary>A bus gutted by fire, under a holder scaled by the size it keeps at the scene root; its collider is off until then.</summary>
    public GameObject BurningBus(Transform scaledHolder, string name, Vector3 baseCentre, float yaw, float scale)
    {
        var unit = 1f / scale;
        var bus = LevelKit.Group(scaledHolder, name, baseCentre * unit, yaw);
        var collider = bus.AddComponent<BoxCollider>();
        collider.size = Bus * unit;
        collider.center = new Vector3(0f, Bus.Y * 0.5f * unit, 0f);
        collider.enabled = false;
        BurntBody(bus.transform, Bus, BurntBus, Vector3.One * unit, new Vector2(-0.6f, 2.5f), isStatic: true);
        return bus;
    }

    /// <summary>A bus wreck: its child <see cref="Mission.BusWreckChildren.Chassis"/> is the chassis, with the rigid body that stops when the scene settles.</summary>
    public GameObject BusWreck(Transform parent, string name, Vector3 baseCentre, float yaw)
    {
        var wreck = LevelKit.Group(parent, name, baseCentre, yaw);
        var frame = Bus with { Y = 2.2f };
        var chassis = LevelKit.Box(wreck.transform, "Chassis", Vector3.Zero, frame, kit.Burnt, isStatic: false);
        chassis.AddComponent<Rigidbody>().mass = 8000f;

        // The chassis box carries the collider; the shell hangs on it, its own size undone, and the box itself is not drawn.
        chassis.GetComponent<MeshRenderer>()!.enabled = false;
        var scale = new Vector3(1f / frame.X, 1f / frame.Y, 1f / frame.Z);
        BurntBody(chassis.transform, Bus, BurntBus, scale, new Vector2(0.8f, -3f), foot: -0.5f);
        return wreck;
    }

    /// <summary>A heap of broken concrete and a scorch mark round it.</summary>
    public GameObject Rubble(Transform parent, string name, Vector3 baseCentre, float size, bool active = true)
    {
        var heap = LevelKit.Group(parent, name, baseCentre, yaw: baseCentre.X * 17f, active: active);
        LevelKit.Sheet(heap.transform, "Scorch", Vector3.Zero, new Vector2(size * 2.2f, size * 2.2f), kit.Scorch);
        LevelKit.Box(heap.transform, "Slab", Vector3.Zero, new Vector3(size, size * 0.35f, size * 0.7f), kit.Rubble);
        LevelKit.Box(heap.transform, "Block", new Vector3(size * 0.3f, 0f, size * 0.4f), new Vector3(size * 0.45f, size * 0.5f, size * 0.4f), kit.Concrete, yaw: 30f);
        return heap;
    }

    /// <summary>
    /// A burnt-out body under <paramref name="holder"/>: the dented ash-grey shell, the gutted black
    /// inside and the bare rims, each scaled by <paramref name="scale"/> against the holder's own
    /// and standing <paramref name="foot"/> (in the holder's units) from its origin.
    /// </summary>
    private void BurntBody(Transform holder, Vector3 size, VehicleShape shape, Vector3 scale, Vector2 dent, float foot = 0f, bool isStatic = false)
    {
        var body = new VehicleBody(size, shape) { Ride = shape.Wheel * 0.3f }.Build(Rim);
        var cabin = body.Cabin;
        var inside = new ShapeBuilder().Box(new Vector3(0f, shape.Belt - 0.3f, (cabin.Front + cabin.Rear) * 0.5f), new Vector3(size.X - 0.3f, cabin.Top - shape.Belt + 0.2f, cabin.Front - cabin.Rear - 0.2f));
        (string Name, Mesh Mesh, Material Material)[] parts =
        [
            ("Shell", VehicleBody.Dented(body.Paint.Build("Shell"), size.Y * 0.12f, dent), kit.Rubble),
            ("Gutted Inside", inside.Build("Gutted Inside"), kit.Burnt),
            ("Rims", body.Dark.Build("Rims"), kit.DarkMetal),
        ];
        foreach (var (name, mesh, material) in parts)
        {
            var part = new GameObject(name, holder);
            part.transform.localPosition = new Vector3(0f, foot, 0f);
            part.transform.localScale = scale;
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.sharedMaterial = material;
            renderer.isStatic = isStatic;
        }
    }

    /// <summary>A part of a car body that can come away, with its collider off and its mesh below it.</summary>
    private void Part(Transform body, string name, Vector3 at, Vector3 size, float unit)
    {
        var part = new GameObject(name, body);
        part.transform.localPosition = at * unit;
        var collider = part.AddComponent<BoxCollider>();
        collider.size = size * unit;
        collider.enabled = false;
        LevelKit.Box(part.transform, "Panel", new Vector3(0f, -size.Y * 0.5f * unit, 0f), size * unit, kit.Burnt, solid: false, isStatic: false);
    }
}
