using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// The wrecks that the missions' hand-overs take apart. Those whose parts go to the scene root
/// at a fixed size are modelled at that size's scale: the part's holders keep a scale of 1 under a
/// root scaled by the same factor, and their meshes hang below them, so a part keeps its look when
/// it leaves. Fires never hang under a wreck's rigid body, so the water hits the fire itself.
/// </summary>
internal sealed class Wrecks(LevelKit kit)
{
    // A small car, in metres.
    private static readonly Vector3 CarBody = new(1.8f, 1.2f, 4.2f);

    // A single-deck bus, in metres.
    private static readonly Vector3 Bus = new(2.6f, 3.2f, 11f);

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
        Part(body.transform, "Door", new Vector3(CarBody.X * 0.5f + 0.1f, 0.2f, 0.3f), new Vector3(0.1f, 0.9f, 1.1f), unit);
        Part(body.transform, "Bonnet", new Vector3(0f, CarBody.Y + 0.05f, 1.5f), new Vector3(1.6f, 0.08f, 1.2f), unit);
        LevelKit.Box(body.transform, "Shell", Vector3.Zero, CarBody * unit, kit.Burnt, solid: false, isStatic: false);
        LevelKit.Box(body.transform, "Cabin", new Vector3(0f, CarBody.Y * unit, -0.3f * unit), new Vector3(1.6f, 0.6f, 2f) * unit, kit.Burnt, solid: false, isStatic: false);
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
        LevelKit.Box(bus.transform, "Shell", Vector3.Zero, Bus * unit, kit.Burnt, solid: false);
        LevelKit.Box(bus.transform, "Windows", new Vector3(0f, 1.6f * unit, 0f), new Vector3(Bus.X + 0.05f, 1f, Bus.Z - 1f) * unit, kit.Rubble, solid: false);
        return bus;
    }

    /// <summary>A bus wreck: its child <see cref="Mission.BusWreckChildren.Chassis"/> is the chassis, with the rigid body that stops when the scene settles.</summary>
    public GameObject BusWreck(Transform parent, string name, Vector3 baseCentre, float yaw)
    {
        var wreck = LevelKit.Group(parent, name, baseCentre, yaw);
        var chassis = LevelKit.Box(wreck.transform, "Chassis", Vector3.Zero, Bus with { Y = 2.2f }, kit.Burnt, isStatic: false);
        chassis.AddComponent<Rigidbody>().mass = 8000f;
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
