using System.Numerics;

namespace Hoseline.Engine.Core;

/// <summary>
/// A collider as behaviours see it in their trigger and contact callbacks: whether it is a
/// trigger, where its shape is centred, and the rigid body it moves with. The shapes themselves
/// (box, sphere, capsule) and their part in the physics world derive from it in the physics
/// folder, which also gives it <c>attachedRigidbody</c> and <c>bounds</c>.
/// A trigger is not solid: nothing bumps into it and ray casts and overlap queries pass through it;
/// it only reports what enters and leaves it (see <see cref="Behaviour"/>).
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>Only the engine's shapes are colliders.</summary>
    private protected Collider()
    {
    }

    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// The rigid body this collider moves with; null for a static collider. It keeps its last
    /// value while the collider is disabled. The physics folder reads it as its rigid body type.
    /// </summary>
    internal Behaviour? AttachedBody { get; set; }

    /// <summary>Rebuilds the shape before the next step or query.</summary>
    private protected abstract void ShapeChanged();
}
