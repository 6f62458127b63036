using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Tests.Scenes.Levels;

/// <summary>
/// Every fire of the real mission scene, once its level has handed over, can be put out on foot
/// in the time the clock leaves: it is within a 30 m hose's reach of the parked truck, low
/// enough for the jet, seen from a free standing point a jet's throw away, and the level's fires
/// make a short walk. The roof fires of the office tower are reached by the ladder instead, so
/// they are measured from the roof landing.
/// </summary>
public class FireReachTests
{
    private const float MarkerReach = 22f;
    private const float LandingReach = 25f;
    private const float MaxHeight = 6f;
    private const float MaxWalk = 30f;
    private const float EyeHeight = 1.5f;
    private const float ParkingMargin = 2f;
    private static readonly float[] ThrowDistances = [4f, 5f, 6f];

    public static TheoryData<bool, int> AllLevels => LevelsScene.AllLevels;

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void EveryFire_IsNearTheMarker_Low_SeenFromAFreeStandingPoint_AndAShortWalkFromTheNext(bool terrorist, int level)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        var site = LevelsScene.Site(terrorist, level);
        mission.Host.StepSeconds((terrorist ? CutsceneLengths.Terrorist[level] : CutsceneLengths.Career[level - 1]) + 0.25);
        Assert.Equal(MissionPhase.Driving, MissionPhase.Of(game));
        var roof = terrorist && level == 0 ? game.newMode_lvl1_destroyedExtraObjs : [];
        roof.ForEach(o => o.SetActive(true));
        mission.Host.Step();

        var fires = FiresOf(LevelsScene.FireHud(game, terrorist, level));
        Assert.NotEmpty(fires);
        Assert.All(fires, fire =>
        {
            Assert.True(fire.activeInHierarchy, fire.Path);
            Assert.InRange(Flat(fire.transform.position, site.Marker), 0f, MarkerReach);
            Assert.InRange(fire.transform.position.Y, 0f, MaxHeight);
        });
        AssertShortWalk(fires);

        var roofFires = FiresOf(game.newMode_lvl1_Extra_FireHUD);
        if (roof.Count > 0)
        {
            var landing = game.newMode_lvl1_playerPos2.position;
            Assert.All(roofFires, fire => Assert.InRange(Flat(fire.transform.position, landing), 0f, LandingReach));
            AssertShortWalk(roofFires);
            fires.AddRange(roofFires);
        }

        var block = CityLayout.BlockOf(site.Block);
        Assert.All(fires, fire => Assert.True(StandingPoint(fire, block) is not null, $"{fire.Path} at {fire.transform.position} has no free standing point 4 to 6 m away with a clear view of it."));
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void NothingSolidOfTheSites_StandsWithinTwoMetresOfTheParkingZone(bool terrorist, int level)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        mission.Host.StepSeconds((terrorist ? CutsceneLengths.Terrorist[level] : CutsceneLengths.Career[level - 1]) + 0.25);
        var root = terrorist ? game.terroristLevels[level] : game.levels[level - 1];
        var sites = GameObject.Find("Sites")!;
        var zone = LevelsScene.Descendants(root).Single(o => o.CompareTag(LevelIncident.ParkingTag));
        var trigger = zone.GetComponent<BoxCollider>()!;

        var near = Physics.OverlapBox(zone.transform.TransformPoint(trigger.center), (trigger.size * 0.5f) + new Vector3(ParkingMargin, 0f, ParkingMargin), zone.transform.rotation)
            .Where(c => c.transform.IsChildOf(root.transform) || c.transform.IsChildOf(sites.transform))
            .Select(c => c.gameObject.Path)
            .ToList();

        Assert.Empty(near);
    }

    [Fact]
    public void TheSightCheck_FailsAFireWalledIn_AndPassesItOtherwise()
    {
        using var scene = new LevelsScene();
        scene.Root(false, 1).SetActive(true);
        scene.Host.Step();
        var fire = scene.Game.lvl1_fires[0];
        var block = CityLayout.BlockOf(CityLayout.CareerSites[0].Block);
        Assert.NotNull(StandingPoint(fire, block));

        // Walls 3 m out on every side, between the fire and any point a jet's throw away.
        var at = fire.transform.position with { Y = 0f };
        var walls = new GameObject("Walls");
        var concrete = new LevelKit().Concrete;
        foreach (var side in new[] { -1f, 1f })
        {
            LevelKit.Box(walls.transform, "Wall", at + new Vector3(side * 3f, 0f, 0f), new Vector3(0.3f, 10f, 6.3f), concrete);
            LevelKit.Box(walls.transform, "Wall", at + new Vector3(0f, 0f, side * 3f), new Vector3(6.3f, 10f, 0.3f), concrete);
        }

        scene.Host.Step();
        Assert.Null(StandingPoint(fire, block));
    }

    private static List<GameObject> FiresOf(List<GameObject> markers) => markers.Select(m => m.GetComponent<FireMarker>()!.fire).ToList();

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Going from fire to fire in the order the level lists them is a short walk.</summary>
    private static void AssertShortWalk(List<GameObject> fires)
    {
        var walk = fires.Zip(fires.Skip(1), (a, b) => Flat(a.transform.position, b.transform.position)).Sum();
        Assert.True(walk <= MaxWalk, $"The walk from fire to fire is {walk:0.0} m.");
    }

    /// <summary>
    /// A point on solid ground 4 to 6 m from the fire, inside the site's block (lot or pavement),
    /// where a firefighter fits and from whose eye height the first solid thing towards the
    /// middle of the fire is the fire itself; null when there is none.
    /// </summary>
    private static Vector3? StandingPoint(GameObject fire, (Vector2 Min, Vector2 Max) block)
    {
        var box = fire.GetComponent<BoxCollider>()!;
        var target = fire.transform.TransformPoint(box.center);
        var basePoint = fire.transform.position;
        for (var step = 0; step < 24; step++)
        {
            var angle = step * MathF.Tau / 24f;
            foreach (var distance in ThrowDistances)
            {
                var xz = new Vector2(basePoint.X, basePoint.Z) + (distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
                if (xz.X < block.Min.X || xz.Y < block.Min.Y || xz.X > block.Max.X || xz.Y > block.Max.Y)
                {
                    continue;
                }

                var above = new Vector3(xz.X, basePoint.Y + 1f, xz.Y);
                if (!Physics.Raycast(above, -Vector3.UnitY, 30f, Layers.Mask(Layers.Default), out var ground) || ground.normal.Y < 0.9f)
                {
                    continue;
                }

                var feet = ground.point;
                if (Physics.OverlapSphere(feet + new Vector3(0f, 1f, 0f), 0.4f, Layers.Mask(Layers.Default)).Length > 0)
                {
                    continue;
                }

                var eye = feet + new Vector3(0f, EyeHeight, 0f);
                var towards = target - eye;
                if (Physics.Raycast(eye, Vector3.Normalize(towards), towards.Length() + 1f, Layers.Mask(Layers.Default), out var seen) && seen.collider == box)
                {
                    return feet;
                }
            }
        }

        return null;
    }
}
