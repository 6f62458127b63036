using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// The five terrorist levels at their attacked buildings. Each level's burning wreckage (heaps
/// of rubble with a fire on each) is off until the hand-over reveals it; the last three levels
/// also reveal their cold wreckage then, while the first two show theirs from the start. The
/// office tower's second phase waits on its podium roof: the ladder, the short climb, the point
/// where the firefighter lands and seven more fires.
/// </summary>
internal sealed class TerroristLevels(GameManager game, LevelKit kit, Transform parent)
{
    private const float G = SitePlot.Ground;
    private const float LadderX = -18f;

    private readonly FireBuilder _fires = new(kit);
    private readonly Wrecks _wrecks = new(kit);

    public void Build()
    {
        OfficeTower();
        Hotel();
        ShoppingCentre();
        Bank();
        Apartments();
    }

    private void OfficeTower()
    {
        var front = SiteBuildings.TowerPodiumFront;
        var level = Open(0, new Vector3(0f, 6f, front));
        var site = level.Site;
        game.newMode_lvl1_destroyedObjs = Wreckage(site, active: true, new(-15f, G, -35f), new(14f, G, -31f), new(-2f, G, -30.5f));
        game.newMode_lvl1_destroyedObjsFire = BurningWreckage(level, game.newMode_lvl1_FireHUD,
            new(-8f, G, -33f), new(-3f, G, -36f), new(3f, G, -33f), new(8f, G, -36f));

        // On the roof in front of the tower, in a row from the landing.
        var roof = SiteBuildings.TowerPodiumTop;
        game.newMode_lvl1_destroyedExtraObjs = BurningWreckage(level, game.newMode_lvl1_Extra_FireHUD,
            new(-17f, roof, front + 8f), new(-13f, roof, front + 6f), new(-9f, roof, front + 8f), new(-5f, roof, front + 6f),
            new(-1f, roof, front + 8f), new(3f, roof, front + 6f), new(7f, roof, front + 8f));
        game.ladder = Ladder(site, front, roof);
        game.newMode_lvl1_playerPos2 = LevelKit.Group(site, "Roof Landing", new Vector3(LadderX + 2f, roof, front + 3f)).transform;
        game.newMode_lvl1_subCutscene = Climb(level, front, roof);
        (game.newMode_lvl1_CutScene, game.newMode_lvl1_GoToBuildingParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void Hotel()
    {
        var front = SiteBuildings.HotelFront;
        var level = Open(1, new Vector3(0f, 4f, front));
        game.newMode_lvl2_destroyedObjs = Wreckage(level.Site, active: true, new(-13f, G, -35f), new(13f, G, -34f));
        game.newMode_lvl2_destroyedObjsFire = BurningWreckage(level, game.newMode_lvl2_FireHUD,
            new(-9f, G, front - 3f), new(-5f, G, front - 8f), new(0f, G, front - 3.5f), new(5f, G, front - 8f), new(9f, G, front - 3f));
        (game.newMode_lvl2_CutScene, game.newMode_lvl2_GoToBuildingParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void ShoppingCentre()
    {
        var front = SiteBuildings.MallFront;
        var level = Open(2, new Vector3(0f, 3f, front));
        game.newMode_lvl3_destroyedObjs = Wreckage(level.Site, active: false, new(-15f, G, -34f), new(15f, G, -35f), new(-22f, G, -36f));
        game.newMode_lvl3_destroyedObjs.Add(_wrecks.Car(level.Site, "Wrecked Car", new Vector3(-20f, G, -32f), 40f, 1f));
        game.newMode_lvl3_destroyedObjs[^1].SetActive(false);
        game.newMode_lvl3_destroyedObjsFire = BurningWreckage(level, game.newMode_lvl3_FireHUD,
            new(-9f, G, front - 3f), new(-4.5f, G, front - 7f), new(0f, G, front - 3f), new(4.5f, G, front - 7f), new(9f, G, front - 3f));
        (game.newMode_lvl3_CutScene, game.newMode_lvl3_GoToBuildingParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void Bank()
    {
        var front = SiteBuildings.BankFront;
        var level = Open(3, new Vector3(0f, 3f, front));
        game.newMode_lvl4_destroyedObjs = Wreckage(level.Site, active: false, new(-14f, G, -36f), new(14f, G, -35f));
        game.newMode_lvl4_destroyedObjsFire = BurningWreckage(level, game.newMode_lvl4_FireHUD,
            new(-6f, G, front - 8f), new(0f, G, front - 6f), new(6f, G, front - 6f));
        (game.newMode_lvl4_CutScene, game.newMode_lvl4_GoToBuildingParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void Apartments()
    {
        var front = SiteBuildings.ApartmentsFront;
        var level = Open(4, new Vector3(0f, 4f, front));
        game.newMode_lvl5_destroyedObjs = Wreckage(level.Site, active: false, new(0f, G, front + 4f), new(-17f, G, -36f), new(17f, G, -36f));
        game.newMode_lvl5_destroyedObjsFire = BurningWreckage(level, game.newMode_lvl5_FireHUD,
            new(-12f, G, front - 3f), new(-8f, G, front - 5f), new(-4f, G, front - 3f), new(0f, G, front - 5f),
            new(4f, G, front - 3f), new(8f, G, front - 5f), new(12f, G, front - 3f));
        (game.newMode_lvl5_CutScene, game.newMode_lvl5_GoToBuildingParticle) = (level.Cutscene, level.GoToMarker);
    }

    private LevelIncident Open(int index, Vector3 focus)
    {
        var site = CityLayout.TerroristSites[index];
        var incident = new LevelIncident(kit, parent, $"Terrorist Level {index} {site.Name}", site, career: false, game.cutsceneCamera, focus, MissionTables.Terrorist[index].CutsceneLength);
        game.terroristLevels.Add(incident.Root);
        game.terroristPosPoints.Add(incident.PlayerPoint);
        game.terrorist_LevelArrows.Add(incident.Arrow);
        return incident;
    }

    /// <summary>Cold heaps of rubble that the attack left.</summary>
    private List<GameObject> Wreckage(Transform site, bool active, params Vector3[] heaps) =>
        heaps.Select((at, i) => _wrecks.Rubble(site, $"Wreckage {i}", at, 2.4f, active)).ToList();

    /// <summary>Heaps of rubble, each with a fire on it, off until they are revealed; their markers go to <paramref name="markers"/>.</summary>
    private List<GameObject> BurningWreckage(LevelIncident level, List<GameObject> markers, params Vector3[] heaps)
    {
        var wreckage = new List<GameObject>();
        for (var i = 0; i < heaps.Length; i++)
        {
            var heap = _wrecks.Rubble(level.Site, $"Burning Wreckage {i}", heaps[i], 1.8f, active: false);
            _fires.Burn(heap.transform, [FireSpot.Ground("Fire", 0f, 0.6f, 0f)], level.FireMarkers, markers);
            wreckage.Add(heap);
        }

        return wreckage;
    }

    /// <summary>The ladder up the podium's front, off until the first fires are out, with the trigger at its foot that carries the firefighter up.</summary>
    private GameObject Ladder(Transform site, float front, float roof)
    {
        var ladder = LevelKit.Group(site, "Ladder", new Vector3(LadderX, G, front - 1.2f), active: false);
        var height = roof - G + 1f;
        foreach (var x in (ReadOnlySpan<float>)[-0.3f, 0.3f])
        {
            LevelKit.Box(ladder.transform, "Rail", new Vector3(x, 0f, 0.6f), new Vector3(0.08f, height, 0.08f), kit.Steel, solid: false);
        }

        for (var y = 0.4f; y < height; y += 0.6f)
        {
            LevelKit.Box(ladder.transform, "Rung", new Vector3(0f, y, 0.6f), new Vector3(0.6f, 0.05f, 0.05f), kit.Steel, solid: false);
        }

        // At the ladder's foot the firefighter is carried up to the roof.
        var foot = new GameObject("Ladder Trigger", ladder.transform) { layer = Layers.Triggers };
        foot.AddComponent<TransportPlayer>();
        foot.transform.localPosition = new Vector3(0f, 0f, -0.6f);
        var trigger = foot.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(2f, 2.5f, 1.6f);
        trigger.center = new Vector3(0f, 1.25f, 0f);
        return ladder;
    }

    /// <summary>The short climb, off until the firefighter takes the ladder: the camera rises from its foot to the roof.</summary>
    private GameObject Climb(LevelIncident level, float front, float roof)
    {
        var climb = LevelKit.Group(level.Site, "Ladder Cutscene", Vector3.Zero, active: false);
        var plot = level.Plot;
        var foot = new Vector3(LadderX, G + 1.5f, front - 1.2f);
        var top = new Vector3(LadderX + 2f, roof + 1.5f, front + 3f);
        var length = MissionTables.Terrorist[0].SecondPhase!.CutsceneLength;
        var move = climb.AddComponent<CutsceneCameraMove>();
        move.cameraObject = game.cutsceneCamera;
        move.keys =
        [
            new(0f, plot.ToWorld(foot + new Vector3(4f, 1f, -8f)), plot.ToWorld(foot)),
            new(length * 0.6f, plot.ToWorld(new Vector3(LadderX + 5f, roof - 2f, front - 9f)), plot.ToWorld(top)),
            new(length, plot.ToWorld(top + new Vector3(2f, 4f, -6f)), plot.ToWorld(top + new Vector3(0f, 0f, 8f))),
        ];
        return climb;
    }
}
