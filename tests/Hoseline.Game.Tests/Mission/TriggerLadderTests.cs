/*
 * Sends the firefighter into a trigger box that carries TransportPlayer and watches the cutscene,
 * the move and the change of phase that follow. AtTheLadder prepares the first terrorist level
 * with the firefighter on foot and outside the box, and Climb then puts him inside and steps the
 * host so that the entry is noticed. From there the tests step to just before and just after the 4
 * s mark, because the new fire count and the controls arrive only at the end of the cutscene.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The ladder of the first terrorist level carries the firefighter to the second place behind a 4 s cutscene and opens the second phase.</summary>
public class TriggerLadderTests
{
    private static readonly Vector3 LadderAt = new(15f, 0f, 15f);
    private static readonly Vector3 Start = new(-15f, 0f, -15f);

    [Fact]
    public void ThePlayer_IsTakenAway_ForFourSecondsOfGameTime_WithTheCutsceneCameraAndNoControls()
    {
        using var mission = AtTheLadder(out var firefighter);
        var game = mission.Game;
        var rope = game.truck.GetComponent<TruckCollisionDetect>()!.rope;

        Climb(mission, firefighter);

        Assert.False(firefighter.activeSelf);
        // The move is made at the start, while the firefighter is inactive, so he is already in
        // place when he reappears.
        Assert.Equal(game.newMode_lvl1_playerPos2.position, firefighter.transform.position);
        Assert.Equal(game.newMode_lvl1_playerPos2.rotation, firefighter.transform.rotation);
        Assert.False(game.playerCamera.activeSelf);
        Assert.True(game.cutsceneCamera.activeSelf);
        Assert.True(game.newMode_lvl1_subCutscene.activeSelf);
        Assert.False(game.playerCanvas.activeSelf);
        Assert.False(rope.activeSelf);
        // The first phase's count still holds during the cutscene; the second phase's replaces it
        // at the end.
        Assert.Equal(MissionTables.Terrorist[0].FireCount, game.totalFireCount);

        // 3.9 s and then 0.15 s more make 4.05 s, which puts the checks on either side of the 4 s
        // mark.
        mission.Host.StepSeconds(3.9);
        Assert.False(firefighter.activeSelf);
        Assert.True(game.newMode_lvl1_subCutscene.activeSelf);
        mission.Host.StepSeconds(0.15);

        Assert.True(firefighter.activeSelf);
        Assert.True(game.playerCamera.activeSelf);
        Assert.False(game.cutsceneCamera.activeSelf);
        Assert.False(game.newMode_lvl1_subCutscene.activeSelf);
        Assert.True(game.playerCanvas.activeSelf);
        Assert.Equal(MissionTables.Terrorist[0].SecondPhase!.FireCount, game.totalFireCount);
        Assert.False(game.ladder.activeSelf);
        Assert.All(game.newMode_lvl1_destroyedExtraObjs, wreck => Assert.True(wreck.activeSelf));
        Assert.All(game.newMode_lvl1_Extra_FireHUD, marker => Assert.True(marker.activeSelf));
        // Unlike the canvas and the player camera, the rope does not come back after the cutscene.
        Assert.False(rope.activeSelf);
    }

    [Fact]
    public void ASecondClimb_RepeatsTheTransport_AndSetsTheTotalToElevenAgain()
    {
        using var mission = AtTheLadder(out var firefighter);
        var game = mission.Game;
        Climb(mission, firefighter);
        mission.Host.StepSeconds(4.1);
        // Changes the total and shows the ladder again, so that the checks at the end pass only if
        // the second climb does its work anew.
        game.totalFireCount = 5;
        game.ladder.SetActive(true);
        // The trigger reacts to an entry, so he is first placed outside and stepped there before
        // he climbs again.
        firefighter.transform.position = Start;
        mission.Host.Step(2);

        Climb(mission, firefighter);
        Assert.False(firefighter.activeSelf);
        Assert.True(game.newMode_lvl1_subCutscene.activeSelf);
        mission.Host.StepSeconds(4.1);

        Assert.Equal(MissionTables.Terrorist[0].SecondPhase!.FireCount, game.totalFireCount);
        Assert.False(game.ladder.activeSelf);
        Assert.True(game.playerCanvas.activeSelf);
    }

    [Fact]
    public void WhileTheCountStaysAtFour_TheControllerShowsTheLadderAgain_AfterTheTransportHidIt()
    {
        using var mission = AtTheLadder(out var firefighter);
        // Held at the first phase's count for the whole test; it is this count, not the new total,
        // that keeps bringing the ladder back.
        mission.Jet.fireCount = MissionTables.Terrorist[0].FireCount;
        mission.Host.Step();
        Assert.True(mission.Game.ladder.activeSelf);

        Climb(mission, firefighter);
        mission.Host.StepSeconds(3.9);
        Assert.True(mission.Game.ladder.activeSelf);
        mission.Host.StepSeconds(0.15);

        Assert.True(mission.Game.ladder.activeSelf);
        Assert.Equal(MissionTables.Terrorist[0].SecondPhase!.FireCount, mission.Game.totalFireCount);
    }

    /// <summary>
    /// None of these tags may pass for the player's, not even the lower-case one.
    /// </summary>
    [Theory]
    [InlineData("Untagged")]
    [InlineData("Truck")]
    [InlineData("player")]
    public void SomethingElse_EnteringTheLadder_ChangesNothing(string tag)
    {
        using var mission = AtTheLadder(out _);
        var game = mission.Game;
        var other = new GameObject("Other");
        other.transform.position = Start;
        TriggerZone.MakeWalker(other, tag);
        mission.Host.Step();

        other.transform.position = LadderAt;
        // Longer than the 4 s cutscene, so a transport started by mistake would also have had time
        // to change the fire count.
        mission.Host.StepSeconds(5);

        Assert.True(other.activeSelf);
        Assert.True(game.player.activeSelf);
        Assert.True(game.playerCanvas.activeSelf);
        Assert.False(game.newMode_lvl1_subCutscene.activeSelf);
        Assert.Equal(MissionTables.Terrorist[0].FireCount, game.totalFireCount);
    }

    private static MissionHost AtTheLadder(out GameObject firefighter)
    {
        var mission = MissionHost.Terrorist(0);
        var game = mission.Game;
        firefighter = game.player;
        TriggerZone.MakeWalker(firefighter, TransportPlayer.PlayerTag);
        firefighter.transform.position = Start;
        var ladder = TriggerZone.Box("Ladder Trigger", "Untagged", LadderAt, new Vector3(2f, 4f, 2f));
        // The box gets the component under test here, so the tests do not depend on where the
        // scene places its own ladder.
        ladder.AddComponent<TransportPlayer>();
        mission.Drive();
        mission.WalkOnFoot();
        // Sets the cameras to the on-foot view by hand, so that the swap made by the climb can be
        // seen.
        game.playerCamera.SetActive(true);
        game.cutsceneCamera.SetActive(false);
        mission.Host.Step();
        return mission;
    }

    private static void Climb(MissionHost mission, GameObject firefighter)
    {
        firefighter.transform.position = LadderAt;
        // Setting the position alone raises no trigger event; the steps let the physics find the
        // overlap.
        mission.Host.Step(2);
    }
}
