using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hoseline.Engine.Physics;

/// <summary>A sphere; an uneven scale makes it as large as its largest axis.</summary>
public sealed class SphereCollider : PhysicsCollider
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) =>
        new SphereShape(Extent(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}
