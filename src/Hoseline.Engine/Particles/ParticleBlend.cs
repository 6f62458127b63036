namespace Hoseline.Engine.Particles;

/// <summary>How a particle system's particles are laid over the picture.</summary>
public enum ParticleBlend
{
    /// <summary>Glowing: adds its light to what is behind, covering only a little of it: fire, sparks, sprayed water.</summary>
    Additive,

    /// <summary>Laid over what is behind by their alpha: smoke, dust.</summary>
    Alpha,
}
