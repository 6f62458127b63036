using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Autoplay;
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
    private const float ParkingMargin = 2f;

    public static TheoryData<bool, int> AllLevels => LevelsScene.AllLevels;

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void EveryFire_IsNearTheMarker_Low_SeenFromAFreeStandingPoint_AndAShortWalkFromTheNext(bool terrorist, int level)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        var site = LevelsScene.Site(terrorist, level);
        mission.StepGameSeconds(MissionTables.Find(terrorist, level)!.CutsceneLength + 0.25);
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

        // Each fire is sprayed from the level the firefighter is on: the street's, or the roof's after the ladder.
        var from = fires.ToDictionary(fire => fire, _ => site.Marker);
        var roofFires = FiresOf(game.newMode_lvl1_Extra_FireHUD);
        if (roof.Count > 0)
        {
            var landing = game.newMode_lvl1_playerPos2.position;
            Assert.All(roofFires, fire => Assert.InRange(Flat(fire.transform.position, landing), 0f, LandingReach));
            AssertShortWalk(roofFires);
            roofFires.ForEach(fire => from[fire] = landing);
            fires.AddRange(roofFires);
        }

        var block = CityLayout.BlockOf(site.Block);
        Assert.All(fires, fire => Assert.True(FireApproach.StandingPoint(fire, from[fire], block) is not null, $"{fire.Path} at {fire.transform.position} has no free standing point 4 to 6 m away with a clear view of it."));
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void NothingSolidOfTheSites_StandsWithinTwoMetresOfTheParkingZone(bool terrorist, int level)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        mission.StepGameSeconds(MissionTables.Find(terrorist, level)!.CutsceneLength + 0.25);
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
        var street = CityLayout.CareerSites[0].Marker;
        Assert.NotNull(FireApproach.StandingPoint(fire, street, block));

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
        Assert.Null(FireApproach.StandingPoint(fire, street, block));
    }

    private static List<GameObject> FiresOf(List<GameObject> markers) => markers.Select(m => m.GetComponent<FireMarker>()!.fire).ToList();

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Going from fire to fire in the order the level lists them is a short walk.</summary>
    private static void AssertShortWalk(List<GameObject> fires)
    {
        var walk = fires.Zip(fires.Skip(1), (a, b) => Flat(a.transform.position, b.transform.position)).Sum();
        Assert.True(walk <= MaxWalk, $"The walk from fire to fire is {walk:0.0} m.");
    }
}
