using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Spline;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// The openings of the five terrorist levels: the attack on the building, seen from the
/// cutscene camera, then the site at rest, where the hand-over reveals the burning wreckage.
/// Everything here is laid in the site's axes under the level's cutscene object (which lies at
/// the site's origin), so it goes with the opening; the wreckage the hand-over reveals is
/// left alone, and the broken pieces shown here are the opening's own.
/// </summary>
internal sealed class TerroristOpenings(GameManager game)
{
    private const float G = SitePlot.Ground;

    // Drones fly at this speed until their slow-motion beat slows them on their path.
    private const float DroneSlowSpeed = Effects.DroneSlomo.SlowFollowSpeed;

    private readonly AttackProps _props = new();

    public static void Build(GameManager game) => new TerroristOpenings(game).BuildAll();

    private void BuildAll()
    {
        OfficeTower(game.newMode_lvl1_CutScene, MissionTables.Terrorist[0].CutsceneLength);
        Hotel(game.newMode_lvl2_CutScene, MissionTables.Terrorist[1].CutsceneLength);
        ShoppingCentre(game.newMode_lvl3_CutScene, MissionTables.Terrorist[2].CutsceneLength);
        Bank(game.newMode_lvl4_CutScene, MissionTables.Terrorist[3].CutsceneLength);
        Apartments(game.newMode_lvl5_CutScene, MissionTables.Terrorist[4].CutsceneLength);
    }

    /// <summary>Two missiles come in from the south-west, one after the other, and strike the tower's face.</summary>
    private void OfficeTower(GameObject opening, float length)
    {
        var site = opening.transform;
        const float front = SiteBuildings.TowerPodiumFront + 13.5f;
        var hitA = new Vector3(-5f, G + 44f, front);
        var hitB = new Vector3(6f, G + 30f, front);
        // Each comes in along the facade from the side, across the shot held on its mark.
        _props.Missile(site, "Missile A", new Vector3(240f, G + 70f, -40f), hitA, 4f, 11f);
        _props.Missile(site, "Missile B", new Vector3(-240f, G + 60f, -35f), hitB, 14f, 20f);
        _props.Blast(site, "Blast A", hitA, 9f);
        _props.Blast(site, "Blast B", hitB, 8f);
        _props.Blast(site, "Blast Podium", new Vector3(-10f, SiteBuildings.TowerPodiumTop + 1f, front - 4f), 6f);
        _props.Scorch(site, "Scorch A", hitA, 7f);
        _props.Scorch(site, "Scorch B", hitB, 6f);
        _props.FacadeDebris(site, "Debris A", hitA + new Vector3(0f, 0f, -1f), new Vector3(4f, 2f, 0.5f), 8, 11);
        _props.FacadeDebris(site, "Debris B", hitB + new Vector3(0f, 0f, -1f), new Vector3(4f, 2f, 0.5f), 8, 12);

        // Designators on the pavement across the street paint each missile's mark on the facade until it strikes.
        _props.Designator(site, "Laser A", new Vector3(-28f, G, -44f), hitA);
        _props.Designator(site, "Laser B", new Vector3(26f, G, -46f), hitB);
        new AttackTimeline(opening, length)
            .Between("Laser A Activator", 1f, 11f).Between($"Laser A Aim/{AttackProps.SpotName}", 1f, 11f)
            .Between("Laser B Activator", 8f, 20f).Between($"Laser B Aim/{AttackProps.SpotName}", 8f, 20f)
            .SlowMotion(10.7f, 1.5f)
            .Show("Missile A Destroyer", 11f).Blast("Blast A", 11f).Show("Debris A", 11f).Show("Scorch A", 11.2f)
            .Show("Missile B Destroyer", 20f).Blast("Blast B", 20f).Show("Debris B", 20f).Show("Scorch B", 20.2f)
            .Blast("Blast Podium", 22.5f)
            .Build();
        Shots(opening, length,
            (0f, new(-60f, G + 20f, -50f), new(0f, G + 40f, -14f)),
            (8f, new(-30f, G + 30f, -50f), hitA),
            (17f, new(35f, G + 24f, -50f), hitB),
            (26f, new(0f, G + 16f, -50f), new(0f, G + 20f, -20f)),
            (34f, new(-25f, G + 22f, -50f), new(0f, G + 8f, -30f)));
        CutsceneCaptions.Add(opening,
            new CaptionLine(1f, "Missiles are flying at the office tower in the city."),
            new CaptionLine(23f, "Both have hit. Burning rubble lies below the tower."),
            new CaptionLine(30f, "Drive to the marker and put out the fires at its foot."),
            new CaptionLine(35.5f, "Then climb the ladder to the podium roof."));
    }

