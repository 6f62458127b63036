/*
 * Supplies the capsule form of a collider, built along Y and turned onto the chosen axis by
 * AxisRotation when the base class places the shape. Setters only request a rebuild through
 * ShapeChanged; CreatePrimitive reads the fields when that rebuild runs.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hoseline.Engine.Physics;

/// <summary>
/// A capsule whose <see cref="height"/> (end to end, caps included) runs along
/// <see cref="direction"/>. A height below twice the radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : PhysicsCollider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public float height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    // The physics library's capsule runs along Y.
    internal override Quaternion AxisRotation => _direction switch
    {
        CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        // Picks the scale along the capsule's own axis first, then the two across it, because
        // scale arrives in the collider's local axes.
        var (along, across1, across2) = _direction switch
        {
            CapsuleDirection.X => (scale.X, scale.Y, scale.Z),
            CapsuleDirection.Z => (scale.Z, scale.X, scale.Y),
            _ => (scale.Y, scale.X, scale.Z),
        };
        var radius = Extent(_radius * MathF.Max(across1, across2));
        // The library wants the straight part without caps: height 2 and radius 0.5 at scale 1
        // give 1, while height 0.8 gives -0.2, clamped to 0, a sphere.
        var length = MathF.Max(0f, (MathF.Abs(_height) * along) - (2f * radius));
        return new CapsuleShape(radius, length);
    }
}
