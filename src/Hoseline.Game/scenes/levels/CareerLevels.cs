using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// The eight career levels at their sites: each level's fires and markers, and what its cutscene
/// leaves for the hand-over — the burning plane, the café's gas cylinder and interior, the
/// wrecked cars, the house interior, the storm over the plant and the burnt-out buses. Positions
/// are in the site's axes and meet the buildings of <see cref="SiteBuildings"/>.
/// </summary>
internal sealed class CareerLevels(GameManager game, LevelKit kit, Transform parent)
{
    private const float G = SitePlot.Ground;
    private const float CylinderScale = 2f;
    private const float Lvl3WreckScale = 5.680967f;
    private const float Lvl7WreckScale = 6.102909f;
    private const float BusScale = 12f;
    private const int StormFlashes = 15;

    private readonly FireBuilder _fires = new(kit);
    private readonly Wrecks _wrecks = new(kit);

    /// <summary>Where the markers of the level being built go.</summary>
    private Transform _markersParent = null!;

    public void Build()
    {
        Airfield();
        Cafe();
        PetrolStation();
        House();
        PowerPlant();
        Park();
        Garage();
        BusDepot();
    }

    private void Airfield()
    {
        var level = Open(1, new Vector3(5f, 0f, 0f), out var markers);
        var plane = LevelKit.Group(level.Site, "Burning Plane", new Vector3(5f, G, 0f), yaw: 20f).transform;
        game.lvl1_fires = Burn(plane, markers, FireSpot.Ground("Left Engine", -3.5f, 1.5f, 0.5f, 2.2f), FireSpot.Ground("Right Engine", 3.5f, 1.5f, 0.5f, 2.2f));
        (game.lvl1_CutScene, game.lvl1_GoToPlaneParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void Cafe()
    {
        var level = Open(2, new Vector3(0f, 0f, SiteBuildings.CafeFront), out var markers);
        var front = SiteBuildings.CafeFront;
        Burn(level.Site, markers,
            FireSpot.Ground("Counter", 0f, G, front + 5f, 1.6f),
            FireSpot.Window("Left Window", -6f, G + 1f, front),
            FireSpot.Window("Right Window", 6f, G + 1f, front),
            FireSpot.Ground("Awning", -3f, G + 3.4f, front - 1.5f, 1.4f));
        game.cylinder = GasCylinder(level.Site, new Vector3(5f, G, front - 4.5f));
        game.cafeInterior = CafeInterior(level.Site, front);
        (game.lvl2_CutScene, game.lvl2_GoToCafeParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void PetrolStation()
    {
        var level = Open(3, new Vector3(0f, 0f, -12f), out var markers);
        Burn(level.Site, markers,
            FireSpot.Ground("Pump Fire", -5f, G, -17.2f),
            FireSpot.Ground("Island Fire", 5f, G, -10.8f),
            FireSpot.Window("Shop Window", -4f, G + 0.8f, SiteBuildings.PetrolShopFront),
            FireSpot.Ground("Car Fire", 12f, G + 1.2f, 2f, 1.6f));
        game.destroyedCar = _wrecks.Car(level.Site, "Wrecked Car", new Vector3(12f, G, 2f), 30f, Lvl3WreckScale);
        (game.lvl3_CutScene, game.lvl3_GoToPumpParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void House()
    {
        var front = SiteBuildings.HouseUpperFront;
        var level = Open(4, new Vector3(0f, 3f, front), out var markers);
        Burn(level.Site, markers,
            FireSpot.Window("Bedroom Window", -4f, G + 3.9f, front),
            FireSpot.Window("Landing Window", 4f, G + 3.9f, front),
            FireSpot.Ground("Living Room", 0f, G, front + 3f, 1.6f),
            FireSpot.Window("Shed Door", 12f, G, 12.5f));
        game.houseInterior = HouseInterior(level.Site, front);
        (game.lvl4_CutScene, game.lvl4_GoToHouseParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void PowerPlant()
    {
        var level = Open(5, new Vector3(-6f, 0f, -10f), out var markers);
        Burn(level.Site, markers,
            FireSpot.Window("Transformer A", -14f, G, -19.25f),
            FireSpot.Window("Transformer B", -6f, G, -19.25f),
            FireSpot.Window("Transformer C", 2f, G, -19.25f),
            FireSpot.Window("Hall Window", -20f, G + 1f, SiteBuildings.PlantHallFront),
            FireSpot.Window("Hall Door", 0f, G, SiteBuildings.PlantHallFront));
        game.thunderStorm = Storm(level);
        game.cloudySkybox = StormSky();
        (game.lvl5_CutScene, game.lvl5_GoToPlantParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void Park()
    {
        var level = Open(6, new Vector3(0f, 0f, -8f), out var markers);
        var trees = SiteBuildings.ParkTrees;
        var benches = SiteBuildings.ParkBenches;
        Burn(level.Site, markers,
            FireSpot.Ground("Tree Fire A", trees[0].X, G + 2.5f, trees[0].Z, 2.6f),
            FireSpot.Ground("Tree Fire B", trees[1].X, G + 2.5f, trees[1].Z, 2.6f),
            FireSpot.Ground("Tree Fire C", trees[2].X, G + 2.5f, trees[2].Z, 2.6f),
            FireSpot.Ground("Tree Fire D", trees[3].X, G + 2.5f, trees[3].Z, 2.6f),
            FireSpot.Ground("Bench Fire A", benches[0].X, G, benches[0].Z - 1.4f),
            FireSpot.Ground("Bench Fire B", benches[1].X, G, benches[1].Z - 1.4f),
            FireSpot.Ground("Bandstand Fire", 14f, G + 0.6f, 14f, 2.4f));
        (game.lvl6_CutScene, game.lvl6_GoToParkParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void Garage()
    {
        var front = SiteBuildings.GarageFront;
        var level = Open(7, new Vector3(0f, 0f, -4f), out var markers);
        Burn(level.Site, markers,
            FireSpot.Window("Left Door", -8f, G, front - 0.2f),
            FireSpot.Window("Right Door", 8f, G, front - 0.2f),
            FireSpot.Ground("Tyres A", -20f, G, -6.6f),
            FireSpot.Ground("Tyres B", -24f, G, -3.6f),
            FireSpot.Ground("Drums", 14f, G, -8f),
            FireSpot.Ground("Car Fire", 0f, G + 1.2f, -8f, 1.6f),
            FireSpot.Window("Office Window", 22f, G + 1f, SiteBuildings.GarageOfficeFront));
        game.lvl7_DestroyedCar = _wrecks.Car(level.Site, "Wrecked Car", new Vector3(0f, G, -8f), -15f, Lvl7WreckScale);
        (game.lvl7_CutScene, game.lvl7_GoToGarageParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void BusDepot()
    {
        var level = Open(8, new Vector3(0f, 0f, -10f), out var markers);
        var yard = LevelKit.Group(level.Site, "Depot Yard", new Vector3(0f, G, 0f));
        yard.transform.localScale = new Vector3(BusScale);
        game.destroyedBusesFire =
        [
            _wrecks.BurningBus(yard.transform, "Burning Bus A", new Vector3(-9f, 0f, -12f), 80f, BusScale),
            _wrecks.BurningBus(yard.transform, "Burning Bus B", new Vector3(9f, 0f, -14f), 100f, BusScale),
        ];
        game.destroyedBuses =
        [
            _wrecks.BusWreck(level.Site, "Bus Wreck A", new Vector3(-24f, G, -2f), 10f),
            _wrecks.BusWreck(level.Site, "Bus Wreck B", new Vector3(24f, G, 0f), -12f),
        ];
        Burn(level.Site, markers,
            FireSpot.Ground("Bus A Front", -13f, G + 3.2f, -12.7f, 1.6f),
            FireSpot.Ground("Bus A Back", -5f, G + 3.2f, -11.3f, 1.6f),
            FireSpot.Ground("Bus B Front", 5f, G + 3.2f, -14.7f, 1.6f),
            FireSpot.Ground("Bus B Back", 13f, G + 3.2f, -13.3f, 1.6f),
            FireSpot.Ground("Shed Bus West", -12f, G, 11.5f),
            FireSpot.Ground("Shed Bus East", 12f, G, 11.5f),
            FireSpot.Ground("Wreck West", -24f, G, -9f),
            FireSpot.Ground("Wreck East", 24f, G, -7f));
        (game.lvl8_CutScene, game.lvl8_GoToBusParticle) = (level.Cutscene, level.GoToMarker);
    }

    /// <summary>The level's incident objects, entered in the controller's per-level lists; its fire markers go to <paramref name="markers"/>.</summary>
    private LevelIncident Open(int level, Vector3 focus, out List<GameObject> markers)
    {
        var site = CityLayout.CareerSites[level - 1];
        var incident = new LevelIncident(kit, parent, $"Level {level} {site.Name}", site, career: true, game.cutsceneCamera, focus, CutsceneLengths.Career[level - 1]);
        game.levels.Add(incident.Root);
        game.playerPosPoints.Add(incident.PlayerPoint);
        game.barriers.Add(incident.Barrier!);
        game.roadBlocks.Add(incident.RoadBlock!);
        game.levelArrows.Add(incident.Arrow);
        markers = FireHudList(level);
        _markersParent = incident.FireMarkers;
        return incident;
    }

    private List<GameObject> FireHudList(int level) => level switch
    {
        1 => game.lvl1_fireHUD,
        2 => game.lvl2_FireHUD,
        3 => game.lvl3_FireHUD,
        4 => game.lvl4_FireHUD,
        5 => game.lvl5_FireHUD,
        6 => game.lvl6_FireHUD,
        7 => game.lvl7_FireHUD,
        _ => game.lvl8_FireHUD,
    };

    private List<GameObject> Burn(Transform site, List<GameObject> markers, params FireSpot[] spots) =>
        _fires.Burn(site, spots, _markersParent, markers);

    /// <summary>The gas cylinder on the terrace, scaled so that its valve (child 0) keeps its size when it bursts off.</summary>
    private GameObject GasCylinder(Transform site, Vector3 baseCentre)
    {
        const float unit = 1f / CylinderScale;
        var cylinder = LevelKit.Group(site, "Gas Cylinder", baseCentre);
        cylinder.transform.localScale = new Vector3(CylinderScale);
        var valve = LevelKit.Group(cylinder.transform, "Valve", new Vector3(0f, 1.2f * unit, 0f));
        LevelKit.Cylinder(valve.transform, "Valve Cap", Vector3.Zero, 0.16f * unit, 0.14f * unit, kit.Steel, solid: false, isStatic: false);
        LevelKit.Cylinder(cylinder.transform, "Tank", Vector3.Zero, 0.36f * unit, 1.2f * unit, kit.Red, solid: false, isStatic: false);
        var box = cylinder.AddComponent<BoxCollider>();
        box.size = new Vector3(0.36f, 1.2f, 0.36f) * unit;
        box.center = new Vector3(0f, 0.6f * unit, 0f);
        cylinder.AddComponent<Rigidbody>().mass = 30f;
        return cylinder;
    }

    /// <summary>The café's inside, off until the level is set up; entry 6, the front door, goes when the firefighter arrives.</summary>
    private List<GameObject> CafeInterior(Transform site, float front)
    {
        var inside = LevelKit.Group(site, "Cafe Interior", new Vector3(0f, G, front + 6f)).transform;
        GameObject Part(string name, Vector3 at, Vector3 size, Material material, bool solid = true)
        {
            var part = LevelKit.Group(inside, name, Vector3.Zero, active: false);
            LevelKit.Box(part.transform, name, at, size, material, solid);
            return part;
        }

        return
        [
            Part("Counter", new Vector3(0f, 0f, 1f), new Vector3(6f, 1.1f, 0.8f), kit.Wood),
            Part("Tables", new Vector3(-5f, 0f, -2f), new Vector3(1.2f, 0.75f, 1.2f), kit.Paint),
            Part("Chairs", new Vector3(5f, 0f, -2f), new Vector3(0.5f, 0.9f, 0.5f), kit.Wood),
            Part("Kitchen", new Vector3(0f, 0f, 4.6f), new Vector3(8f, 1f, 1.2f), kit.Steel),
            Part("Shelves", new Vector3(-8f, 0f, 3f), new Vector3(0.5f, 2.2f, 4f), kit.Wood),
            Part("Lamps", new Vector3(0f, 3.6f, 0f), new Vector3(6f, 0.15f, 0.3f), kit.Lamp, solid: false),
            Part("Front Door", new Vector3(0f, 0f, -5.85f), new Vector3(3f, 3.5f, 0.1f), kit.Glass),
        ];
    }

    /// <summary>The furniture of the house's ground floor, off until the level is set up.</summary>
    private GameObject HouseInterior(Transform site, float front)
    {
        var inside = LevelKit.Group(site, "House Interior", new Vector3(0f, G, front + 5f), active: false).transform;
        LevelKit.Box(inside, "Sofa", new Vector3(-4f, 0f, 2f), new Vector3(2.4f, 0.8f, 0.9f), kit.Blue);
        LevelKit.Box(inside, "Table", new Vector3(3f, 0f, 1f), new Vector3(1.6f, 0.75f, 1f), kit.Wood);
        LevelKit.Box(inside, "Bookcase", new Vector3(6.4f, 0f, 2f), new Vector3(0.4f, 2f, 2f), kit.Wood);
        LevelKit.Sheet(inside, "Rug", new Vector3(0f, 0f, 0f), new Vector2(4f, 3f), kit.Red);
        return inside.gameObject;
    }

    /// <summary>The storm over the plant, off until the hand-over: 15 flashes, bolts and sheet lightning in turn, high over the site.</summary>
    private static GameObject Storm(LevelIncident level)
    {
        var storm = LevelKit.Group(level.Site, "Thunderstorm", new Vector3(0f, 120f, 0f), active: false);
        storm.AddComponent<Thunderstorm>();
        for (var i = 0; i < StormFlashes; i++)
        {
            var angle = i * (360f / StormFlashes) * Rotations.Deg2Rad;
            var flash = LevelKit.Group(storm.transform, $"Flash {i}", new Vector3(MathF.Sin(angle) * 150f, 0f, MathF.Cos(angle) * 150f));
            if (i % 2 == 0)
            {
                flash.AddComponent<LightningBolt>();
            }
            else
            {
                flash.AddComponent<SheetLightning>();
            }
        }

        return storm;
    }

    /// <summary>The sky of the stormy level: low dark cloud.</summary>
    private static SkyMaterial StormSky() => new("Storm Sky")
    {
        skyStyle = SkyStyle.Cloudy,
        skyTop = Color.FromBytes(46, 52, 64),
        skyHorizon = Color.FromBytes(96, 102, 112),
    };
}
