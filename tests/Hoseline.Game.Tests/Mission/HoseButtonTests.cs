using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Particles;
using Hoseline.Game.Platform.Beam;
using Hoseline.Game.Platform.Character;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The take-hose and water buttons: the nozzle into the firefighter's hand, the markers of the level played, and the jet on and off.</summary>
public class HoseButtonTests
{
    [Fact]
    public void TakingTheHose_PutsTheNozzleInTheHand_PaysOutTheLine_AndSwapsTheButtons()
    {
        using var mission = OnFoot(MissionHost.Career(3));
        var game = mission.Game;
        var hose = mission.Scene.Hose;
        mission.Scene.TakeHoseButton.SetActive(true);
        game.objectiveImage.SetActive(true);
        hose.pickFireHoseParticle.SetActive(true);
        // The line starts as a child of the truck with a local offset, so its world position is
        // noted here to prove that detaching it does not move it.
        var lineInWorld = hose.rope.transform.position;

        game.PickFireHoseBtn();

        Assert.True(game.pickUp.isPlaying);
        Assert.False(mission.Scene.TakeHoseButton.activeSelf);
        Assert.True(mission.Scene.WaterButton.activeSelf);
        Assert.Equal(LocomotionType.FreeWithStrafe, game.player.GetComponent<ThirdPersonController>()!.locomotionType);
        Assert.True(game.player.GetComponent<RigBuilder>()!.enabled);
        Assert.Null(hose.rope.transform.parent);
        Assert.Equal(lineInWorld, hose.rope.transform.position);
        Assert.True(hose.rope.activeSelf);
        Assert.True(hose.fireHose.activeSelf);
        Assert.False(hose.fireHoseOnTruckSide.activeSelf);
        Assert.Same(game.playerHand.transform, hose.fireHose.transform.parent);
        AssertNear(game.fireHosePoint.transform.position, hose.fireHose.transform.position);
        // For unit quaternions the dot product is the cosine of half the angle between them, so
        // 0.9999 allows about 1.6 degrees. The hose point is yawed 30 degrees in the hand; a
        // nozzle merely aligned with the hand would give about 0.966 and fail.
        Assert.True(Quaternion.Dot(game.fireHosePoint.transform.rotation, hose.fireHose.transform.rotation) > 0.9999f);
        Assert.False(hose.pickFireHoseParticle.activeSelf);
        Assert.False(game.objectiveImage.activeSelf);
    }

