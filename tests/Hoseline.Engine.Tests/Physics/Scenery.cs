using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;

namespace Hoseline.Engine.Tests.Physics;

/// <summary>Builds the few kinds of object the physics tests need, placed before their components are added.</summary>
internal static class Scenery
{
    /// <summary>A wide static slab whose top face is at y = 0.</summary>
    public static BoxCollider Floor(float thickness = 0.2f) =>
        StaticBox("floor", new Vector3(0f, -thickness / 2f, 0f), new Vector3(40f, thickness, 40f));

    public static BoxCollider StaticBox(string name, Vector3 position, Vector3 size)
    {
        var box = Place(name, position).AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    public static BoxCollider Trigger(string name, Vector3 position, Vector3 size)
    {
        var box = StaticBox(name, position, size);
        box.isTrigger = true;
        return box;
    }

    /// <summary>A unit box with a rigid body (1 kg unless told).</summary>
    public static Rigidbody Body(string name, Vector3 position, bool kinematic = false, bool gravity = true, float mass = 1f, Vector3? size = null)
    {
        var obj = Place(name, position);
        obj.AddComponent<BoxCollider>().size = size ?? Vector3.One;
        var body = obj.AddComponent<Rigidbody>();
        body.isKinematic = kinematic;
        body.useGravity = gravity;
        body.mass = mass;
        return body;
    }

    public static GameObject Place(string name, Vector3 position)
    {
        var obj = new GameObject(name);
        obj.transform.position = position;
        return obj;
    }

    public static Recorder Record(this Component component, List<string> journal)
    {
        var recorder = component.gameObject.AddComponent<Recorder>();
        recorder.Journal = journal;
        return recorder;
    }
}
