using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform;

/// <summary>
/// The truck's driving physics. The mission only switches it off when the truck has parked; the
/// handling itself comes with the vehicle package.
/// </summary>
public sealed class VehicleController : Behaviour
{
}
