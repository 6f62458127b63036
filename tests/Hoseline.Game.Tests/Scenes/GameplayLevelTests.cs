/*
 * Checks the set-up and hand-over of each mission in the level tables by running the actual scene
 * on a headless host. One theory opens a mission with GameplayHost, advances game time to just
 * before and then just after the cutscene's length, and compares the phase, cameras and controls
 * on each side. It then reads the route finder, comparing the route's ends with the truck and the
 * marker and its inner points with the city's street lines. The case list is shared with
 * GameplayOpeningTests.
 */
using Hoseline.Game.Tests.Mission;
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Scenes;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>
/// Every level of the real mission scene: it sets up, plays its cutscene for the script's wait,
/// hands over to the driving controls with no error, and the route runs along the streets from
/// the truck to the level's marker.
/// </summary>
public class GameplayLevelTests
{
    public static TheoryData<bool, int> Levels() => MissionScriptLevels.Cases();

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_WaitsItsCutscene_HandsOver_AndRoutesAlongTheStreetsToItsMarker(bool terrorist, int level)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        var wait = MissionTables.Find(terrorist, level)!.CutsceneLength;
        // Terrorist levels count from 0 and career levels from 1, so terrorist level 0 and career
        // level 1 both read the first entry of their table.
        var site = terrorist ? CityLayout.TerroristSites[level] : CityLayout.CareerSites[level - 1];

        Assert.Equal(MissionPhase.Cutscene, MissionPhase.Of(game));
        // Stops a quarter second short of the wait; the half second stepped later lands as far
        // beyond it, so a hand-over that is early or late by more than that fails.
        mission.StepGameSeconds(wait - 0.25);
        Assert.False(game.timeON);
        Assert.True(game.cutsceneCamera.activeInHierarchy);
        mission.StepGameSeconds(0.5);

        Assert.Equal(MissionPhase.Driving, MissionPhase.Of(game));
        Assert.True(game.truck.activeInHierarchy);
        Assert.True(game.truckCamera.activeInHierarchy);
        Assert.False(game.cutsceneCamera.activeInHierarchy);
        Assert.True(game.map.activeInHierarchy);
        Assert.True(game.carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls).gameObject.activeInHierarchy);

        var destination = game.routeFinder.destinationPoint!;
        Assert.NotNull(destination.GetComponent<MinimapItem>());
        Assert.Same(destination.GetComponent<MinimapItem>(), game.map.GetComponent<MinimapRenderer>()!.highlightedItems[0]);
        Assert.True(Vector3.Distance(destination.transform.position, site.Marker) < 1f, $"the route leads to {destination.transform.position}, the site's marker is at {site.Marker}");

        var route = game.routeFinder.route;
        // Three points guarantee at least one between the ends, without which the street check
        // below would pass on an empty sequence.
        Assert.True(route.Count >= 3, "no route");
        Assert.True(Vector3.Distance(route[0], game.truck.transform.position) < 0.5f);
        Assert.Equal(destination.transform.position, route[^1]);
        // The first and last points are left out because they are the truck's and the marker's own
        // positions, which need not lie on a centre line.
        Assert.All(route.Skip(1).SkipLast(1), point => Assert.True(OnStreetCentreLine(point), $"{point} is off the streets"));
        Assert.Empty(mission.Host.Errors);
    }

    private static bool OnStreetCentreLine(Vector3 point)
    {
        // The bound is inclusive because a row of blocks has a street on both sides: Blocks + 1
        // lines in all.
        for (var i = 0; i <= CityLayout.Blocks; i++)
        {
            var line = CityLayout.StreetLine(i);
            // One matching coordinate is enough, since a street fixes either X or Z and runs
            // freely along the other.
            if (MathF.Abs(point.X - line) < 0.01f || MathF.Abs(point.Z - line) < 0.01f)
            {
                return true;
            }
        }

        return false;
    }
}
