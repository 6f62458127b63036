using Hoseline.Engine.Core;

namespace Hoseline.Game.Mission;

/// <summary>The results screen on the mission's results panel, enabled when a mission ends.</summary>
public sealed class GameOver : Behaviour
{
}
