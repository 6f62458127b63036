using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform;

/// <summary>Drives its object along a path at a speed while enabled; disabled, it stops where it is.</summary>
public sealed class SplineFollower : Behaviour
{
}
