/*
 * Builds the place where each level's incident happens and lets tests look up its parts by level
 * number. MissionScene.Build calls CareerSites and TerroristSites once the level roots exist; they
 * create objects under those roots and store them in GameManager's fields, which the lookups read
 * back. Site makes the cutscene and marker pair that the levels share, and the other helpers add
 * what is special to one incident. Some parts are reached by child index, so the order of ChildAt
 * calls matters.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Platform.Weather;

namespace Hoseline.Game.Tests.Mission;

/// <summary>
/// Each level's incident site under its level root: the cutscene playing, the go-to marker
/// (off, its child 2 on the minimap) and what the cutscene leaves behind — level 1's fires, the
/// café's gas cylinder, two wrecked cars, the storm over the plant, the bus depot, and the
/// terrorist levels' wreckage and fires (off until the hand-over). Bodies float, so that parts
/// stay where the cutscene put them.
/// </summary>
internal sealed partial class MissionScene
{
    /// <summary>The storm's flashes: 15 that the storm uses, and one more beyond them.</summary>
    public const int StormChildren = 16;

    /// <summary>
    /// Career numbers run from 1 to 8 and terrorist numbers from 0 to 4, so terrorist 2 gives
    /// newMode_lvl3_CutScene. The last arm of each switch takes every other number as well: career
    /// 0 or 9 returns level 8's cutscene and does not throw.
    /// </summary>
    public GameObject Cutscene(bool terrorist, int level) => terrorist
        ? level switch
        {
            0 => Game.newMode_lvl1_CutScene,
            1 => Game.newMode_lvl2_CutScene,
            2 => Game.newMode_lvl3_CutScene,
            3 => Game.newMode_lvl4_CutScene,
            _ => Game.newMode_lvl5_CutScene,
        }
        : level switch
        {
            1 => Game.lvl1_CutScene,
            2 => Game.lvl2_CutScene,
            3 => Game.lvl3_CutScene,
            4 => Game.lvl4_CutScene,
            5 => Game.lvl5_CutScene,
            6 => Game.lvl6_CutScene,
            7 => Game.lvl7_CutScene,
            _ => Game.lvl8_CutScene,
        };

    /// <summary>
    /// Uses the same numbering and catch-all last arms as Cutscene, so a wrong level gives a real
    /// marker of another level.
    /// </summary>
    public GameObject GoToMarker(bool terrorist, int level) => terrorist
        ? level switch
        {
            0 => Game.newMode_lvl1_GoToBuildingParticle,
            1 => Game.newMode_lvl2_GoToBuildingParticle,
            2 => Game.newMode_lvl3_GoToBuildingParticle,
            3 => Game.newMode_lvl4_GoToBuildingParticle,
            _ => Game.newMode_lvl5_GoToBuildingParticle,
        }
        : level switch
        {
            1 => Game.lvl1_GoToPlaneParticle,
            2 => Game.lvl2_GoToCafeParticle,
            3 => Game.lvl3_GoToPumpParticle,
            4 => Game.lvl4_GoToHouseParticle,
            5 => Game.lvl5_GoToPlantParticle,
            6 => Game.lvl6_GoToParkParticle,
            7 => Game.lvl7_GoToGarageParticle,
            _ => Game.lvl8_GoToBusParticle,
        };

    /// <summary>
    /// Takes a terrorist index from 0, one less than the number in the field name; anything outside
    /// 0 to 3 gives the last level's list. It is GameManager's own list, so changing it changes the
    /// scene.
    /// </summary>
    public List<GameObject> BurningWreckage(int index) => index switch
    {
        0 => Game.newMode_lvl1_destroyedObjsFire,
        1 => Game.newMode_lvl2_destroyedObjsFire,
        2 => Game.newMode_lvl3_destroyedObjsFire,
        3 => Game.newMode_lvl4_destroyedObjsFire,
        _ => Game.newMode_lvl5_destroyedObjsFire,
    };

    /// <summary>
    /// Follows BurningWreckage's numbering, but the two lists for a level can differ in length:
    /// index 2 has 3 wrecks and 2 burning ones, index 4 has 2 and 3.
    /// </summary>
    public List<GameObject> Wreckage(int index) => index switch
    {
        0 => Game.newMode_lvl1_destroyedObjs,
        1 => Game.newMode_lvl2_destroyedObjs,
        2 => Game.newMode_lvl3_destroyedObjs,
        3 => Game.newMode_lvl4_destroyedObjs,
        _ => Game.newMode_lvl5_destroyedObjs,
    };

    /// <summary>
    /// Career level 1 is levels[0]. The roots come from Many and are switched off, so a cutscene
    /// that is on by itself still does not show until its level root is on.
    /// </summary>
    private static void CareerSites(GameManager game)
    {
        (game.lvl1_CutScene, game.lvl1_GoToPlaneParticle) = Site(game.levels[0], "Airfield");
        game.lvl1_fires = Enumerable.Range(0, 2).Select(i => PlaneFire(game.levels[0], i)).ToList();
        (game.lvl2_CutScene, game.lvl2_GoToCafeParticle) = Site(game.levels[1], "Cafe");
        game.cylinder = GasCylinder(game.levels[1]);
        (game.lvl3_CutScene, game.lvl3_GoToPumpParticle) = Site(game.levels[2], "Petrol Pump");
        game.destroyedCar = WreckedCar(game.levels[2], new Vector3(30f, 0f, 12f));
        (game.lvl4_CutScene, game.lvl4_GoToHouseParticle) = Site(game.levels[3], "House");
        (game.lvl5_CutScene, game.lvl5_GoToPlantParticle) = Site(game.levels[4], "Power Plant");
        game.thunderStorm = Storm(game.levels[4]);
        (game.lvl6_CutScene, game.lvl6_GoToParkParticle) = Site(game.levels[5], "Park");
        (game.lvl7_CutScene, game.lvl7_GoToGarageParticle) = Site(game.levels[6], "Garage");
        game.lvl7_DestroyedCar = WreckedCar(game.levels[6], new Vector3(-18f, 0f, 40f));
        (game.lvl8_CutScene, game.lvl8_GoToBusParticle) = Site(game.levels[7], "Bus Depot");
        var depot = Child(game.levels[7], "Depot Yard");
        // At half scale, local and world distances differ inside the yard: the second burning bus,
        // at local (8, 0, 6), is 4 units from the yard on x and 3 on z.
        depot.transform.localScale = new Vector3(0.5f);
        game.destroyedBusesFire = Enumerable.Range(0, 2).Select(i => BurningBus(depot, i)).ToList();
        game.destroyedBuses = Enumerable.Range(0, 2).Select(i => BusWreck(depot, i)).ToList();
    }

    private static void TerroristSites(GameManager game)
    {
        (game.newMode_lvl1_CutScene, game.newMode_lvl1_GoToBuildingParticle) = Site(game.terroristLevels[0], "Tower");
        game.newMode_lvl1_destroyedObjsFire = Many(game.terroristLevels[0], "Tower Burning Wreck", 2);
        game.newMode_lvl1_destroyedObjs = Many(game.terroristLevels[0], "Tower Wreck", 2);
        (game.newMode_lvl2_CutScene, game.newMode_lvl2_GoToBuildingParticle) = Site(game.terroristLevels[1], "Mall");
        game.newMode_lvl2_destroyedObjsFire = Many(game.terroristLevels[1], "Mall Burning Wreck", 2);
        game.newMode_lvl2_destroyedObjs = Many(game.terroristLevels[1], "Mall Wreck", 2);
        (game.newMode_lvl3_CutScene, game.newMode_lvl3_GoToBuildingParticle) = Site(game.terroristLevels[2], "Office");
        game.newMode_lvl3_destroyedObjsFire = Many(game.terroristLevels[2], "Office Burning Wreck", 2);
        game.newMode_lvl3_destroyedObjs = Many(game.terroristLevels[2], "Office Wreck", 3);
        (game.newMode_lvl4_CutScene, game.newMode_lvl4_GoToBuildingParticle) = Site(game.terroristLevels[3], "Hotel");
        game.newMode_lvl4_destroyedObjsFire = Many(game.terroristLevels[3], "Hotel Burning Wreck", 2);
        game.newMode_lvl4_destroyedObjs = Many(game.terroristLevels[3], "Hotel Wreck", 2);
        (game.newMode_lvl5_CutScene, game.newMode_lvl5_GoToBuildingParticle) = Site(game.terroristLevels[4], "Station");
        game.newMode_lvl5_destroyedObjsFire = Many(game.terroristLevels[4], "Station Burning Wreck", 3);
        game.newMode_lvl5_destroyedObjs = Many(game.terroristLevels[4], "Station Wreck", 2);
    }

    /// <summary>The cutscene, playing, and the go-to marker, off, with its minimap point in place.</summary>
    private static (GameObject Cutscene, GameObject Marker) Site(GameObject level, string name)
    {
        var cutscene = Child(level, $"{name} Cutscene");
        var marker = Child(level, $"{name} Go-To", active: false);
        // ChildAt fills the places before the minimap point with hidden slots, so code that
        // fetches it by index finds the MinimapItem.
        ChildAt(marker, GoToMarkerChildren.MinimapPoint, "Minimap Point").AddComponent<MinimapItem>();
        return (cutscene, marker);
    }

    /// <summary>A fire by the plane with its tongues, scorch mark, embers and glow; the second fire's scorch mark is already off.</summary>
    private static GameObject PlaneFire(GameObject level, int index)
    {
        var fire = Child(level, $"Plane Fire {index}");
        // The four ChildAt calls must go up in index order, because each one fails if its place
        // has already been passed.
        ChildAt(fire, FireChildren.Tongues, "Tongues");
        ChildAt(fire, FireChildren.Scorch, "Scorch", active: index == 0);
        ChildAt(fire, FireChildren.Embers, "Embers");
        ChildAt(fire, FireChildren.Glow, "Glow");
        return fire;
    }

    /// <summary>The café's cylinder, still rolling, with its valve that bursts off.</summary>
    private static GameObject GasCylinder(GameObject level)
    {
        var cylinder = Child(level, "Gas Cylinder");
        cylinder.transform.position = new Vector3(4f, 0.5f, -3f);
        cylinder.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0f, 0f);
        FloatingBody(cylinder);
        cylinder.AddComponent<BoxCollider>();
        var valve = ChildAt(cylinder, CylinderChildren.Valve, "Valve");
        // The cylinder is turned only about the vertical axis, so this offset goes straight up:
        // from (4, 0.5, -3) the valve is at (4, 1.1, -3).
        valve.transform.localPosition = new Vector3(0f, 0.6f, 0f);
        return cylinder;
    }

    /// <summary>A wrecked car: its body holds the door and the bonnet that come away, and after them a wheel that stays.</summary>
    private static GameObject WreckedCar(GameObject level, Vector3 position)
    {
        var car = Child(level, "Wrecked Car");
        car.transform.position = position;
        var body = ChildAt(car, WreckedCarChildren.Body, "Body");
        // The rigid body is on the Body child, not on the car root, so physics moves the door,
        // bonnet and wheel with it while they are its children.
        FloatingBody(body);
        var door = ChildAt(body, WreckedCarChildren.FirstPart, "Door");
        // The body sits at the car's origin, so for the car at (30, 0, 12) the door is at (31,
        // 0.5, 12) and the bonnet at (30, 0.8, 13.5).
        door.transform.localPosition = new Vector3(1f, 0.5f, 0f);
        door.AddComponent<BoxCollider>().enabled = false;
        var bonnet = ChildAt(body, WreckedCarChildren.SecondPart, "Bonnet");
        bonnet.transform.localPosition = new Vector3(0f, 0.8f, 1.5f);
        bonnet.AddComponent<BoxCollider>().enabled = false;
        Child(body, "Wheel");
        return car;
    }

    /// <summary>The storm over the plant, off: flash 0 is a bolt with sheet lightning too, then bolts and sheets in turn.</summary>
    private static GameObject Storm(GameObject level)
    {
        var storm = Child(level, "Thunderstorm", active: false);
        storm.AddComponent<Thunderstorm>();
        for (var i = 0; i < StormChildren; i++)
        {
            var flash = Child(storm, $"Flash {i}");
            // Bolts go on the even flashes 0 to 14, eight in all. The bound matters only if
            // StormChildren is made odd; with 16 the last index is 15, which is odd already.
            if (i % 2 == 0 && i < StormChildren - 1)
            {
                flash.AddComponent<LightningBolt>();
            }

            // Sheets go on the odd flashes 1 to 15 and on flash 0, nine in all, so flash 0 carries
            // both kinds and each other flash just one.
            if (i % 2 == 1 || i == 0 || i == StormChildren - 1)
            {
                flash.AddComponent<SheetLightning>();
            }
        }

        return storm;
    }

    /// <summary>
    /// The buses stand 8 local units apart, and the collider is off, so a burning bus blocks
    /// nothing until it is enabled.
    /// </summary>
    private static GameObject BurningBus(GameObject depot, int index)
    {
        var bus = Child(depot, $"Burning Bus {index}");
        bus.transform.localPosition = new Vector3(8f * index, 0f, 6f);
        bus.AddComponent<BoxCollider>().enabled = false;
        return bus;
    }

    /// <summary>
    /// The rigid body is on the chassis child, so the chassis can move while the wreck's root stays
    /// in place. No position is set, so both wrecks start at the yard's origin.
    /// </summary>
    private static GameObject BusWreck(GameObject depot, int index)
    {
        var wreck = Child(depot, $"Bus Wreck {index}");
        FloatingBody(ChildAt(wreck, BusWreckChildren.Chassis, "Chassis"));
        return wreck;
    }

    /// <summary>
    /// Without gravity a body does not fall while the host steps, so positions can be compared; it
    /// is not made kinematic here, so forces can still move it. The trucks use it too.
    /// </summary>
    private static void FloatingBody(GameObject body) => body.AddComponent<Rigidbody>().useGravity = false;
}
