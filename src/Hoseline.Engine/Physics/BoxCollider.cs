/*
 * Supplies the box form of a collider: a size change requests a rebuild through ShapeChanged, and
 * the rebuild calls CreatePrimitive.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hoseline.Engine.Physics;

/// <summary>A box of <see cref="size"/> (full edge lengths, local space).</summary>
public sealed class BoxCollider : PhysicsCollider
{
    private Vector3 _size = Vector3.One;

    public Vector3 size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Extent drops signs and lifts zero edges to MinimumExtent.
    /// </summary>
    internal override RigidBodyShape CreatePrimitive(Vector3 scale) =>
        new BoxShape(Extent(_size.X * scale.X), Extent(_size.Y * scale.Y), Extent(_size.Z * scale.Z));
}
