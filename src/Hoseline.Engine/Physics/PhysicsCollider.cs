using System.Numerics;
using Hoseline.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hoseline.Engine.Physics;

/// <summary>
/// The shape of an object for physics. A collider takes part while it is enabled and its object
/// is active in the hierarchy. It belongs to the nearest rigid body on its object or a parent;
/// without one it is static. The transform's world scale sizes the shape.
/// </summary>
public abstract class PhysicsCollider : Collider
{
    /// <summary>No shape is thinner than this, so that a zero size or scale still makes a valid shape.</summary>
    internal const float MinimumExtent = 1e-4f;

    private protected PhysicsCollider()
    {
    }

    /// <summary>The world-space box around the shape; empty while the collider takes no part.</summary>
    internal Bounds WorldBounds
    {
        get
        {
            if (Shape is null)
            {
                return default;
            }

            var (position, orientation) = ShapePose();
            Shape.CalculateBoundingBox(orientation, position, out var box);
            return Bounds.FromMinMax(box.Min.ToNumerics(), box.Max.ToNumerics());
        }
    }

    internal bool IsRegistered { get; set; }

    /// <summary>Waiting to be rebuilt and re-attached.</summary>
    internal bool IsDirty { get; set; }

    /// <summary>Orders colliders the same way in every run, for callbacks and query results.</summary>
    internal long Serial { get; set; }

    /// <summary>The shape in the physics library while the collider takes part.</summary>
    internal RigidBodyShape? Shape { get; set; }

    /// <summary>The body that carries <see cref="Shape"/>: the rigid body's, or the collider's own static one. Null for triggers.</summary>
    internal RigidBody? Body { get; set; }

    internal int SyncedVersion { get; set; }

    internal Vector3 SyncedScale { get; set; }

    /// <summary>Where the shape sits in its body's frame.</summary>
    internal Vector3 ShapeOffset { get; set; }

    internal Quaternion ShapeRotation { get; set; } = Quaternion.Identity;

    internal Vector3 WorldCenter => transform.TransformPoint(center);

    internal Vector3 AbsoluteScale => Vector3.Abs(transform.lossyScale);

    /// <summary>The turn from the shape's natural axes to the collider's (a capsule's direction).</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    /// <summary>The shape at the given world scale, centred on the origin, in the collider's own axes.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    /// <summary>The shape placed at an offset and rotation in its body's frame.</summary>
    internal RigidBodyShape CreateShape(Vector3 offset, Quaternion rotation)
    {
        var primitive = CreatePrimitive(AbsoluteScale);
        var turn = rotation * AxisRotation;
        if (offset.LengthSquared() < 1e-12f && MathF.Abs(turn.W) > 1f - 1e-7f)
        {
            return primitive;
        }

        return new TransformedShape(primitive, offset.ToPhysics(), JMatrix.CreateFromQuaternion(turn.ToPhysics()));
    }

    /// <summary>The frame that <see cref="Shape"/> is expressed in: its body's pose, or the collider's own for a trigger.</summary>
    internal (JVector Position, JQuaternion Orientation) ShapePose() =>
        Body is { } body ? (body.Position, body.Orientation) : (WorldCenter.ToPhysics(), transform.rotation.ToPhysics());

    protected sealed override void OnEnable() => PhysicsWorld.For(Host).Add(this);

    protected sealed override void OnDisable() => PhysicsWorld.For(Host).Remove(this);

    private protected sealed override void ShapeChanged()
    {
        if (IsRegistered)
        {
            PhysicsWorld.For(Host).MarkDirty(this);
        }
    }

    protected static float Extent(float value) => MathF.Max(MathF.Abs(value), MinimumExtent);
}
