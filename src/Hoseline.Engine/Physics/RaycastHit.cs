using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.Physics;

/// <summary>What a ray cast hit: the nearest solid collider along the ray.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    public Collider collider { get; }

    /// <summary>Where the ray met the collider's surface, in world space.</summary>
    public Vector3 point { get; }

    /// <summary>The surface normal at <see cref="point"/>, pointing out of the collider.</summary>
    public Vector3 normal { get; }

    /// <summary>From the ray's origin to <see cref="point"/>.</summary>
    public float distance { get; }

    /// <summary>The rigid body that carries the collider; null for a static collider.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The rigid body's transform when there is one, else the collider's.</summary>
    public Transform transform => rigidbody?.transform ?? collider.transform;
}
