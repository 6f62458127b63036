namespace Hoseline.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel light along the light's forward, from far away (the sun).</summary>
    Directional,

    /// <summary>Light from the light's position, fading out at its range (siren lamps, fires).</summary>
    Point,
}
