using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Platform;

/// <summary>
/// The water beam from the nozzle: its renderer draws the jet to what it hits, the effects play
/// along it and the hit effects where it lands. The mission fills and empties the lists as the
/// water goes on and off.
/// </summary>
public sealed class WaterBeam : Behaviour
{
    /// <summary>The particle systems that play along the beam; none while the water is off.</summary>
    public List<ParticleSystem>? effects;

    /// <summary>The particle systems that play where the beam lands; none while the water is off.</summary>
    public List<ParticleSystem>? hits;

    /// <summary>The object whose particle systems make the splash where the beam lands.</summary>
    public GameObject? hitEffect;

    public LineRenderer? beamRenderer;
}
