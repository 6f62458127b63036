using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform.Minimap;

/// <summary>The top-down view a truck carries for the minimap; its object's place is the map's centre.</summary>
public sealed class MinimapCamera : Behaviour
{
}