    /// <summary>A drone runs in low along the street, slows to a crawl for its last metres, and blows open the hotel's front.</summary>
    private void Hotel(GameObject opening, float length)
    {
        var site = opening.transform;
        const float front = SiteBuildings.HotelFront - 0.5f;
        var hit = new Vector3(0f, G + 20f, front);
        const float slowFrom = 12f;
        const float impact = 15f;
        Vector3[] path = [new(-140f, G + 30f, -60f), new(-60f, G + 24f, -55f), new(-15f, G + 21f, -40f), hit];
        var drone = _props.Drone(site, "Drone", 0f, path);
        drone.followSpeed = SpeedToArrive(drone.spline!.length, slowFrom, impact);
        Slomo(drone, "Drone Slomo");
        _props.Blast(site, "Blast Front", hit, 10f);
        _props.Blast(site, "Blast Floor", new Vector3(9f, G + 10f, front), 7f);
        _props.Scorch(site, "Scorch Front", hit, 8f);
        _props.FacadeDebris(site, "Debris Front", hit + new Vector3(0f, 0f, -1f), new Vector3(5f, 3f, 0.5f), 10, 21);
        _props.PasserBy(site, "Passer-by", new Vector3(7f, G, -43f), -10f);
        new AttackTimeline(opening, length)
            .Show("Drone Slomo", slowFrom)
            .SlowMotion(impact - 0.4f, 1.6f)
            .Hide("Drone", impact).Blast("Blast Front", impact).Show("Debris Front", impact).Show("Scorch Front", impact + 0.2f)
            .Blast("Blast Floor", 17f)
            .Build();
        // Across the street from the drone's run: it comes in from the left, crawls its last metres and strikes.
        Shots(opening, length,
            (0f, new(-40f, G + 30f, -50f), path[0]),
            (6f, new(-10f, G + 24f, -50f), path[1]),
            (slowFrom, new(8f, G + 21f, -50f), path[2]),
            (impact, new(10f, G + 20f, -50f), hit),
            (24f, new(20f, G + 14f, -50f), new(0f, G + 8f, -30f)));
        CutsceneCaptions.Add(opening,
            new CaptionLine(1f, "A drone is closing in on the hotel."),
            new CaptionLine(17f, "It has blown open the front of the hotel."),
            new CaptionLine(24f, "Burning rubble has come down by the entrance."),
            new CaptionLine(31f, "Drive to the marker and put out all five fires."));
    }

    /// <summary>A bomb at the entrance, then the gas cylinders of the loading bay go up one after another.</summary>
    private void ShoppingCentre(GameObject opening, float length)
    {
        var site = opening.transform;
        const float front = SiteBuildings.MallFront - 1f;
        var door = new Vector3(0f, G + 3f, front);
        var bay = new Vector3(-24f, G, front - 2f);
        _props.Blast(site, "Blast Entrance", door, 9f);
        _props.Blast(site, "Blast Bay", bay + new Vector3(0f, 1.5f, 0f), 8f);
        _props.Scorch(site, "Scorch Entrance", door + new Vector3(0f, 1f, 0.5f), 7f);
        _props.FacadeDebris(site, "Debris Entrance", door + new Vector3(0f, 1f, 0f), new Vector3(5f, 2f, 0.5f), 10, 31);
        _props.GasCylinders(site, "Gas Cylinders", bay, 4);
        new AttackTimeline(opening, length)
            .Blast("Blast Entrance", 7f).Show("Debris Entrance", 7f).Show("Scorch Entrance", 7.2f)
            .Blast("Blast Bay", 10f).Show("Gas Cylinders/Blast Activator", 10f)
            .Build();
        Shots(opening, length,
            (0f, new(40f, G + 30f, -50f), new(0f, G + 5f, -28f)),
            (6f, new(12f, G + 10f, -50f), door),
            (9f, new(-8f, G + 9f, -50f), bay),
            (18f, new(-30f, G + 20f, -50f), new(-10f, G + 4f, -32f)));
        CutsceneCaptions.Add(opening,
            new CaptionLine(1f, "A bomb has gone off at the shopping centre."),
            new CaptionLine(12f, "Gas cylinders at the loading bay went up too."),
            new CaptionLine(20f, "Drive to the marker and put out the five fires."));
    }

