using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.Particles;

/// <summary>One live particle, in world space, as the renderer reads it.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float size;
    public Color color;

    /// <summary>Seconds left before the particle dies.</summary>
    public float remainingLifetime;

    public float startLifetime;
}
