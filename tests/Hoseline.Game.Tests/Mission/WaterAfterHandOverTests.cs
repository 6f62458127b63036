/*
 * Runs one check over several interruptions of a running jet. SprayingOnFoot brings the mission to
 * a firefighter with the water on, then the test looks up a hand-over by name in HandOvers and
 * runs it. Afterwards the flag, the button's indicator and the sound must all agree with the
 * particles. The test doesn't demand that water survives the hand-over, only that the state shown
 * is true and that water can be had again.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Mission;

/// <summary>
/// The water button and <see cref="GameManager.isWaterOn"/> say whether water comes out, after
/// every hand-over that takes the firefighter's controls away while the jet runs and gives them back.
/// </summary>
public class WaterAfterHandOverTests
{
    private static readonly Vector3 LadderAt = new(15f, 0f, 15f);

    /// <summary>
    /// Names feeds these keys to the theory, so an entry added here becomes a test case by itself.
    /// </summary>
    private static readonly Dictionary<string, Action<MissionHost>> HandOvers = new()
    {
        ["the ladder to the roof"] = mission =>
        {
            mission.Game.player.transform.position = LadderAt;
            mission.Host.StepSeconds(4.2);
        },
        ["pause, then resume"] = mission =>
        {
            mission.Game.PausePanelBtn();
            mission.Host.Step(3);
            mission.Game.ResumeBtn();
            mission.Host.Step();
        },
        ["time out, then the extra time"] = mission =>
        {
            // Half a second left makes the clock run out well inside the 5 s limit of the wait
            // below.
            mission.Game.TotalTime = 0.5f;
            mission.Host.StepUntil(() => mission.Game.timeOverPanel.activeInHierarchy, 5);
            mission.Game.IncreaseTime();
            mission.Host.Step();
        },
    };

    public static TheoryData<string> Names => [.. HandOvers.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void AfterTheHandOver_TheButtonTellsWhetherWaterComesOut_AndOnePressGivesWater(string handOver)
    {
        using var mission = SprayingOnFoot();
        var game = mission.Game;
        var hose = game.truck.GetComponent<TruckCollisionDetect>()!;
        Assert.True(Spraying(hose));

        HandOvers[handOver](mission);

        // The controls must be back first, or the button checked below would not be in the
        // player's reach.
        Assert.True(game.playerCanvas.activeInHierarchy);
        Assert.Equal(Spraying(hose), game.isWaterOn);
        Assert.Equal(game.isWaterOn, WaterIndicator(game).activeSelf);
        Assert.Equal(game.isWaterOn, game.firseHoseWater.isPlaying);

        // Pressed only when the water is off; if it is still running, it must simply keep running
        // through the next step.
        if (!game.isWaterOn)
        {
            game.FireHoseBtn();
        }

        mission.Host.Step();
        Assert.True(Spraying(hose));
        Assert.True(WaterIndicator(game).activeSelf);
        Assert.Empty(mission.Host.Errors);
    }

    /// <summary>The first terrorist level on foot by its ladder, the hose taken and the water running.</summary>
    private static MissionHost SprayingOnFoot()
    {
        var mission = MissionHost.Terrorist(0);
        var game = mission.Game;
        TriggerZone.MakeWalker(game.player, TransportPlayer.PlayerTag);
        // This starts the player 30 m from the ladder on both axes, so the trigger isn't entered
        // until the hand-over moves them there.
        game.player.transform.position = new Vector3(-15f, 0f, -15f);
        TriggerZone.Box("Ladder Trigger", "Untagged", LadderAt, new Vector3(2f, 4f, 2f)).AddComponent<TransportPlayer>();
        mission.Drive();
        mission.WalkOnFoot();
        game.playerCamera.SetActive(true);
        game.cutsceneCamera.SetActive(false);
        mission.Host.Step();
        game.PickFireHoseBtn();
        game.FireHoseBtn();
        mission.Host.Step();
        return mission;
    }

    /// <summary>
    /// One playing particle system is enough to count as spraying.
    /// </summary>
    private static bool Spraying(TruckCollisionDetect hose) => hose.fireHoseParticle.Exists(spray => spray.isPlaying);

    /// <summary>
    /// The indicator is found by child index, so it depends on the order of children under the
    /// button panel.
    /// </summary>
    private static GameObject WaterIndicator(GameManager game) =>
        PlayerCanvasChildren.ButtonPanelOf(game.playerCanvas.transform).GetChild(PlayerCanvasChildren.WaterButton).GetChild(PlayerCanvasChildren.WaterRunning).gameObject;
}
