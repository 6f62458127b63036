using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Mission;

/// <summary>The mission scene's state at one moment, as the run report gives it at exit.</summary>
public sealed record MissionState(
    string Phase,
    float TotalTime,
    bool TimeOn,
    int FireCount,
    int TotalFireCount,
    int FiresBurning,
    float TimeScale)
{
    public const string FireTag = "Fire";

    public static MissionState Of(GameManager game) => new(
        MissionPhase.Of(game),
        game.TotalTime,
        game.timeON,
        MissionPhase.FiresOut(game),
        game.totalFireCount,
        GameObject.FindGameObjectsWithTag(FireTag).Count(fire => fire.activeInHierarchy),
        Time.timeScale);
}
