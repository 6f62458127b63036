/*
 * Fills a game manager with the eight career levels, one method per level, run in order by Build.
 * Each method first calls Open, which creates the level's incident, appends its objects to the
 * manager's lists and picks the marker list. It then calls Burn to light the fires and add a
 * marker for each, and stores the cutscene, the go-to marker and any special props in the
 * manager's fields for that level. Open leaves the marker parent in a field that Burn reads, so
 * Open has to come first in every level. Props meant for later are made inactive and only handed
 * over here.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Weather;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// The eight career levels at their sites: each level's fires and markers, and what its cutscene
/// leaves for the hand-over — the burning plane, the café's gas cylinder and interior, the
/// wrecked cars, the house interior, the storm over the plant and the burnt-out buses. Positions
/// are in the site's axes and meet the buildings of <see cref="SiteBuildings"/>.
/// </summary>
internal sealed class CareerLevels(GameManager game, LevelKit kit, Transform parent)
{
    /// <summary>
    /// Height of the site's ground; it is added to the y of whatever is placed straight in the
    /// site's axes. Groups already raised by it, such as the depot yard and the interiors, hold
    /// children whose y starts again from 0.
    /// </summary>
    private const float G = SitePlot.Ground;
    /// <summary>
    /// The four scales come from the mission tables by level number, so the parts built here follow
    /// a change made there. They are read once, when the class is initialised.
    /// </summary>
    private static readonly float CylinderScale = MissionTables.CareerLevel(2).PartScale;
    private static readonly float Lvl3WreckScale = MissionTables.CareerLevel(3).PartScale;
    private static readonly float Lvl7WreckScale = MissionTables.CareerLevel(7).PartScale;
    private static readonly float BusScale = MissionTables.CareerLevel(8).PartScale;

    private readonly FireBuilder _fires = new(kit);
    private readonly Wrecks _wrecks = new(kit);

    /// <summary>Where the markers of the level being built go.</summary>
    private Transform _markersParent = null!;

    /// <summary>
    /// The order is part of the result: every method appends to the manager's shared lists, so
    /// level n lands n − 1 places after level 1. Swapping two calls, or running Build twice, would
    /// put levels at the wrong index. The manager's cutscene camera has to be set beforehand, since
    /// Open passes it on to each incident.
    /// </summary>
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
        var level = Open(1, SiteBuildings.PlaneAt, out var markers);
        var plane = LevelKit.Group(level.Site, "Burning Plane", SiteBuildings.PlaneAt, yaw: SiteBuildings.PlaneYaw).transform;
        // These fires are children of the plane rather than of the site, so they turn with its
        // yaw, and their heights count from the plane's origin, not from G. The list of fires is
        // kept as well as the markers; both are filled in the order of the spots, so fire i goes
        // with marker i.
        game.lvl1_fires = Burn(plane, markers, FireSpot.Ground("Left Engine", -3.5f, 1.5f, 0.5f, 2.2f), FireSpot.Ground("Right Engine", 3.5f, 1.5f, 0.5f, 2.2f));
        (game.lvl1_CutScene, game.lvl1_GoToPlaneParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void Cafe()
    {
        var level = Open(2, new Vector3(0f, 0f, SiteBuildings.CafeFront), out var markers);
        var front = SiteBuildings.CafeFront;
        // Street side is −Z, so subtracting from the front moves a fire out of the building: the
        // doorway fire burns 0.9 m before the wall, the awning fire 1.5 m before it and 3.4 m up.
        // The returned list of fires is not needed here; the markers reach the manager through the
        // list passed in.
        Burn(level.Site, markers,
            FireSpot.Ground("Doorway", 0f, G, front - 0.9f, 1.6f),
            FireSpot.Window("Left Window", -6f, G + 1f, front),
            FireSpot.Ground("Awning", -3f, G + 3.4f, front - 1.5f, 1.4f),
            FireSpot.Window("Right Window", 6f, G + 1f, front));
        game.cylinder = GasCylinder(level.Site, new Vector3(5f, G, front - 4.5f));
        game.cafeInterior = CafeInterior(level.Site, front);
        (game.lvl2_CutScene, game.lvl2_GoToCafeParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void PetrolStation()
    {
        var islands = SiteBuildings.PumpIslandsZ;
        var level = Open(3, new Vector3(0f, 0f, islands), out var markers);
        // Shared by the car fire and the wreck, so the two stay together if the car is moved. The
        // fire starts 1.2 m above the ground, on the car rather than under it.
        var car = new Vector3(6f, G, -38f);
        Burn(level.Site, markers,
            FireSpot.Ground("Pump Fire", SiteBuildings.PumpIslandsX[0], G, islands - 3.2f),
            FireSpot.Ground("Island Fire", SiteBuildings.PumpIslandsX[1], G, islands + 3.2f),
            FireSpot.Window("Shop Window", SiteBuildings.PetrolShopLeft + 1.5f, G + 0.8f, SiteBuildings.PetrolShopFront),
            FireSpot.Ground("Car Fire", car.X, G + 1.2f, car.Z, 1.6f));
        game.destroyedCar = _wrecks.Car(level.Site, "Wrecked Car", car, 80f, Lvl3WreckScale);
        (game.lvl3_CutScene, game.lvl3_GoToPumpParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void House()
    {
        var front = SiteBuildings.HouseUpperFront;
        var shed = SiteBuildings.HouseShed;
        var level = Open(4, new Vector3(0f, 3f, front), out var markers);
        // The upstairs fires sit 3.9 m above the ground on the upper front. The living-room fire
        // is 1.5 m behind that line, inside the house, and the shed fire is put on the shed's
        // street face, half its depth before its centre.
        Burn(level.Site, markers,
            FireSpot.Window("Bedroom Window", -4f, G + 3.9f, front),
            FireSpot.Ground("Living Room", 0f, G, front + 1.5f, 1.6f),
            FireSpot.Window("Landing Window", 4f, G + 3.9f, front),
            FireSpot.Window("Shed Door", shed.X, G, shed.Z - (SiteBuildings.HouseShedDepth * 0.5f)));
        game.houseInterior = HouseInterior(level.Site, front);
        (game.lvl4_CutScene, game.lvl4_GoToHouseParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void PowerPlant()
    {
        // The street face of the transformers: their centre line less half their depth, so that
        // the fires stand at the front instead of inside the casing.
        var yard = SiteBuildings.TransformersZ - (SiteBuildings.TransformerDepth * 0.5f);
        var transformers = SiteBuildings.TransformersX;
        var level = Open(5, new Vector3(-2f, 0f, SiteBuildings.TransformersZ), out var markers);
        Burn(level.Site, markers,
            FireSpot.Window("Transformer A", transformers[0], G, yard),
            FireSpot.Window("Transformer B", transformers[1], G, yard),
            FireSpot.Window("Transformer C", transformers[2], G, yard),
            FireSpot.Window("Hall Window", 5f, G + 1f, SiteBuildings.PlantHallFront),
            FireSpot.Window("Hall Door", 10f, G, SiteBuildings.PlantHallFront));
        // Storm and sky are only handed over here: the storm's group is inactive and the sky is a
        // material not yet applied by this code.
        game.thunderStorm = Storm(level);
        game.cloudySkybox = StormSky();
        (game.lvl5_CutScene, game.lvl5_GoToPlantParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void Park()
    {
        var trees = SiteBuildings.ParkTrees;
        var benches = SiteBuildings.ParkBenches;
        var bandstand = SiteBuildings.Bandstand;
        var level = Open(6, bandstand, out var markers);

        // Along the front row, from the west end to the east.
        Burn(level.Site, markers,
            FireSpot.Ground("Tree Fire A", trees[0].X, G + 2.5f, trees[0].Z, 2.6f),
            FireSpot.Ground("Bench Fire A", benches[0].X, G, benches[0].Z - 1.4f),
            FireSpot.Ground("Tree Fire B", trees[1].X, G + 2.5f, trees[1].Z, 2.6f),
            FireSpot.Ground("Bandstand Fire", bandstand.X, G + 0.6f, bandstand.Z, 2.4f),
            FireSpot.Ground("Tree Fire C", trees[2].X, G + 2.5f, trees[2].Z, 2.6f),
            FireSpot.Ground("Bench Fire B", benches[1].X, G, benches[1].Z - 1.4f),
            FireSpot.Ground("Tree Fire D", trees[3].X, G + 2.5f, trees[3].Z, 2.6f));
        (game.lvl6_CutScene, game.lvl6_GoToParkParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void Garage()
    {
        var front = SiteBuildings.GarageFront;
        var doors = SiteBuildings.GarageDoorsX;
        // Tyre stacks and drums are given as points on the plan: their Y is the site's z, not a
        // height, and goes into the third coordinate of the fires below. The 1.6 m taken off
        // brings each fire out on the street side.
        var tyres = SiteBuildings.TyreStacks;
        var drums = SiteBuildings.OilDrums;
        var car = new Vector3(0f, G, -34f);
        var level = Open(7, new Vector3(0f, 0f, front), out var markers);

        // Across the yard, from the west end to the office.
        Burn(level.Site, markers,
            FireSpot.Ground("Tyres B", tyres[1].X, G, tyres[1].Y - 1.6f),
            FireSpot.Ground("Tyres A", tyres[0].X, G, tyres[0].Y - 1.6f),
            FireSpot.Window("Left Door", doors[0], G, front - 0.2f),
            FireSpot.Ground("Car Fire", car.X, G + 1.2f, car.Z, 1.6f),
            FireSpot.Window("Right Door", doors[1], G, front - 0.2f),
            FireSpot.Ground("Drums", drums.X, G, drums.Y - 1.6f),
            FireSpot.Window("Office Window", 13.5f, G + 1f, SiteBuildings.GarageOfficeFront));
        game.lvl7_DestroyedCar = _wrecks.Car(level.Site, "Wrecked Car", car, -15f, Lvl7WreckScale);
        (game.lvl7_CutScene, game.lvl7_GoToGarageParticle) = (level.Cutscene, level.GoToMarker);
    }

    private void BusDepot()
    {
        // The z of both burning buses, which the fires on them follow: 2 m either way gives −34
        // for the front fires and −30 for the back ones.
        const float busZ = -32f;
        var shedFront = SiteBuildings.DepotShedFront;
        var shedBuses = SiteBuildings.ShedBusesX;
        var level = Open(8, new Vector3(0f, 0f, busZ), out var markers);
        var yard = LevelKit.Group(level.Site, "Depot Yard", new Vector3(0f, G, 0f));
        // Everything under the yard inherits this scale, and the same value is passed to
        // BurningBus with each bus, so the two must change together. The wrecks and the fires hang
        // from the site itself, outside the scale, which is why they add G to their height and the
        // burning buses do not.
        yard.transform.localScale = new Vector3(BusScale);

        // The two burning buses stand nose to the street either side of the shed's middle, the wrecks outside them.
        game.destroyedBusesFire =
        [
            _wrecks.BurningBus(yard.transform, "Burning Bus A", new Vector3(-5f, 0f, busZ), 0f, BusScale),
            _wrecks.BurningBus(yard.transform, "Burning Bus B", new Vector3(5f, 0f, busZ), 180f, BusScale),
        ];
        // The wrecks go to a separate list from the burning buses, which lets the manager handle
        // the two sets apart.
        game.destroyedBuses =
        [
            _wrecks.BusWreck(level.Site, "Bus Wreck A", new Vector3(-9f, G, -29f), 0f),
            _wrecks.BusWreck(level.Site, "Bus Wreck B", new Vector3(9f, G, -29f), 180f),
        ];
        // The spots run from the west end to the east, and the markers are added in that order.
        // The four bus fires repeat the x of ±5 given to the burning buses above, so moving a bus
        // sideways means changing both places.
        Burn(level.Site, markers,
            FireSpot.Ground("Wreck West", -9f, G, -35.5f),
            FireSpot.Ground("Bus A Front", -5f, G + 3.2f, busZ - 2f, 1.6f),
            FireSpot.Ground("Bus A Back", -5f, G + 3.2f, busZ + 2f, 1.6f),
            FireSpot.Ground("Shed Bus West", shedBuses[0], G, shedFront - 0.5f),
            FireSpot.Ground("Shed Bus East", shedBuses[1], G, shedFront - 0.5f),
            FireSpot.Ground("Bus B Back", 5f, G + 3.2f, busZ + 2f, 1.6f),
            FireSpot.Ground("Bus B Front", 5f, G + 3.2f, busZ - 2f, 1.6f),
            FireSpot.Ground("Wreck East", 9f, G, -35.5f));
        (game.lvl8_CutScene, game.lvl8_GoToBusParticle) = (level.Cutscene, level.GoToMarker);
    }

    /// <summary>The level's incident objects, entered in the controller's per-level lists; its fire markers go to <paramref name="markers"/>.</summary>
    private LevelIncident Open(int level, Vector3 focus, out List<GameObject> markers)
    {
        // Levels count from 1 and the sites from 0: level 8 takes entry 7.
        var site = CityLayout.CareerSites[level - 1];
        var incident = new LevelIncident(kit, parent, $"Level {level} {site.Name}", site, career: true, game.cutsceneCamera, focus, MissionTables.CareerLevel(level).CutsceneLength);
        // These five lists grow in step, one entry per level, so a single index finds the same
        // level in each of them.
        game.levels.Add(incident.Root);
        game.playerPosPoints.Add(incident.PlayerPoint);
        // The incident is opened as a career one and is taken to have a barrier and a road block;
        // the ! only quiets the compiler and checks nothing at run time.
        game.barriers.Add(incident.Barrier!);
        game.roadBlocks.Add(incident.RoadBlock!);
        game.levelArrows.Add(incident.Arrow);
        markers = FireHudList(level);
        // Burn takes the parent from this field, so it must be set before the level's fires are
        // lit, and it holds until the next level is opened.
        _markersParent = incident.FireMarkers;
        return incident;
    }

    /// <summary>
    /// Hands back the manager's list for the level, so that markers added to it need no further
    /// assignment. The last arm takes any number not named above it: a further level without its
    /// own arm would mix its markers with those of level 8.
    /// </summary>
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

    /// <summary>
    /// Fires become children of the given site, or of the plane in level 1, and their spots are
    /// read in its axes. The markers go under the parent set by the last Open.
    /// </summary>
    private List<GameObject> Burn(Transform site, List<GameObject> markers, params FireSpot[] spots) =>
        _fires.Burn(site, spots, _markersParent, markers);

    /// <summary>The gas cylinder on the terrace, scaled so that its valve (child <see cref="CylinderChildren.Valve"/>) keeps its size when it bursts off.</summary>
    private GameObject GasCylinder(Transform site, Vector3 baseCentre)
    {
        // Cancels the group's scale, so that the sizes below can be written in metres. With a
        // scale of 4, for example, unit is 0.25: the 1.2 m tank is made 0.3 high and the scale
        // brings it back to 1.2.
        var unit = 1f / CylinderScale;
        var cylinder = LevelKit.Group(site, "Gas Cylinder", baseCentre);
        cylinder.transform.localScale = new Vector3(CylinderScale);
        // Made before the tank because the valve is looked up by its place among the children. It
        // sits 1.2 m up, level with the top of the collider below.
        var valve = LevelKit.Group(cylinder.transform, "Valve", new Vector3(0f, 1.2f * unit, 0f));
        LevelKit.Cylinder(valve.transform, "Valve Cap", Vector3.Zero, 0.16f * unit, 0.14f * unit, kit.Steel, solid: false, isStatic: false);
        LevelKit.Cylinder(cylinder.transform, "Tank", Vector3.Zero, 0.36f * unit, 1.2f * unit, kit.Red, solid: false, isStatic: false);
        // One box on the root stands in for the tank and the valve, which are made without
        // colliders of their own, so that the body moves as a single piece. Its centre is half the
        // height up because the group's origin is the middle of the base.
        var box = cylinder.AddComponent<BoxCollider>();
        box.size = new Vector3(0.36f, 1.2f, 0.36f) * unit;
        box.center = new Vector3(0f, 0.6f * unit, 0f);
        cylinder.AddComponent<Rigidbody>().mass = 30f;
        return cylinder;
    }

    /// <summary>The café's inside, off until the level is set up; entry 6, the front door, goes when the firefighter arrives.</summary>
    private List<GameObject> CafeInterior(Transform site, float front)
    {
        // This group stays active and each part in it is switched off on its own, so the parts can
        // be shown or removed one by one. Switching the group off instead would keep them hidden
        // even when activated.
        var inside = LevelKit.Group(site, "Cafe Interior", new Vector3(0f, G, front + 6f)).transform;
        GameObject Part(string name, Vector3 at, Vector3 size, Material material, bool solid = true)
        {
            // The wrapper sits at the interior's origin, so the box's position is read in the
            // interior's axes. The wrapper is what the list holds and what gets switched on.
            var part = LevelKit.Group(inside, name, Vector3.Zero, active: false);
            LevelKit.Box(part.transform, name, at, size, material, solid);
            return part;
        }

        // Order matters, since the front door is known by its index: new parts go after it, or
        // that index changes. The door stands 5.85 m before the group's origin, which is 6 m
        // behind the front, and so ends up 0.15 m inside the front line.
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
        // Unlike the café's parts, the furniture is switched as a whole, so only the group is
        // inactive and the pieces under it need no switching of their own.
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
        for (var i = 0; i < LevelStorm.FlashCount; i++)
        {
            // Spreads the flashes evenly on a circle of 150 m round the storm's centre, the first
            // due +Z. With 15 flashes the step is 24°, so flash 1 lies at about x 61, z 137, and
            // the last, at 336°, stops one step short of the first.
            var angle = i * (360f / LevelStorm.FlashCount) * Rotations.Deg2Rad;
            var flash = LevelKit.Group(storm.transform, $"Flash {i}", new Vector3(MathF.Sin(angle) * 150f, 0f, MathF.Cos(angle) * 150f));
            // Even numbers are bolts and odd ones sheet lightning: of 15 flashes, 8 are bolts and
            // 7 sheets.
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
