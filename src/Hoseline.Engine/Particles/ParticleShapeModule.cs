using System.Numerics;

namespace Hoseline.Engine.Particles;

/// <summary>The emitter's shape, in the particle system's local axes.</summary>
public sealed class ParticleShapeModule
{
    private float _angle = 25f;
    private float _radius = 1f;

    public ParticleShapeType shapeType { get; set; } = ParticleShapeType.Cone;

    /// <summary>The cone's half angle in degrees, 0 to 90.</summary>
    public float angle
    {
        get => _angle;
        set => _angle = Math.Clamp(value, 0f, 90f);
    }

    /// <summary>The cone's base radius or the sphere's radius; never below 0.</summary>
    public float radius
    {
        get => _radius;
        set => _radius = value > 0f ? value : 0f;
    }

    /// <summary>The box's full size.</summary>
    public Vector3 size { get; set; } = Vector3.One;

    /// <summary>Where the shape's middle is, from the particle system's object, in its local axes.</summary>
    public Vector3 offset { get; set; }
}
