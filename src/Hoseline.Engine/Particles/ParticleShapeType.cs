namespace Hoseline.Engine.Particles;

/// <summary>Where particles are born and which way they set off.</summary>
public enum ParticleShapeType
{
    /// <summary>From a disc of the shape's radius, within the cone's angle around the transform's forward (+Z).</summary>
    Cone,

    /// <summary>From inside a sphere of the shape's radius, outwards from its centre.</summary>
    Sphere,

    /// <summary>From inside a box of the shape's size, along the transform's forward (+Z).</summary>
    Box,
}
