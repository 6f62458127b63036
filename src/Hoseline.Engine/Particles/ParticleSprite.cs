namespace Hoseline.Engine.Particles;

/// <summary>The picture each particle of a system is drawn with; the renderer draws every one in code.</summary>
public enum ParticleSprite
{
    /// <summary>A round spot, bright in the middle and fading to nothing at the edge.</summary>
    Soft,

    /// <summary>A tongue of flame, white-yellow at its root, orange, then red at its licking tip; its shape flickers over the particle's life.</summary>
    Flame,

    /// <summary>A lumpy puff of smoke or steam, tinted by the particle's colour.</summary>
    Puff,

    /// <summary>A drop of water: a bright rim around a clear middle, meant to be stretched along its flight.</summary>
    Droplet,

    /// <summary>A hot spark: a white point in a small halo.</summary>
    Spark,
}
