using Hoseline.Engine.Core;

namespace Hoseline.Game.Mission;

/// <summary>
/// Sits on each truck: what the truck touches while driven, and the link to the water jet whose
/// count of fires put out tells the mission controller when the mission is won.
/// </summary>
public sealed class TruckCollisionDetect : Behaviour
{
    public WaterHoseParticles waterHoseParticlesScript = null!;
}
