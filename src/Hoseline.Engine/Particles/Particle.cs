using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.Particles;

/// <summary>One live particle, in world space, as the renderer reads it.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float size;

    /// <summary>The size the particle was born with; its size goes from this to the system's end share of it.</summary>
    public float startSize;
    public Color color;

    /// <summary>Seconds left before the particle dies.</summary>
    public float remainingLifetime;

    public float startLifetime;

    /// <summary>A number in [0, 1) of the particle's own, fixed at birth, that the renderer varies its look by.</summary>
    public float seed;

    /// <summary>How far through its life the particle is: 0 at birth, 1 at death.</summary>
    public readonly float age => 1f - (remainingLifetime / startLifetime);
}
