using Hoseline.Engine.Storage;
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
    [Fact]
    public void CareerLevel1_IsWonThroughTheControls_WithAFifthOfTheTimeToSpare()
    {
        using var mission = GameplayHost.Open(false, 1);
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
            180);

        Assert.Equal(
            [MissionPhase.Cutscene, MissionPhase.Driving, MissionPhase.OnFoot, MissionPhase.HoseInHand, MissionPhase.Complete, MissionPhase.Results],
            phases);
        Assert.Equal(SavedTexts.LevelComplete, Prefs.GetString(SaveKeys.GameOver));
        Assert.Equal(2, MissionPhase.FiresOut(game));
        Assert.True(game.TotalTime >= 0.2f * 90f, $"won with {game.TotalTime:0.0} s left");
        Assert.Empty(mission.Host.Errors);
    }
}
