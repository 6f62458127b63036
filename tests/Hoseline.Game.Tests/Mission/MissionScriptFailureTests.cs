/*
 * Takes one piece out of an opened mission scene, lets the level's script run past its cutscene
 * and checks how far the hand-over got. The cases sit in two dictionaries keyed by a readable
 * name: one for emptied lists, where the script must finish without an error, and one for missing
 * objects, where it must stop with one error. Each test looks up its case by name, opens the
 * level, breaks the scene, steps past the cutscene and then runs the case's check. The break has
 * to come after opening, which builds the scene, and before the cutscene ends, when the script
 * uses the pieces.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Timing;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Weather;

namespace Hoseline.Game.Tests.Mission;

/// <summary>
/// Scenes that lack what a hand-over expects. An empty list only skips its loop; a missing
/// reference or child ends the hand-over where it stands, with the steps before it done.
/// </summary>
public class MissionScriptFailureTests
{
    /// <summary>
    /// Level is the key MissionHost.Open takes: counted from 1 for career levels and from 0 for
    /// terrorist ones, so "terrorist 3" has Level 2. Script is the coroutine's name, from which the
    /// failure test builds the error it expects.
    /// </summary>
    private sealed record Case(bool Terrorist, int Level, string Script, Action<MissionScene> Break, Action<MissionScene> Check);

    /// <summary>
    /// Each check looks at objects outside the emptied list, because Assert.All passes on an empty
    /// list and would prove nothing there.
    /// </summary>
    private static readonly Dictionary<string, Case> EmptyLists = new()
    {
        ["level 1 without fires"] = new(false, 1, "Lvl1_CutScene", s => s.Game.lvl1_fires.Clear(), CareerEndReached(0)),
        ["level 8 without burning buses"] = new(false, 8, "Lvl8_CutScene", s => s.Game.destroyedBusesFire.Clear(), s =>
        {
            Assert.All(s.Game.destroyedBuses, w => Assert.True(w.transform.GetChild(BusWreckChildren.Chassis).GetComponent<Rigidbody>()!.isKinematic));
            // CareerEndReached returns a delegate, so the second pair of parentheses runs it. The
            // index counts from zero: 7 stands for level 8.
            CareerEndReached(7)(s);
        }),
        ["level 8 without bus wrecks"] = new(false, 8, "Lvl8_CutScene", s => s.Game.destroyedBuses.Clear(), s =>
        {
            Assert.All(s.Game.destroyedBusesFire, b => Assert.Null(b.transform.parent));
            CareerEndReached(7)(s);
        }),
        ["terrorist 3 without wreckage"] = new(true, 2, "Terrorist_Lvl3_CutScene", s => s.Wreckage(2).Clear(), s =>
        {
            Assert.All(s.BurningWreckage(2), w => Assert.True(w.activeSelf));
            Assert.True(s.Game.terrorist_LevelArrows[2].activeSelf);
            Assert.True(s.Game.objectiveImage.activeSelf);
        }),
        ["terrorist 4 without fires"] = new(true, 3, "Terrorist_Lvl4_CutScene", s => s.BurningWreckage(3).Clear(), s =>
        {
            Assert.All(s.Wreckage(3), w => Assert.True(w.activeSelf));
            Assert.True(s.Game.terrorist_LevelArrows[3].activeSelf);
            Assert.True(s.Game.objectiveImage.activeSelf);
        }),
        ["terrorist 3 without arrows"] = new(true, 2, "Terrorist_Lvl3_CutScene", s => s.Game.terrorist_LevelArrows.Clear(), ObjectiveShown(true)),
        ["terrorist 4 without arrows"] = new(true, 3, "Terrorist_Lvl4_CutScene", s => s.Game.terrorist_LevelArrows.Clear(), ObjectiveShown(true)),
        ["terrorist 5 without arrows"] = new(true, 4, "Terrorist_Lvl5_CutScene", s => s.Game.terrorist_LevelArrows.Clear(), ObjectiveShown(true)),
    };

    /// <summary>
    /// Each check pins the place of the stop from both sides where it can: state that the steps
    /// before the missing piece have set, and state that the steps after it would have changed.
    /// </summary>
    private static readonly Dictionary<string, Case> Missing = new()
    {
        ["a cutscene object"] = new(false, 6, "Lvl6_CutScene", s => s.Game.lvl6_CutScene = null!, s =>
        {
            Assert.Equal(1f, Time.timeScale);
            Assert.False(s.Game.skipButton.activeSelf);
            Assert.False(s.Game.skipForwardImage.activeSelf);
            // The camera still on, the truck still off and the stopped countdown show that play
            // was not handed over.
            Assert.True(s.Game.cutsceneCamera.activeSelf);
            Assert.False(s.Game.truck.activeSelf);
            Assert.False(s.Game.timeON);
        }),
        ["the marker's minimap point"] = new(false, 4, "Lvl4_CutScene", s => s.Game.lvl4_GoToHouseParticle.transform.GetChild(GoToMarkerChildren.MinimapPoint).SetParent(null), s =>
        {
            Assert.True(s.Game.map.activeSelf);
            Assert.True(s.Game.lvl4_GoToHouseParticle.activeSelf);
            // The map and the marker are already on, while routes, timer and barrier are
            // untouched, which puts the stop between the two groups.
            Assert.False(s.Game.routeFinder.IsShowingRoutes);
            Assert.False(s.Game.timerCanvas.activeSelf);
            Assert.False(s.Game.timeON);
            Assert.False(s.Game.barriers[3].activeSelf);
        }),
        ["flame 3 of the second fire"] = new(false, 1, "Lvl1_CutScene", s => s.Game.lvl1_fires[1].transform.GetChild(FireChildren.Glow).SetParent(null), s =>
        {
            Assert.True(s.Game.timeON);
            Assert.True(s.Game.objectiveImage.activeSelf);
            // Fires are put out one after another, flame by flame: the first fire is fully dark,
            // and the second has lost only the two flames that come before the missing glow.
            Assert.All(new[] { FireChildren.Tongues, FireChildren.Embers, FireChildren.Glow }, i => Assert.False(s.Game.lvl1_fires[0].transform.GetChild(i).gameObject.activeSelf));
            Assert.False(s.Game.lvl1_fires[1].transform.GetChild(FireChildren.Tongues).gameObject.activeSelf);
            Assert.False(s.Game.lvl1_fires[1].transform.GetChild(FireChildren.Embers).gameObject.activeSelf);
            CareerEndNotReached(0)(s);
        }),
        ["the wreck's second part"] = new(false, 3, "Lvl3_CutScene", s =>
        {
            var body = s.Game.destroyedCar.transform.GetChild(WreckedCarChildren.Body);
            // Taking out a child moves the later ones down an index. The child at 2 goes first, or
            // it would slide into the second part's place and the lookup would succeed on the
            // wrong object.
            body.GetChild(2).SetParent(null);
            body.GetChild(WreckedCarChildren.SecondPart).SetParent(null);
        }, s =>
        {
            // Both parts are looked up before either leaves, so the first stays on the body too.
            var body = s.Game.destroyedCar.transform.GetChild(WreckedCarChildren.Body);
            Assert.Equal(["Door"], Enumerable.Range(0, body.childCount).Select(i => body.GetChild(i).gameObject.name));
            Assert.Equal(System.Numerics.Vector3.One, body.GetChild(WreckedCarChildren.FirstPart).localScale);
            // The body is already released to physics and the countdown runs, so the stop comes
            // after these steps and before the music, barrier and arrow.
            Assert.False(body.GetComponent<Rigidbody>()!.isKinematic);
            Assert.True(s.Game.timeON);
            CareerEndNotReached(2)(s);
        }),
        ["the storm's fifteenth flash"] = new(false, 5, "Lvl5_CutScene", s =>
        {
            var storm = s.Game.thunderStorm.transform;
            // The fifteenth flash has index 14. Child 15 is removed before it so that nothing
            // moves into the gap; the highest index left to check is then 13.
            storm.GetChild(15).SetParent(null);
            storm.GetChild(14).SetParent(null);
        }, s =>
        {
            var storm = s.Game.thunderStorm;
            Assert.Equal(500f, storm.GetComponent<Thunderstorm>()!.maxStrikeDistance);
            Assert.False(storm.transform.GetChild(13).GetComponent<SheetLightning>()!.flash);
            Assert.False(storm.activeSelf);
            CareerEndNotReached(4)(s);
        }),
        ["terrorist 1's arrow"] = new(true, 0, "Terrorist_Lvl1_CutScene", s => s.Game.terrorist_LevelArrows.Clear(), s =>
        {
            // This level needs its own arrow, so an empty arrow list ends the script here, whereas
            // terrorist levels 3 to 5 merely skip a loop over it.
            Assert.All(s.BurningWreckage(0), w => Assert.True(w.activeSelf));
            ObjectiveShown(false)(s);
        }),
        ["terrorist 2's arrow"] = new(true, 1, "Terrorist_Lvl2_CutScene", s => s.Game.terrorist_LevelArrows.RemoveRange(1, 4), s =>
        {
            Assert.All(s.BurningWreckage(1), w => Assert.True(w.activeSelf));
            // Entries 1 to 4 were removed, so index 1, this level's arrow, is gone while entry 0
            // remains. It must stay off: the script may not fall back on another level's arrow.
            Assert.False(s.Game.terrorist_LevelArrows[0].activeSelf);
            ObjectiveShown(false)(s);
        }),
        ["terrorist 5's minimap point"] = new(true, 4, "Terrorist_Lvl5_CutScene", s => s.Game.newMode_lvl5_GoToBuildingParticle.transform.GetChild(GoToMarkerChildren.MinimapPoint).SetParent(null), s =>
        {
            Assert.False(s.Game.fireStationDoor.activeSelf);
            Assert.True(s.Game.newMode_lvl5_GoToBuildingParticle.activeSelf);
            Assert.False(s.Game.timeON);
            // The marker is switched on before its minimap point is looked up, and the wreckage
            // comes later, so none of it may be active.
            Assert.DoesNotContain(s.Wreckage(4), w => w.activeSelf);
            ObjectiveShown(false)(s);
        }),
    };

    /// <summary>
    /// Only the names go to the test runner, since a case holds delegates; the name also tells
    /// which case failed.
    /// </summary>
    public static TheoryData<string> EmptyListCases => new(EmptyLists.Keys);

    public static TheoryData<string> MissingCases => new(Missing.Keys);

    [Theory]
    [MemberData(nameof(EmptyListCases))]
    public void AnEmptyList_SkipsItsLoop_AndTheHandOverGoesOnToTheEnd(string name)
    {
        var test = EmptyLists[name];
        using var mission = MissionHost.Open(test.Terrorist, test.Level);
        test.Break(mission.Scene);

        mission.StepPastCutscene();

        Assert.Empty(mission.Host.Errors);
        Assert.True(mission.Game.timeON);
        test.Check(mission.Scene);
    }

    [Theory]
    [MemberData(nameof(MissingCases))]
    public void AMissingReferenceOrChild_EndsTheHandOverWhereItStands(string name)
    {
        var test = Missing[name];
        using var mission = MissionHost.Open(test.Terrorist, test.Level);
        // The error is announced before the stepping that raises it, and names the script so that
        // a failure elsewhere does not match.
        mission.Host.ExpectError($"GameManager.{test.Script}");
        test.Break(mission.Scene);

        mission.StepPastCutscene();

        // An expected error is still recorded, so this proves that the script did fail, and only
        // once.
        Assert.Single(mission.Host.Errors);
        test.Check(mission.Scene);
    }

    /// <summary>The last step of a career hand-over ran: music, and the level's barrier and arrow.</summary>
    private static Action<MissionScene> CareerEndReached(int index) => s =>
    {
        Assert.True(s.Game.bgMusic.isPlaying);
        Assert.True(s.Game.barriers[index].activeSelf);
        Assert.True(s.Game.levelArrows[index].activeSelf);
    };

    /// <summary>
    /// All three must be untouched, so a script that stops partway through these last steps fails
    /// the check as well.
    /// </summary>
    private static Action<MissionScene> CareerEndNotReached(int index) => s =>
    {
        Assert.False(s.Game.bgMusic.isPlaying);
        Assert.False(s.Game.barriers[index].activeSelf);
        Assert.False(s.Game.levelArrows[index].activeSelf);
    };

    private static Action<MissionScene> ObjectiveShown(bool shown) => s => Assert.Equal(shown, s.Game.objectiveImage.activeSelf);
}
