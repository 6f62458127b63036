using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Mission;

/// <summary>The water jet of the hose: it counts the fires it has put out since the scene started.</summary>
public sealed class WaterHoseParticles : Behaviour
{
    /// <summary>Scale of the push the water gives to loose objects it hits.</summary>
    public float force = 1f;

    public int fireCount;

    /// <summary>Played when a fire goes out.</summary>
    public AudioSource fireExtinguished = null!;
}
