/*
 * Gives game code static access to gravity, ray casts and overlap queries by forwarding each call
 * to the physics world of the current host. It holds no state itself.
 */
using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.Physics;

/// <summary>The running host's <see cref="PhysicsWorld"/>, for game code.</summary>
public static class Physics
{
    public static Vector3 gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// Looked up on every access rather than cached, so calls follow HostContext.Current when it
    /// changes; the first use creates that host's world.
    /// </summary>
    private static PhysicsWorld World => PhysicsWorld.For(HostContext.Current);

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit) =>
        World.Raycast(origin, direction, maxDistance, layerMask, out hit);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere"/>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllMask) =>
        World.OverlapSphere(center, radius, layerMask);

    /// <inheritdoc cref="PhysicsWorld.OverlapBox"/>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = Layers.AllMask) =>
        World.OverlapBox(center, halfExtents, rotation, layerMask);
}
