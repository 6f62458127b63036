using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;

namespace Hoseline.Game.Tests.Mission;

/// <summary>Small pieces for the trigger tests: a box-shaped trigger zone, and something that walks in and out of it.</summary>
internal static class TriggerZone
{
    public static GameObject Box(string name, string tag, Vector3 at, Vector3 size)
    {
        var zone = new GameObject(name) { tag = tag };
        zone.transform.position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return zone;
    }

    /// <summary>A kinematic capsule a person's size, moved by its transform.</summary>
    public static void MakeWalker(GameObject walker, string tag)
    {
        walker.tag = tag;
        var capsule = walker.AddComponent<CapsuleCollider>();
        capsule.radius = 0.35f;
        capsule.height = 1.8f;
        capsule.center = new Vector3(0f, 0.9f, 0f);
        walker.AddComponent<Rigidbody>().isKinematic = true;
    }
}
