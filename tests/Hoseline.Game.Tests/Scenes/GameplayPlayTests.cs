using Hoseline.Engine.Hosting;
using Hoseline.Game.Autoplay;
using Hoseline.Game.Mission;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Autoplay;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>
/// A whole mission of the real scene played with the controls alone, as a player would — keys
/// and mouse moves, nothing else: skip the opening, drive to the zone and park, walk to the
/// truck, take the hose, aim and spray each fire until it is out, and see the results.
/// </summary>
public class GameplayPlayTests
{
    /// <summary>Every mission of both campaigns; the first terrorist one goes on up the ladder to its roof.</summary>
    public static TheoryData<bool, int, float> Missions => new()
    {
        { false, 1, 90f }, { false, 2, 90f }, { false, 3, 90f }, { false, 4, 90f },
        { false, 5, 90f }, { false, 6, 90f }, { false, 7, 90f }, { false, 8, 90f },
        { true, 0, 180f }, { true, 1, 180f }, { true, 2, 180f }, { true, 3, 120f }, { true, 4, 180f },
    };

    [Theory]
    [MemberData(nameof(Missions))]
    public void TheMission_IsWonThroughTheControls_WithAFifthOfTheTimeToSpare(bool terrorist, int level, float timeLimit)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        var hands = new PlayerHands(new MissionPlayer(new PlayerHands.Nobody()), mission.Host.Script);
        var phases = new List<string>();

        mission.Host.StepUntil(
            () =>
            {
                hands.Apply();
                var phase = MissionPhase.Of(game);
                if (phases.Count == 0 || phases[^1] != phase)
                {
                    phases.Add(phase);
                }

                return game.gameOverPanel.activeInHierarchy;
            },
            300);

        List<string> climb = terrorist && level == 0 ? [MissionPhase.Cutscene, MissionPhase.HoseInHand] : [];
        Assert.Equal(
            [MissionPhase.Cutscene, MissionPhase.Driving, MissionPhase.OnFoot, MissionPhase.HoseInHand, .. climb, MissionPhase.Complete, MissionPhase.Results],
            phases);
        Assert.Equal(SavedTexts.LevelComplete, Prefs.GetString(SaveKeys.GameOver));
        Assert.Equal(game.totalFireCount, MissionPhase.FiresOut(game));
        Assert.True(game.TotalTime >= 0.2f * timeLimit, $"won with {game.TotalTime:0.0} s left");
        Assert.Empty(mission.Host.Errors);
    }
}
