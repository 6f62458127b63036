using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform.Minimap;

/// <summary>Marks its object on the minimap; every go-to marker carries one on its minimap point.</summary>
public sealed class MinimapItem : Behaviour
{
}
