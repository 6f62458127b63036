using System.Numerics;

namespace Hoseline.Engine.Core;

/// <summary>
/// A new contact, as one side of it sees it: every field describes the other collider, except
/// <see cref="thisCollider"/>.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider thisCollider, Collider other, Vector3 impulse, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        this.thisCollider = thisCollider;
        collider = other;
        this.impulse = impulse;
        this.relativeVelocity = relativeVelocity;
        this.contacts = contacts;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    /// <summary>The collider of the receiving side that touched it.</summary>
    public Collider thisCollider { get; }

    /// <summary>The other rigid body's object when there is one, else the other collider's.</summary>
    public GameObject gameObject => collider.AttachedBody?.gameObject ?? collider.gameObject;

    public Transform transform => gameObject.transform;

    /// <summary>The impulse the contact applied to the receiving side in its first step, in N·s.</summary>
    public Vector3 impulse { get; }

    /// <summary>The receiving side's velocity minus the other's, just before the step in which they met.</summary>
    public Vector3 relativeVelocity { get; }

    public IReadOnlyList<ContactPoint> contacts { get; }
}
