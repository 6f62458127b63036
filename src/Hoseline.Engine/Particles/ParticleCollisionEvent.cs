using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.Particles;

/// <summary>One particle hitting a collider.</summary>
/// <param name="intersection">Where the particle met the surface.</param>
/// <param name="normal">The surface normal there.</param>
/// <param name="velocity">The particle's velocity as it hit.</param>
/// <param name="colliderComponent">The collider it hit.</param>
public readonly record struct ParticleCollisionEvent(Vector3 intersection, Vector3 normal, Vector3 velocity, Component colliderComponent);
