using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Tests.Mission;

/// <summary>Notes the game time of the mission scene's start, the moment the set-up starts the level's script.</summary>
internal sealed class SetUpClock : Behaviour
{
    public float StartedAt { get; private set; }

    protected override void Start() => StartedAt = Time.time;
}
