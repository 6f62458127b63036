/*
 * Checks the built level scene for anything solid or visible that reaches onto a road. One test
 * gathers the objects of the levels and of "Sites", sets aside what is meant to be on the street,
 * turns the rest into world boxes with Boxes and passes them through OnAStreet. The other feeds
 * OnAStreet a box that must fail and one that must pass, so that an empty list of trespassers in
 * the first test means something.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Scenes;

namespace Hoseline.Game.Tests.Scenes.Levels;

/// <summary>The roads stay clear: no building, fire or prop of any site or level reaches onto a carriageway.</summary>
public class CarriagewayTests
{
    private const float HalfRoad = CityLayout.RoadWidth * 0.5f;

    [Fact]
    public void NothingButTheMarkersZonesArrowsAndRoadBlocks_StandsOnAStreet()
    {
        using var scene = new LevelsScene();
        var game = scene.Game;
        var onTheRoad = game.levelArrows.Concat(game.terrorist_LevelArrows).Concat(game.roadBlocks)
            .Concat(LevelsScene.AllLevels.Select(row => scene.GoToMarker((bool)row[0], (int)row[1])))
            .Select(o => o.transform)
            .ToList();
        // An object is left out when it hangs under one of the transforms gathered above, not just
        // when it is in the list, so parts of a barrier or marker do not count as trespassers.
        var everything = game.levels.Concat(game.terroristLevels).Append(GameObject.Find("Sites")!)
            .SelectMany(LevelsScene.Descendants)
            .Where(o => !o.CompareTag("Parking") && !onTheRoad.Any(o.transform.IsChildOf))
            .ToList();

        var trespassers = everything.SelectMany(Boxes).Where(b => OnAStreet(b.Min, b.Max)).Select(b => b.Path).ToList();

        // Without this an empty gathering would let the next check pass with nothing examined.
        Assert.NotEmpty(everything);
        Assert.Empty(trespassers);
    }

    [Fact]
    public void TheCheck_CatchesAPropLeftOnTheRoad()
    {
        var lane = CityLayout.CareerSites[0].Marker;
        Assert.True(OnAStreet(lane - Vector3.One, lane + Vector3.One));
        var lot = CityLayout.CareerSites[0].Lot;
        var middle = (lot.Min + lot.Max) * 0.5f;
        Assert.False(OnAStreet(new Vector3(middle.X - 30f, 0f, middle.Y - 30f), new Vector3(middle.X + 30f, 20f, middle.Y + 30f)));
    }

    /// <summary>
    /// Streets are endless strips along both axes, and height is ignored. The comparisons are
    /// strict, so a box that only touches the kerb line is clear.
    /// </summary>
    private static bool OnAStreet(Vector3 min, Vector3 max)
    {
        for (var i = 0; i <= CityLayout.Blocks; i++)
        {
            var line = CityLayout.StreetLine(i);
            if ((min.X < line + HalfRoad && max.X > line - HalfRoad) || (min.Z < line + HalfRoad && max.Z > line - HalfRoad))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The world boxes of what an object draws and what it bumps into.</summary>
    private static IEnumerable<(string Path, Vector3 Min, Vector3 Max)> Boxes(GameObject o)
    {
        if (o.GetComponent<MeshRenderer>() is { mesh: not null } renderer)
        {
            yield return (o.Path, renderer.bounds.min, renderer.bounds.max);
        }

        // Triggers block nothing and are skipped. An object with both a mesh and a collider yields
        // two boxes under the same path.
        if (o.GetComponent<BoxCollider>() is { isTrigger: false } box)
        {
            // All eight corners go to world space before the extremes are taken, so a turned box
            // is still enclosed. With centre 1 and size 4 on X, the local corners lie at -1 and 3.
            var corners = new List<Vector3>();
            foreach (var x in new[] { -0.5f, 0.5f })
            {
                foreach (var y in new[] { -0.5f, 0.5f })
                {
                    foreach (var z in new[] { -0.5f, 0.5f })
                    {
                        corners.Add(o.transform.TransformPoint(box.center + (box.size * new Vector3(x, y, z))));
                    }
                }
            }

            yield return (o.Path, corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        }
    }
}
