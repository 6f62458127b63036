using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform;

/// <summary>On the hose line: while enabled, water is seen flowing along the hose from the truck to the nozzle.</summary>
public sealed class HosePump : Behaviour
{
}