    /// <summary>A missile hits the bank's portico; a second one blows up in the air short of the roof.</summary>
    private void Bank(GameObject opening, float length)
    {
        var site = opening.transform;
        var portico = new Vector3(0f, G + 10.5f, SiteBuildings.BankFront - 4.5f);
        var short_ = new Vector3(20f, G + 35f, -45f);
        // Missile A comes in low from the right, across the shot held on the portico, its trail behind it.
        _props.Missile(site, "Missile A", new Vector3(160f, G + 50f, -100f), portico, 5f, 12f);
        _props.Missile(site, "Missile B", new Vector3(220f, G + 90f, -180f), short_, 15f, 21f);
        _props.Blast(site, "Blast Portico", portico, 8f);
        _props.Blast(site, "Blast Air", short_, 6f);
        _props.Blast(site, "Blast Steps", new Vector3(-6f, G + 1f, SiteBuildings.BankFront - 6f), 5f);
        _props.FacadeDebris(site, "Debris Portico", portico, new Vector3(9f, 0.6f, 1.5f), 10, 41);
        new AttackTimeline(opening, length)
            .Show("Missile A Destroyer", 12f).Blast("Blast Portico", 12f).Show("Debris Portico", 12f)
            .Blast("Blast Steps", 13.5f)
            .Show("Missile B Destroyer", 21f).Blast("Blast Air", 21f)
            .Build();
        // Held on the portico as it is hit and on the steps below it, then up to the sky for the second missile.
        Shots(opening, length,
            (0f, new(-50f, G + 18f, -50f), new(0f, G + 12f, -28f)),
            (8f, new(-22f, G + 10f, -50f), portico),
            (15f, new(-18f, G + 9f, -50f), portico + new Vector3(0f, -3f, 0f)),
            (18.5f, new(6f, G + 12f, -50f), short_),
            (24f, new(10f, G + 14f, -50f), short_),
            (30f, new(0f, G + 20f, -50f), new(0f, G + 4f, -32f)));
        CutsceneCaptions.Add(opening,
            new CaptionLine(1f, "A missile is heading for the bank."),
            new CaptionLine(12.5f, "It has torn into the portico."),
            new CaptionLine(18f, "A second missile is coming in."),
            new CaptionLine(21.5f, "It blew up in the air, short of the roof."),
            new CaptionLine(31f, "Drive to the marker and put out the three fires."));
    }

    /// <summary>A drone, crawling at the last, strikes the west block; a missile follows into the east block.</summary>
    private void Apartments(GameObject opening, float length)
    {
        var site = opening.transform;
        const float front = SiteBuildings.ApartmentsFront - 0.5f;
        var west = new Vector3(-16f, G + 16f, front);
        var east = new Vector3(16f, G + 12f, front);
        const float slowFrom = 7.5f;
        const float impact = 9.5f;
        Vector3[] path = [new(-120f, G + 40f, -120f), new(-50f, G + 22f, -70f), west];
        var drone = _props.Drone(site, "Drone", 0f, path);
        drone.followSpeed = SpeedToArrive(drone.spline!.length, slowFrom, impact);
        Slomo(drone, "Drone Slomo");
        // The missile crosses the front of the blocks from the west, past the drone's smoke.
        _props.Missile(site, "Missile", new Vector3(-220f, G + 50f, -45f), east, 10f, 16f);
        _props.Blast(site, "Blast West", west, 8f);
        _props.Blast(site, "Blast East", east, 8f);
        _props.Blast(site, "Blast Entrance", new Vector3(0f, G + 2f, front - 1f), 5f);
        _props.Scorch(site, "Scorch West", west, 6f);
        _props.Scorch(site, "Scorch East", east, 6f);
        _props.FacadeDebris(site, "Debris West", west + new Vector3(0f, 0f, -1f), new Vector3(4f, 2f, 0.5f), 8, 51);
        _props.FacadeDebris(site, "Debris East", east + new Vector3(0f, 0f, -1f), new Vector3(4f, 2f, 0.5f), 8, 52);
        new AttackTimeline(opening, length)
            .Show("Drone Slomo", slowFrom)
            .Hide("Drone", impact).Blast("Blast West", impact).Show("Debris West", impact).Show("Scorch West", impact + 0.2f)
            .Show("Missile Destroyer", 16f).Blast("Blast East", 16f).Show("Debris East", 16f).Show("Scorch East", 16.2f)
            .Blast("Blast Entrance", 17.5f)
            .Build();
        Shots(opening, length,
            (0f, new(-70f, G + 30f, -50f), path[1]),
            (impact, new(-30f, G + 18f, -50f), west),
            (15f, new(30f, G + 16f, -50f), east),
            (22f, new(0f, G + 18f, -50f), new(0f, G + 6f, -30f)));
        CutsceneCaptions.Add(opening,
            new CaptionLine(1f, "A drone is diving at the apartments by the park."),
            new CaptionLine(18f, "A missile followed. Both blocks are on fire."),
            new CaptionLine(24f, "Drive to the marker and put out all seven fires."));
    }

    /// <summary>The drone's own slow-down, off until the timeline switches it on.</summary>
    private static void Slomo(SplineFollower drone, string name)
    {
        var slomo = new GameObject(name, drone.transform.parent);
        slomo.SetActive(false);
        slomo.AddComponent<Effects.DroneSlomo>()._drone = drone;
    }

    /// <summary>The speed at which a drone reaches its path's end at <paramref name="impact"/>, crawling from <paramref name="slowFrom"/> on.</summary>
    private static float SpeedToArrive(float pathLength, float slowFrom, float impact) =>
        (pathLength - (DroneSlowSpeed * (impact - slowFrom))) / slowFrom;

    /// <summary>
    /// Replaces the opening's camera work with these shots (site points), ending on its resting
    /// pose at the opening's end. The shots stand over the street in front of the site (z −50 at
    /// most), never further out, where the buildings of the block across the street are.
    /// </summary>
    private static void Shots(GameObject opening, float length, params (float At, Vector3 Position, Vector3 LookAt)[] shots) =>
        OpeningShots.Replace(opening, length, keptKeys: 1, shots);

}
