/*
 * Opens a mission at its cutscene, steps past it, and compares the scene's objects and the
 * countdown with what the hand-over must leave. Three of the theories take their modes and levels
 * from MissionScriptLevels, while Extras lists the cases where the door, objective, music, barrier
 * and arrow differ. Values needed as a baseline, such as the time limit, are read before
 * StepPastCutscene, because that call is what brings the hand-over about. The last test calls it
 * twice to show that the hand-over does not repeat.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Storage;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Mission;

/// <summary>What every script's hand-over gives the player: the truck and its controls, the way to the incident, the countdown.</summary>
public class HandOverTests
{
    public static TheoryData<bool, int> Levels => MissionScriptLevels.Cases();

    [Theory]
    [MemberData(nameof(Levels))]
    public void HandOver_EndsTheCutscene_AndGivesTheTruckItsCameraControlsAndMap(bool terrorist, int level)
    {
        using var mission = MissionHost.Open(terrorist, level);
        var game = mission.Game;
        var cutscene = mission.Scene.Cutscene(terrorist, level);
        // Checked beforehand so that the opposite values after the cutscene prove a change and not
        // just a scene built that way.
        Assert.True(cutscene.activeSelf);
        Assert.False(game.truck.activeSelf);

        mission.StepPastCutscene();

        Assert.False(cutscene.activeSelf);
        Assert.False(game.cutsceneCamera.activeSelf);
        Assert.False(game.cutScene_FadePanel.activeSelf);
        Assert.True(game.truck.activeSelf);
        Assert.True(game.truckCamera.activeSelf);
        Assert.True(game.carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls).gameObject.activeSelf);
        Assert.True(game.map.activeSelf);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void HandOver_ShowsTheLevelsMarker_AndTheRouteFromTheTruckToItsMinimapPoint(bool terrorist, int level)
    {
        using var mission = MissionHost.Open(terrorist, level);
        var game = mission.Game;
        var marker = mission.Scene.GoToMarker(terrorist, level);
        var point = marker.transform.GetChild(GoToMarkerChildren.MinimapPoint).gameObject;

        mission.StepPastCutscene();

        Assert.True(marker.activeSelf);
        // Assert.Single returns the one item it finds, so this holds both that nothing else is
        // highlighted and that the item is this level's point.
        Assert.Same(point.GetComponent<MinimapItem>(), Assert.Single(game.map.GetComponent<MinimapRenderer>()!.highlightedItems));
        Assert.Same(game.truck, game.routeFinder.startPoint);
        Assert.Same(point, game.routeFinder.destinationPoint);
        Assert.True(game.routeFinder.IsShowingRoutes);
        // Leaves out only the script being run, by comparing mode and level together, since the
        // same level number can occur in both modes.
        var otherMarkers = MissionScriptLevels.All.Where(l => l != (terrorist, level)).Select(l => mission.Scene.GoToMarker(l.Terrorist, l.Level));
        Assert.DoesNotContain(otherMarkers, m => m.activeSelf);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void HandOver_StartsTheCountdown_WhichRunsFromTheMissionsTimeLimit(bool terrorist, int level)
    {
        using var mission = MissionHost.Open(terrorist, level);
        var game = mission.Game;
        var limit = game.TotalTime;
        mission.StepPastCutscene();
        Assert.True(game.timeON);
        Assert.True(game.timerCanvas.activeSelf);
        // Read again after the cutscene because the countdown may already have started; the
        // one-second check below must measure from here, not from the full limit.
        var left = game.TotalTime;

        mission.Host.StepSeconds(1);

        Assert.True(left < limit);
        Assert.Equal(left - 1f, game.TotalTime, 2);
    }

    public static TheoryData<bool, int, bool, bool, bool> Extras => new()
    {
        // terrorist, level key, door hidden, objective shown, career's music, barrier and arrow
        { false, 1, true, true, true },
        { false, 2, false, false, true },
        { false, 5, false, false, true },
        { false, 8, false, false, true },
        { true, 0, true, true, false },
        { true, 4, true, true, false },
    };

    [Theory]
    [MemberData(nameof(Extras))]
    public void StationDoorObjectiveAndMusic_FollowTheModeAndLevel(bool terrorist, int level, bool doorHidden, bool objective, bool career)
    {
        // A terrorist run is given saved level 6, apart from its script key, so the checks below
        // can look at the barrier and arrow of that career level and find them off.
        using var mission = MissionHost.Open(terrorist, level, () => Prefs.SetInt(SaveKeys.Level, terrorist ? 6 : level));
        var game = mission.Game;

        mission.StepPastCutscene();

        Assert.Equal(!doorHidden, game.fireStationDoor.activeSelf);
        Assert.Equal(objective, game.objectiveImage.activeSelf);
        Assert.Equal(career, game.bgMusic.isPlaying);
        // Career levels count from 1 and the arrays from 0: level 8 uses index 7, and the
        // terrorist run's saved level 6 uses index 5.
        var careerIndex = terrorist ? 5 : level - 1;
        Assert.Equal(career, game.barriers[careerIndex].activeSelf);
        Assert.Equal(career, game.levelArrows[careerIndex].activeSelf);
        // One barrier and one arrow make 2, so together with the two checks above this rules out
        // those of other levels being shown as well.
        Assert.Equal(career ? 2 : 0, game.barriers.Count(b => b.activeSelf) + game.levelArrows.Count(a => a.activeSelf));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void HandOver_RunsOnce(bool terrorist, int level)
    {
        using var mission = MissionHost.Open(terrorist, level);
        var game = mission.Game;
        mission.StepPastCutscene();
        // Undoes two results of the hand-over by hand; if it ran again, the truck and the
        // countdown would come back on.
        game.truck.SetActive(false);
        game.timeON = false;

        mission.StepPastCutscene();

        Assert.False(game.truck.activeSelf);
        Assert.False(game.timeON);
    }
}
