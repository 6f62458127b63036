using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform;

/// <summary>The firefighter's aiming rig: while enabled, the upper body and the hand with the nozzle follow where the camera aims.</summary>
public sealed class RigBuilder : Behaviour
{
}
