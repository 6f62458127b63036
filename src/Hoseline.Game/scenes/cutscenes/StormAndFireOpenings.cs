using System.Numerics;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// The openings of career levels 5 to 8: lightning striking the power plant in the storm, the
/// fire in the park, the garage fire with its exploding car, and the burning buses at the
/// depot. Each lays its props under the level's cutscene object, in the site's axes, and leaves
/// the hand-over's own objects (the storm, the wrecked car, the buses) as they are.
/// </summary>
internal static class StormAndFireOpenings
{
    private const float G = SitePlot.Ground;

    public static void Build(GameManager game)
    {
        PowerPlant(game);
        Park(game);
        Garage(game);
        BusDepot(game);
    }

    private static void PowerPlant(GameManager game)
    {
        var stage = new OpeningStage(game.lvl5_CutScene, MissionTables.CareerLevel(5).CutsceneLength);
        stage.Strike("Far Strike", new Vector3(-30f, G, 25f), at: 4f, thunderDelay: 1.2f);
        stage.Strike("Plant Strike", new Vector3(5f, G + 12f, SiteBuildings.PlantHallFront + 8f), at: 10f, thunderDelay: 0.3f);
        CutsceneCaptions.Add(game.lvl5_CutScene,
            new CaptionLine(1.5f, "A storm is breaking over the power plant."),
            new CaptionLine(12.5f, "Lightning has struck the hall and set the transformers alight."),
            new CaptionLine(24f, "Drive to the marker and put out all five fires."));
    }

    private static void Park(GameManager game)
    {
        var length = MissionTables.CareerLevel(6).CutsceneLength;
        var stage = new OpeningStage(game.lvl6_CutScene, length);
        var bandstand = SiteBuildings.Bandstand;
        stage.Ambience("Fire Sound", new Vector3(bandstand.X, G, bandstand.Z));

        // Visitors run from the burning front row out towards the street.
        stage.Runner("Visitor A", new Vector3(-3f, G, -28f), new Vector3(-14f, G, -39f), at: 2f, seconds: 4f);
        stage.Runner("Visitor B", new Vector3(2f, G, -27f), new Vector3(12f, G, -39f), at: 3f, seconds: 4.5f);
        stage.Runner("Visitor C", new Vector3(0f, G, -26f), new Vector3(-2f, G, -39f), at: 4.5f, seconds: 4f);

        // One stays at the edge of the path, an arm up against the heat of the bandstand.
        stage.Onlooker("Onlooker", new Vector3(-9f, G, -36f), 20f, ArmPose.ShieldingFace);

        // Low at the park's gate: the visitors running out past the onlooker, then up over the burning bandstand.
        var bandstandAt = new Vector3(bandstand.X, G + 3f, bandstand.Z);
        OpeningShots.Replace(game.lvl6_CutScene, length, keptKeys: 1,
            (0f, new Vector3(-28f, G + 10f, -50f), new Vector3(0f, G + 2f, -28f)),
            (6f, new Vector3(-14f, G + 4f, -49f), new Vector3(-6f, G + 1.5f, -35f)),
            (11f, new Vector3(-4f, G + 6f, -49f), bandstandAt),
            (18f, new Vector3(14f, G + 12f, -50f), bandstandAt));
        CutsceneCaptions.Add(game.lvl6_CutScene,
            new CaptionLine(1.5f, "Fire is spreading through the trees in the park."),
            new CaptionLine(10f, "The benches and the bandstand are burning too."),
            new CaptionLine(22f, "Drive to the marker and put out all seven fires."));
    }

    private static void Garage(GameManager game)
    {
        var length = MissionTables.CareerLevel(7).CutsceneLength;
        var stage = new OpeningStage(game.lvl7_CutScene, length);
        stage.Ambience("Fire Sound", new Vector3(0f, G, SiteBuildings.GarageFront));
        stage.Blast("Car Blast", new Vector3(0f, G + 1f, -34f), at: 6f, size: 7f);
        stage.Scorch("Door Scorch", new Vector3(0f, G + 2.5f, SiteBuildings.GarageFront - 0.5f), at: 6.2f, width: 5f);
        stage.Runner("Mechanic", new Vector3(2f, G, -33f), new Vector3(12f, G, -39f), at: 3f, seconds: 3f);

        // From the forecourt's edge: the mechanic running clear, the car going up, then the workshop's burning door.
        OpeningShots.Replace(game.lvl7_CutScene, length, keptKeys: 1,
            (0f, new Vector3(-24f, G + 8f, -50f), new Vector3(0f, G + 2f, -34f)),
            (5f, new Vector3(-10f, G + 4f, -50f), new Vector3(2f, G + 1.5f, -35f)),
            (9f, new Vector3(-6f, G + 5f, -50f), new Vector3(0f, G + 2.5f, -33f)),
            (16f, new Vector3(14f, G + 8f, -50f), new Vector3(0f, G + 3f, SiteBuildings.GarageFront)),
            (24f, new Vector3(22f, G + 15f, -50f), new Vector3(0f, G + 2f, -28f)));
        CutsceneCaptions.Add(game.lvl7_CutScene,
            new CaptionLine(1.5f, "A car under repair has caught fire at the garage."),
            new CaptionLine(8f, "Its tank has blown, and the flames reach the tyres and oil drums."),
            new CaptionLine(25f, "Drive to the marker and put out all seven fires."));
    }

    private static void BusDepot(GameManager game)
    {
        var length = MissionTables.CareerLevel(8).CutsceneLength;
        var stage = new OpeningStage(game.lvl8_CutScene, length);
        stage.Ambience("Fire Sound", new Vector3(0f, G, -32f));
        stage.Blast("Bus A Blast", new Vector3(-5f, G + 2f, -32f), at: 5f, size: 9f);
        stage.Blast("Bus B Blast", new Vector3(5f, G + 2f, -32f), at: 9f, size: 9f);
        stage.Runner("Driver", new Vector3(0f, G, -30f), new Vector3(-3f, G, -39f), at: 5.5f, seconds: 3f);

        // A depot hand at the gate waves the fire crew in.
        stage.Onlooker("Depot Hand", new Vector3(12f, G, -39f), 180f, ArmPose.Waving);

        // From the depot's gate, below the roofs across the street: bus A goes up, then bus B, the driver running, the hand waving.
        var busA = new Vector3(-5f, G + 2f, -32f);
        var busB = new Vector3(5f, G + 2f, -32f);
        OpeningShots.Replace(game.lvl8_CutScene, length, keptKeys: 1,
            (0f, new Vector3(-24f, G + 7f, -50f), busA),
            (6.5f, new Vector3(-12f, G + 8f, -49f), busB + new Vector3(0f, 1f, 0f)),
            (10f, new Vector3(-8f, G + 6f, -49f), busB),
            (15f, new Vector3(16f, G + 5f, -48f), new Vector3(4f, G + 2f, -34f)),
            (21f, new Vector3(20f, G + 14f, -50f), new Vector3(0f, G + 3f, -26f)));
        CutsceneCaptions.Add(game.lvl8_CutScene,
            new CaptionLine(1.5f, "Buses are burning at the depot."),
            new CaptionLine(11f, "The fire has spread to the wrecks and the buses in the shed."),
            new CaptionLine(24f, "Drive to the marker and put out all eight fires."));
    }
}
