using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform;

/// <summary>
/// Feeds the driving controls into the truck's <see cref="VehicleController"/>. The mission only
/// switches it off when the truck has parked.
/// </summary>
public sealed class VehicleInput : Behaviour
{
}
