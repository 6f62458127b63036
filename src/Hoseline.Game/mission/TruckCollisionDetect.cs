using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Game.Platform;

namespace Hoseline.Game.Mission;

/// <summary>
/// Sits on each truck: what the truck touches while driven, the hose it carries, and the link to
/// the water jet whose count of fires put out tells the mission controller when the mission is won.
/// </summary>
public sealed class TruckCollisionDetect : Behaviour
{
    /// <summary>The marker at the truck's side showing where to take the hose.</summary>
    public GameObject pickFireHoseParticle = null!;

    /// <summary>The driver figure in the cab.</summary>
    public GameObject driver = null!;

    /// <summary>The hose line between the truck and the nozzle.</summary>
    public GameObject rope = null!;

    /// <summary>The hose nozzle the firefighter holds.</summary>
    public GameObject fireHose = null!;

    /// <summary>The hose as it hangs on the truck.</summary>
    public GameObject fireHoseOnTruckSide = null!;

    /// <summary>The water spray of the nozzle.</summary>
    public List<ParticleSystem> fireHoseParticle = [];

    /// <summary>The water beam.</summary>
    public GameObject waterLaserParticle = null!;

    /// <summary>The pump on the hose line: water is seen flowing along the hose while it runs.</summary>
    public HosePump hosePumpScript = null!;

    public WaterHoseParticles waterHoseParticlesScript = null!;
}
