using Hoseline.Engine.Core;

namespace Hoseline.Engine.Particles;

/// <summary>
/// Whether particles hit solid colliders. Each live particle casts a ray over its movement in the
/// frame; on a hit it stops at the surface and bounces, or dies.
/// </summary>
public sealed class ParticleCollisionModule
{
    private float _bounce;
    private float _lifetimeLoss;

    public bool enabled { get; set; }

    /// <summary>The share of the speed into the surface that comes back out of it: 0 slides along, 1 bounces fully.</summary>
    public float bounce
    {
        get => _bounce;
        set => _bounce = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The share of its start lifetime a particle loses at each hit.</summary>
    public float lifetimeLoss
    {
        get => _lifetimeLoss;
        set => _lifetimeLoss = Math.Clamp(value, 0f, 1f);
    }

    public bool killOnCollision { get; set; }

    /// <summary>The layers particles hit: by default everything but triggers and particles-ignore.</summary>
    public int collidesWith { get; set; } = Layers.AllMask & ~Layers.Mask(Layers.Triggers, Layers.ParticlesIgnore);
}
