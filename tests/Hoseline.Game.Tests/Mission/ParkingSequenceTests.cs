/*
 * Follows the sequence that starts when the truck parks: driving is switched off in the parking
 * frame, then timed steps show a fade, move the firefighter and the truck, and bring up the
 * on-foot controls. The tests prepare a ParkingLot, call Park and step the host to the moment of
 * interest. Times count from the frame on which Park returns and run in game time, so a time scale
 * of 0 holds them. Some career levels add a change of their own to the sequence.
 */
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.Platform.Weather;

namespace Hoseline.Game.Tests.Mission;

/// <summary>What parking switches off at once, and the fade that puts the firefighter on foot 3.3 s of game time later.</summary>
public class ParkingSequenceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Parking_StopsTheTruck_AndSwitchesOffDriving_TheSirenOnlyWhenItIsOn(bool sirenOn)
    {
        using var lot = ParkingLot.Career(6);
        var game = lot.Game;
        var marker = game.lvl6_GoToParkParticle;
        marker.SetActive(true);
        game.isSirenOn = sirenOn;
        // The siren plays in both rows, so the row with isSirenOn false can show that parking then
        // leaves the sound alone.
        game.TruckSiren.Play();
        var sirenLights = game.truck.transform.GetChild(TruckChildren.SirenLights).gameObject;

        // The lights are shown either way, so that parking with the siren off is seen to leave them.
        sirenLights.SetActive(true);

        // Park returns right after the parking frame, before the first timed step at 1.0 s, so the
        // car canvas is still on and only its driving controls child is off.
        lot.Park();

        Assert.False(marker.activeSelf);
        Assert.False(lot.GaugeShown);
        Assert.True(game.truck.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(game.truck.GetComponent<VehicleController>()!.enabled);
        Assert.False(game.truck.GetComponent<VehicleInput>()!.enabled);
        Assert.False(game.truckAudios.activeSelf);
        Assert.False(game.carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls).gameObject.activeSelf);
        Assert.False(game.map.activeSelf);
        Assert.Equal(!sirenOn, sirenLights.activeSelf);
        Assert.Equal(!sirenOn, game.TruckSiren.isPlaying);
        Assert.Equal(sirenOn, game.isSirenOn);
        Assert.True(game.carCanvas.activeSelf);
        Assert.False(game.fadeIn_OutPanel.activeSelf);
    }

    /// <summary>Each step's time after the parking frame, and what is true from then on and not a frame before.</summary>
    public static TheoryData<string, double> Steps => new()
    {
        { "fade shown", 1.0 },
        { "firefighter at the arrival point", 1.5 },
        { "truck in the zone's place, on foot", 1.8 },
        { "fading out", 2.3 },
        { "on-foot controls", 3.3 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void TheFade_TakesEachStepOnTime(string step, double at)
    {
        using var lot = ParkingLot.Career(1);
        var check = Checks(lot)[step];
        lot.Park();

        // The step must fall within 0.05 s either side of its time: for 1.5 the check is false at
        // 1.45 and true at 1.55.
        lot.Mission.Host.StepSeconds(at - 0.05);
        Assert.False(check(), $"{step} before {at} s");
        lot.Mission.Host.StepSeconds(0.1);
        Assert.True(check(), $"{step} by {at} s");
    }

    /// <summary>
    /// Maps each step name to a check that reads the scene afresh when called. The keys must match
    /// the names in Steps exactly, or the lookup throws. DriveIn leaves the truck 0.5 and 1 units
    /// off the zone's centre, so its position equals ZoneAt only once the sequence has placed it
    /// there.
    /// </summary>
    private static Dictionary<string, Func<bool>> Checks(ParkingLot lot)
    {
        var game = lot.Game;
        var arrival = game.playerPosPoints[0].transform;
        var fade = game.fadeIn_OutPanel.GetComponent<Animator>()!;
        return new()
        {
            ["fade shown"] = () => game.fadeIn_OutPanel.activeSelf,
            ["firefighter at the arrival point"] = () => game.player.transform.position == arrival.position,
            ["truck in the zone's place, on foot"] = () => game.truck.transform.position == ParkingLot.ZoneAt && game.player.activeSelf,
            ["fading out"] = () => fade.currentState == TruckCollisionDetect.FadeOutState,
            ["on-foot controls"] = () => game.playerCanvas.activeSelf,
        };
    }

    [Fact]
    public void AfterTheFade_TheFirefighterIsOnFoot_WithTheTruckParkedInTheZone_AndTheClockStillRunning()
    {
        using var lot = ParkingLot.Career(1);
        var game = lot.Game;
        var contacts = game.truck.GetComponent<TruckCollisionDetect>()!;
        // These start off and the level's arrow starts on, so the checks at the end pass only if
        // the sequence changes them.
        game.playerCanvas_EventSystem.SetActive(false);
        game.hudCanvas.SetActive(false);
        game.hudSystem.SetActive(false);
        game.levelArrows[0].SetActive(true);
        lot.Park();
        var clock = game.TotalTime;

        lot.Mission.Host.StepSeconds(3.35);

        // The mission clock counts down through the fade; one decimal place allows for frame
        // rounding.
        Assert.Equal(clock - 3.35f, game.TotalTime, 1);
        Assert.Equal(game.playerPosPoints[0].transform.position, game.player.transform.position);
        Assert.Equal(game.playerPosPoints[0].transform.rotation, game.player.transform.rotation);
        Assert.Equal(ParkingLot.ZoneAt, game.truck.transform.position);
        Assert.Equal(ParkingLot.ZoneTurn, game.truck.transform.rotation);
        Assert.False(game.truckCamera.activeSelf);
        Assert.False(contacts.driver.activeSelf);
        Assert.False(game.levelArrows[0].activeSelf);
        Assert.True(game.playerCamera.activeSelf);
        Assert.True(game.player.activeSelf);
        Assert.True(game.roadBlocks[0].activeSelf);
        Assert.DoesNotContain(game.roadBlocks.Skip(1), block => block.activeSelf);
        Assert.False(game.fadeIn_OutPanel.activeSelf);
        Assert.False(game.carCanvas.activeSelf);
        Assert.True(game.playerCanvas.activeSelf);
        Assert.True(game.playerCanvas_EventSystem.activeSelf);
        Assert.True(game.hudCanvas.activeSelf);
        Assert.True(game.hudSystem.activeSelf);
        Assert.True(contacts.pickFireHoseParticle.activeSelf);
        Assert.Equal(MissionPhase.OnFoot, MissionPhase.Of(game));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void InTerroristMode_TheFirefighterArrivesAtTheLevelsPoint_WithNoRoadBlockAndNoExtras(int index)
    {
        using var lot = ParkingLot.Terrorist(index);
        var game = lot.Game;
        game.terrorist_LevelArrows[index].SetActive(true);
        // Terrorist levels are passed as an index from 0, so index 2 uses the marker named lvl3.
        var marker = GoToMarker(game, index);
        marker.SetActive(true);

        lot.Park();
        lot.Mission.Host.StepSeconds(3.4);

        Assert.False(marker.activeSelf);
        Assert.Equal(game.terroristPosPoints[index].transform.position, game.player.transform.position);
        Assert.False(game.terrorist_LevelArrows[index].activeSelf);
        Assert.DoesNotContain(game.roadBlocks, block => block.activeSelf);
        Assert.DoesNotContain(game.cafeInterior, part => part.activeSelf);
        Assert.False(game.houseInterior.activeSelf);
        Assert.True(game.playerCanvas.activeSelf);
    }

    [Fact]
    public void InTerroristMode_WithoutAnArrowForTheLevel_TheFadeGoesOnToTheEnd()
    {
        using var lot = ParkingLot.Terrorist(3);
        // Entries 3 and 4 go, so index 3 has no arrow to switch off. The on-foot canvas belongs to
        // the last timed step, so seeing it shows that the missing arrow did not stop the
        // sequence.
        lot.Game.terrorist_LevelArrows.RemoveRange(3, 2);

        lot.Park();
        lot.Mission.Host.StepSeconds(3.4);

        Assert.True(lot.Game.playerCanvas.activeSelf);
    }

    [Fact]
    public void CareerLevelTwo_OpensTheCafeInterior_ButEntrySix()
    {
        using var lot = ParkingLot.Career(2);
        var cafe = lot.Game.cafeInterior;
        // Entry 6 starts on and entry 2 off, so the result shows that the sequence turns entry 6
        // off as well as the others on.
        cafe[6].SetActive(true);
        cafe[2].SetActive(false);

        lot.Park();
        lot.Mission.Host.StepSeconds(3.4);

        Assert.Equal([true, true, true, true, true, true, false, true], cafe.Select(part => part.activeSelf));
    }

    [Fact]
    public void CareerLevelFour_OpensTheHouse()
    {
        using var lot = ParkingLot.Career(4);
        lot.Game.houseInterior.SetActive(false);

        lot.Park();
        lot.Mission.Host.StepSeconds(3.4);

        Assert.True(lot.Game.houseInterior.activeSelf);
    }

    [Fact]
    public void CareerLevelFive_MovesTheStormUp_AndAroundTheFirefightersCamera()
    {
        using var lot = ParkingLot.Career(5);
        var camera = lot.Game.playerCamera.AddComponent<Camera>();
        var storm = lot.Game.thunderStorm.GetComponent<Thunderstorm>()!;
        lot.Park();
        // The storm is handed over between 3.2 and 3.4 s, around the 3.3 s step that shows the
        // on-foot controls.
        lot.Mission.Host.StepSeconds(3.2);
        Assert.NotSame(camera, storm.camera);

        lot.Mission.Host.StepSeconds(0.2);

        Assert.Equal(200f, storm.spawnHeight);
        Assert.Same(camera, storm.camera);
    }

    [Fact]
    public void APause_HoldsTheFade()
    {
        using var lot = ParkingLot.Career(1);
        lot.Park();
        Engine.Timing.Time.timeScale = 0f;
        // Ten seconds would cover the whole sequence at scale 1, yet at scale 0 not even the fade
        // due at 1.0 s appears. The full 3.4 s is needed afterwards because none of the pause
        // counted.
        lot.Mission.Host.StepSeconds(10);
        Assert.False(lot.Game.fadeIn_OutPanel.activeSelf);

        Engine.Timing.Time.timeScale = 1f;
        lot.Mission.Host.StepSeconds(3.4);

        Assert.True(lot.Game.playerCanvas.activeSelf);
    }

    /// <summary>
    /// Only indexes 0, 2 and 4 are meant to come here; any other falls through to the lvl5 marker,
    /// so a new row in the test needs a case of its own.
    /// </summary>
    private static GameObject GoToMarker(GameManager game, int index) => index switch
    {
        0 => game.newMode_lvl1_GoToBuildingParticle,
        2 => game.newMode_lvl3_GoToBuildingParticle,
        _ => game.newMode_lvl5_GoToBuildingParticle,
    };
}