    /// <summary>
    /// Mode, saved level and the level number expected from AllMarkerLists: career levels count
    /// from 1, terrorist levels from 0.
    /// </summary>
    public static TheoryData<bool, int, int> Levels => new()
    {
        { false, 1, 1 },
        { false, 8, 8 },
        { false, 4, 4 },
        { true, 0, 0 },
        { true, 4, 4 },

        // Terrorist mode with a career level saved beside it: only the terrorist level counts.
        { true, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void TakingTheHose_ShowsTheMarkersOfTheLevelPlayedOnly(bool terrorist, int level, int expected)
    {
        using var mission = OnFoot(terrorist
            ? MissionHost.Terrorist(level, () => Prefs.SetInt(SaveKeys.Level, 5))
            : MissionHost.Career(level));

        mission.Game.PickFireHoseBtn();

        // Hidden lists are checked as well as the shown one, so a press that also lit another
        // level's or the other mode's markers fails.
        foreach (var (isTerrorist, index, markers) in AllMarkerLists(mission.Game))
        {
            var shown = isTerrorist == terrorist && index == expected;
            Assert.All(markers, m => Assert.Equal(shown, m.activeSelf));
        }
    }

    [Fact]
    public void TakingTheHose_AtALevelOutsideTheTables_ShowsNoMarker()
    {
        using var mission = OnFoot(MissionHost.Career(1));
        // Written after the set-up has run for level 1. There are eight career lists, so 9 matches
        // none, and level 1's markers staying hidden shows that the press goes by the saved value.
        Prefs.SetInt(SaveKeys.Level, 9);

        mission.Game.PickFireHoseBtn();

        Assert.All(AllMarkerLists(mission.Game), l => Assert.All(l.Markers, m => Assert.False(m.activeSelf)));
        Assert.True(mission.Scene.WaterButton.activeSelf);
    }

    [Fact]
    public void TakingTheHose_WithoutTheFirefightersController_StopsAfterTheButtons()
    {
        using var mission = OnFoot(MissionHost.Career(1));
        var hose = mission.Scene.Hose;
        mission.Scene.TakeHoseButton.SetActive(true);
        EngineObject.Destroy(mission.Game.player.GetComponent<ThirdPersonController>()!);
        // A frame passes so that the removal has taken effect before the button is pressed.
        mission.Host.Step();
        mission.Host.ExpectError("PickFireHoseBtn");

        // Scheduled by name with no delay, the press runs inside the next step, where its failure
        // reaches the host as the expected error instead of being thrown into the test.
        mission.Game.Invoke(nameof(mission.Game.PickFireHoseBtn), 0f);
        mission.Host.Step();

        // The split pins the order inside the press: the buttons swap before the controller is
        // needed, while the rig and the nozzle come after it and stay off.
        Assert.True(mission.Scene.WaterButton.activeSelf);
        Assert.False(mission.Scene.TakeHoseButton.activeSelf);
        Assert.False(mission.Game.player.GetComponent<RigBuilder>()!.enabled);
        Assert.False(hose.fireHose.activeSelf);
    }

    [Fact]
    public void Water_On_RunsEverythingOfTheJet()
    {
        using var mission = OnFoot(MissionHost.Career(1));
        var game = mission.Game;
        var hose = mission.Scene.Hose;
        var beam = hose.waterLaserParticle.GetComponent<WaterBeam>()!;
        game.PickFireHoseBtn();

        game.FireHoseBtn();

        Assert.True(game.isWaterOn);
        Assert.True(mission.Scene.WaterIndicator.activeSelf);
        Assert.True(hose.hosePumpScript.enabled);
        Assert.True(game.firseHoseWater.isPlaying);
        Assert.Equal("FireShake", game.player_BodyAim.GetComponent<Animator>()!.currentState);
        Assert.All(hose.fireHoseParticle, s => Assert.True(s.loop && s.isPlaying));
        // The search includes the beam's own object, so it finds two systems: the one on the beam
        // and its spray child. The splash hangs under the truck instead and is gathered separately
        // as hits, again a parent and one child.
        Assert.Equal(hose.waterLaserParticle.GetComponentsInChildren<ParticleSystem>(), beam.effects);
        Assert.Equal(2, beam.effects!.Count);
        Assert.Equal(beam.hitEffect!.GetComponentsInChildren<ParticleSystem>(), beam.hits);
        Assert.Equal(2, beam.hits!.Count);
        Assert.True(beam.beamRenderer!.enabled);
    }

    [Fact]
    public void Water_PressedAgain_TurnsEverythingOff_ButLeavesTheShake()
    {
        using var mission = OnFoot(MissionHost.Career(1));
        var game = mission.Game;
        var hose = mission.Scene.Hose;
        var beam = hose.waterLaserParticle.GetComponent<WaterBeam>()!;
        game.PickFireHoseBtn();
        game.FireHoseBtn();
        // Lets the jet run for a few frames, so that the second press stops running water and not
        // a jet that has only just been switched on.
        mission.Host.Step(3);

        game.FireHoseBtn();

        Assert.False(game.isWaterOn);
        Assert.False(mission.Scene.WaterIndicator.activeSelf);
        Assert.False(hose.hosePumpScript.enabled);
        Assert.False(game.firseHoseWater.isPlaying);
        Assert.Equal("FireShake", game.player_BodyAim.GetComponent<Animator>()!.currentState);
        // Checks emission rather than isPlaying, since drops already in the air may outlive the
        // stop.
        Assert.All(hose.fireHoseParticle, s => Assert.False(s.loop || s.isEmitting));
        Assert.Null(beam.effects);
        Assert.Null(beam.hits);
        Assert.False(beam.beamRenderer!.enabled);
    }

    /// <summary>
    /// Driving must come first: it shows the car controls, which walking then hides. The same host
    /// is returned, so the caller's using disposes it.
    /// </summary>
    private static MissionHost OnFoot(MissionHost mission)
    {
        mission.Drive();
        mission.WalkOnFoot();
        return mission;
    }

    /// <summary>
    /// Numbers the lists as the saved levels do: the first career list is level 1, the first
    /// terrorist list level 0.
    /// </summary>
    private static IEnumerable<(bool Terrorist, int Level, List<GameObject> Markers)> AllMarkerLists(Hoseline.Game.Mission.GameManager game)
    {
        List<GameObject>[] career = [game.lvl1_fireHUD, game.lvl2_FireHUD, game.lvl3_FireHUD, game.lvl4_FireHUD, game.lvl5_FireHUD, game.lvl6_FireHUD, game.lvl7_FireHUD, game.lvl8_FireHUD];
        List<GameObject>[] terrorist = [game.newMode_lvl1_FireHUD, game.newMode_lvl2_FireHUD, game.newMode_lvl3_FireHUD, game.newMode_lvl4_FireHUD, game.newMode_lvl5_FireHUD];
        return career.Select((l, i) => (false, i + 1, l)).Concat(terrorist.Select((l, i) => (true, i, l)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not at {expected}");
}
