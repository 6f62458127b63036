/*
 * Loads career levels one at a time, steps past the opening cutscene and compares the scene before
 * and after. The theory over Changes uses the Made predicates to show that a level makes its own
 * change and none of the others; the remaining tests look closely at single levels. Objects and
 * positions are captured before StepPastCutscene, because the hand-over detaches parts from their
 * parents and child indexes then point elsewhere.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Weather;

namespace Hoseline.Game.Tests.Mission;

/// <summary>What each career hand-over leaves of its cutscene: trimmed fires, the cylinder, the wrecks, the storm, the buses.</summary>
public class CareerSceneChangeTests
{
    /// <summary>
    /// The same factor on all three axes, read from the level table so that the test follows a
    /// change made there.
    /// </summary>
    private static readonly Vector3 CylinderPartScale = new(MissionTables.CareerLevel(2).PartScale);

    /// <summary>
    /// The text is a key of Made. Levels 4 and 6 change nothing, and their empty name matches no
    /// key, so all the flags are expected to be false.
    /// </summary>
    public static TheoryData<int, string> Changes => new()
    {
        { 1, "fires" },
        { 2, "cylinder" },
        { 3, "car of level 3" },
        { 4, "" },
        { 5, "storm" },
        { 6, "" },
        { 7, "car of level 7" },
        { 8, "buses" },
    };

    /// <summary>Each change, read off the scene: has the hand-over made it?</summary>
    private static readonly Dictionary<string, Func<GameManager, bool>> Made = new()
    {
        ["fires"] = g => !g.lvl1_fires[0].transform.GetChild(FireChildren.Tongues).gameObject.activeSelf,
        ["cylinder"] = g => g.cylinder.GetComponent<Rigidbody>()!.isKinematic,
        ["car of level 3"] = g => g.destroyedCar.transform.GetChild(WreckedCarChildren.Body).childCount == 1,
        ["storm"] = g => g.thunderStorm.activeSelf,
        ["car of level 7"] = g => g.lvl7_DestroyedCar.transform.GetChild(WreckedCarChildren.Body).childCount == 1,
        ["buses"] = g => g.destroyedBusesFire[0].transform.parent is null,
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EachLevel_MakesOnlyItsOwnChange(int level, string change)
    {
        using var mission = MissionHost.Career(level);
        // No change may be visible beforehand; otherwise finding it afterwards would prove nothing
        // about the hand-over.
        Assert.DoesNotContain(Made, m => m.Value(mission.Game));

        mission.StepPastCutscene();

        // Keys and Values of a dictionary enumerate in matching order, so the flags line up. For
        // level 5 just the place of "storm" is true, and a change belonging to another level fails
        // the comparison.
        Assert.Equal(Made.Keys.Select(k => k == change), Made.Values.Select(made => made(mission.Game)));
    }

    [Fact]
    public void Level1_PutsOutFlames0To3ButLeavesFlame1AsItWas_OnEveryFire()
    {
        using var mission = MissionHost.Career(1);
        var fires = mission.Game.lvl1_fires;
        var flame1 = fires.Select(f => f.transform.GetChild(FireChildren.Scorch).gameObject.activeSelf).ToList();
        // The two fires start with this flame in different states, so a hand-over that switched it
        // on or off everywhere would be caught on one of them.
        Assert.Equal([true, false], flame1);

        mission.StepPastCutscene();

        Assert.All(fires, f => Assert.Equal([false, false, false], new[] { FireChildren.Tongues, FireChildren.Embers, FireChildren.Glow }.Select(i => f.transform.GetChild(i).gameObject.activeSelf)));
        Assert.Equal(flame1, fires.Select(f => f.transform.GetChild(FireChildren.Scorch).gameObject.activeSelf));
    }

    [Fact]
    public void Level2_StopsTheCylinder_AndLeavesItsValveWhereItIs_AtTwiceItsSize()
    {
        using var mission = MissionHost.Career(2);
        var cylinder = mission.Game.cylinder;
        var valve = cylinder.transform.GetChild(CylinderChildren.Valve);
        // Read while the valve is still a child of the cylinder, to show that detaching it does
        // not move or turn it.
        var (position, rotation) = (valve.position, valve.rotation);

        mission.StepPastCutscene();

        Assert.True(cylinder.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(cylinder.GetComponent<BoxCollider>()!.enabled);
        Assert.Null(valve.parent);
        Assert.Equal(0, cylinder.transform.childCount);
        AssertClose(position, valve.position);
        // The dot product of two equal unit quaternions is 1; this limit leaves room for rounding,
        // up to a turn of about 1.6 degrees.
        Assert.True(Quaternion.Dot(rotation, valve.rotation) > 0.9999f);
        // With no parent left, the local scale is also the valve's size in the world.
        Assert.Equal(CylinderPartScale, valve.localScale);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void WreckedCar_DropsTheBodysFirstTwoParts_AtTheLevelsScale_AndTheBodyStops(int level)
    {
        var scale = MissionTables.CareerLevel(level).PartScale;
        using var mission = MissionHost.Career(level);
        // Levels 3 and 7 keep their wrecks in different fields but share the child layout, so one
        // test serves both.
        var car = level == 3 ? mission.Game.destroyedCar : mission.Game.lvl7_DestroyedCar;
        var body = car.transform.GetChild(WreckedCarChildren.Body);
        // The wheel, child 2, is the control: it must stay on the body at its own scale while the
        // two parts before it are dropped.
        var (door, bonnet, wheel) = (body.GetChild(WreckedCarChildren.FirstPart), body.GetChild(WreckedCarChildren.SecondPart), body.GetChild(2));
        var (doorAt, bonnetAt) = (door.position, bonnet.position);

        mission.StepPastCutscene();

        // Looked up by index one after the other, the second part would be the wheel.
        Assert.Null(door.parent);
        Assert.Null(bonnet.parent);
        Assert.Same(body, wheel.parent);
        Assert.Equal(new Vector3(scale), door.localScale);
        Assert.Equal(new Vector3(scale), bonnet.localScale);
        Assert.Equal(Vector3.One, wheel.localScale);
        AssertClose(doorAt, door.position);
        AssertClose(bonnetAt, bonnet.position);
        Assert.True(body.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(door.GetComponent<BoxCollider>()!.enabled);
        Assert.True(bonnet.GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void Level5_SetsTheStormAroundTheDrivingCamera_AndSwitchesOffTheFirst15Flashes()
    {
        using var mission = MissionHost.Career(5);
        var storm = mission.Game.thunderStorm;
        var flashes = Enumerable.Range(0, MissionScene.StormChildren).Select(i => storm.transform.GetChild(i).gameObject).ToList();

        mission.StepPastCutscene();

        var weather = storm.GetComponent<Thunderstorm>()!;
        // The camera is assigned during the hand-over, and here it sits on the driving camera's
        // own object; the next test covers the case where it does not.
        Assert.Same(mission.Game.truckCamera.GetComponent<Camera>(), weather.camera);
        Assert.Equal((0.4f, 100f, 200f, 500f), (weather.strikeProbability, weather.spawnHeight, weather.minStrikeDistance, weather.maxStrikeDistance));
        Assert.True(storm.activeSelf);

        // Flash 0 is a bolt with sheet lightning as well: only the bolt's cloud flash goes off.
        Assert.False(flashes[0].GetComponent<LightningBolt>()!.cloudFlash);
        Assert.True(flashes[0].GetComponent<SheetLightning>()!.flash);
        // Starts at 1 because flash 0 carries both components and is checked above. The others are
        // read through their bolt if they have one, else through their sheet lightning.
        for (var i = 1; i < 15; i++)
        {
            Assert.False(flashes[i].GetComponent<LightningBolt>() is { } bolt ? bolt.cloudFlash : flashes[i].GetComponent<SheetLightning>()!.flash);
        }

        // The first flash past the limit: indexes 0 to 14 go off, 15 stays on.
        Assert.True(flashes[15].GetComponent<SheetLightning>()!.flash);
    }

    [Fact]
    public void Level5_TakesTheCameraFromBelowTheDrivingCamera_WhenItCarriesNoneItself()
    {
        using var mission = MissionHost.Career(5);
        var rig = mission.Game.truckCamera;
        EngineObject.Destroy(rig.GetComponent<Camera>());
        var lens = new GameObject("Lens", rig.transform).AddComponent<Camera>();
        // Lets a frame pass so that the destroyed camera is gone before the hand-over looks for
        // one; still found on the rig, it would be taken instead of the lens below it.
        mission.Host.Step();

        mission.StepPastCutscene();

        Assert.Same(lens, mission.Game.thunderStorm.GetComponent<Thunderstorm>()!.camera);
    }

    [Fact]
    public void Level8_LeavesTheBurningBusesInTheStreetAtScale12_AndStopsTheWrecks()
    {
        using var mission = MissionHost.Career(8);
        var buses = mission.Game.destroyedBusesFire;
        // Kept in the array's order, which lets Zip pair each bus with its own earlier place after
        // the hand-over.
        var places = buses.Select(b => b.transform.position).ToList();

        mission.StepPastCutscene();

        Assert.All(buses, b => Assert.Null(b.transform.parent));
        Assert.All(buses, b => Assert.Equal(new Vector3(MissionTables.CareerLevel(8).PartScale), b.transform.localScale));
        Assert.All(buses, b => Assert.True(b.GetComponent<BoxCollider>()!.enabled));
        Assert.All(buses.Zip(places), p => AssertClose(p.Second, p.First.transform.position));
        // The wrecks are a separate array from the burning buses: they are not checked for
        // detaching, just for a chassis that physics no longer moves.
        Assert.All(mission.Game.destroyedBuses, w => Assert.True(w.transform.GetChild(BusWreckChildren.Chassis).GetComponent<Rigidbody>()!.isKinematic));
    }

    /// <summary>
    /// Compares by distance, since working out a position again under a new parent can bring small
    /// rounding errors that exact equality would reject.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, was {actual}.");
}
