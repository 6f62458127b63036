using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// The openings of career levels 1 to 4: the light plane coming down at the airfield, the gas
/// cylinder going up at the café, the car burning at the fuel pumps and the house on fire. Each
/// lays its props, sounds and captions into the level's cutscene object, in the site's axes, and
/// times them on one clip as long as the cutscene, so they all go with it at the hand-over and
/// leave the incident's own objects as they were.
/// </summary>
public static class CareerOpeningsOneToFour
{
    private const float G = SitePlot.Ground;

    /// <summary>The engines' distance from the plane's middle, as the wreck's two fires stand.</summary>
    private const float EngineOut = 3.5f;

    /// <summary>Degrees a second: a blur at idle, about 5 turns a second.</summary>
    private const float PropellerSpeed = 1800f;

    /// <summary>One frame of the game's normal step.</summary>
    private const float Frame = 1f / 60f;

    public static void Build(GameManager game)
    {
        var props = new OpeningProps();
        Airfield(game.lvl1_CutScene, props, MissionTables.CareerLevel(1).CutsceneLength);
        Cafe(game.lvl2_CutScene, props, MissionTables.CareerLevel(2).CutsceneLength);
        PetrolStation(game.lvl3_CutScene, props, MissionTables.CareerLevel(3).CutsceneLength);
        House(game.lvl4_CutScene, props, MissionTables.CareerLevel(4).CutsceneLength);
    }

    /// <summary>The plane glides in over the runway, noses into the apron where the wreck lies and its engines go up; the station gets the call.</summary>
    private static void Airfield(GameObject cutscene, OpeningProps props, float length)
    {
        const float touchdown = 20f;
        const float call = 56f;
        var (group, clip) = OpeningProps.Stage(cutscene, length);
        var crash = SiteBuildings.PlaneAt + new Vector3(0f, 1.5f, 0f);

        var plane = new GameObject("Falling Plane", group.transform);
        OpeningProps.Shape(plane.transform, "Airframe", PropModels.PlaneAirframe, Vector3.Zero, Vector3.One, props.Livery);
        OpeningProps.Shape(plane.transform, "Trim", PropModels.PlaneTrim, Vector3.Zero, Vector3.One, props.Trim);
        foreach (var (side, x) in (ReadOnlySpan<(string, float)>)[("Left", -EngineOut), ("Right", EngineOut)])
        {
            Engine(plane.transform, side, x, props);
        }

        OpeningProps.Sound(plane.transform, "Jets Sound", Vector3.Zero, loop: true);
        Approach(group.transform, plane,
            touchdown,
            (new Vector3(-150f, 60f, 70f), new Vector3(6f, 120f, 0f)),
            (new Vector3(-50f, 22f, 20f), new Vector3(12f, 135f, -18f)),
            (crash, new Vector3(25f, SiteBuildings.PlaneYaw, 10f)));
        clip.Active("Falling Plane", (0f, true), (touchdown, false));
        SlowMotionBeat.Add(group.transform, clip, touchdown - 0.6f, 1.6f);

        OpeningProps.Blast(group, clip, "Left Engine Blast", crash + new Vector3(-EngineOut, 0f, 0.5f), touchdown, 9f);
        OpeningProps.Blast(group, clip, "Right Engine Blast", crash + new Vector3(EngineOut, 0f, 0.5f), touchdown + 0.6f, 8f);
        OpeningProps.SmokeColumn(group, "Engine Smoke", crash, 3, 24f);
        clip.Active("Engine Smoke", (0f, false), (touchdown, true));
        OpeningProps.Sound(group.transform, "Siren Sound", crash, loop: true, active: false);
        clip.Active("Siren Sound", (0f, false), (call, true));

        // A man at the edge of the apron, in the last shot before the crash, points up at the plane coming in.
        OpeningFigure.Build(group.transform, "Ground Crew", new Vector3(-6f, G, -42f), -20f, props.HighVisibility, ArmPose.PointingUp);

        // Low on the street front, the camera follows the plane in over the ground crew and down onto the apron.
        OpeningShots.Replace(cutscene, length, keptKeys: 2,
            (0f, new Vector3(-40f, 8f, -55f), new Vector3(-150f, 60f, 70f)),
            (12.3f, new Vector3(-22f, 5f, -52f), new Vector3(-50f, 22f, 20f)),
            (touchdown, new Vector3(-12f, 4f, -54f), crash),
            (touchdown + 8f, new Vector3(-6f, 10f, -56f), crash));

        CutsceneCaptions.Add(cutscene,
            new CaptionLine(2f, "A light plane has come down at the airfield."),
            new CaptionLine(touchdown + 2f, "It crashed by the apron and both engines are burning."),
            new CaptionLine(call, "The station has the call and the doors are open."),
            new CaptionLine(call + 5f, "Drive to the marker and put out both fires."));
    }

    /// <summary>
    /// Puts the plane on the first point and flies it along the rest at one speed, so that it
    /// stands on the last, where the wreck lies, at <paramref name="arrival"/>. Each waypoint it
    /// reaches costs it what is left of that frame's step, so its speed allows a frame for each.
    /// </summary>
    private static void Approach(Transform stage, GameObject plane, float arrival, params (Vector3 At, Vector3 Euler)[] points)
    {
        plane.transform.localPosition = points[0].At;
        plane.transform.localRotation = Rotations.FromEuler(points[0].Euler);
        var wayPoints = new List<GameObject>();
        var path = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            var wayPoint = new GameObject($"Approach {i}", stage);
            wayPoint.transform.localPosition = points[i].At;
            wayPoint.transform.localRotation = Rotations.FromEuler(points[i].Euler);
            wayPoints.Add(wayPoint);
            path += Vector3.Distance(points[i - 1].At, points[i].At);
        }

        var flyer = plane.AddComponent<Effects.Plane>();
        flyer.wayPoints = wayPoints;
        flyer.moveSpeed = path / (arrival - (wayPoints.Count * Frame));
        flyer.rotationSpeed = 0.5f;
    }

    /// <summary>An engine in its nacelle under the wing, its propeller turning in front of it.</summary>
    private static void Engine(Transform plane, string side, float x, OpeningProps props)
    {
        OpeningProps.Shape(plane, $"{side} Engine", PropModels.Nacelle, new Vector3(x, PropModels.NacelleHeight, 0f), Vector3.One, props.Livery);
        var propeller = new GameObject($"{side} Propeller", plane);
        propeller.transform.localPosition = new Vector3(x, PropModels.NacelleHeight, PropModels.NacelleFront);
        OpeningProps.Shape(propeller.transform, "Blades", PropModels.Propeller, Vector3.Zero, Vector3.One, props.Trim);
        propeller.AddComponent<PlaneFan>().speed = PropellerSpeed;
    }

    /// <summary>A bottle on the terrace bursts and is thrown up; the front of the café catches.</summary>
    private static void Cafe(GameObject cutscene, OpeningProps props, float length)
    {
        const float burst = 7f;
        var (group, clip) = OpeningProps.Stage(cutscene, length);
        var terrace = new Vector3(-5f, G, SiteBuildings.CafeFront - 4.5f);

        var bottle = new GameObject("Bursting Cylinder", group.transform);
        bottle.transform.localPosition = terrace + new Vector3(0f, 0.6f, 0f);
        OpeningProps.Shape(bottle.transform, "Bottle", Mesh.UnitCylinder, Vector3.Zero, new Vector3(0.6f, 1.2f, 0.6f), props.Gas);
        bottle.AddComponent<BoxCollider>().size = new Vector3(0.6f, 1.2f, 0.6f);
        bottle.AddComponent<Rigidbody>().mass = 30f;
        var blast = bottle.AddComponent<CylnderBlast>();
        blast.power = 60000f;
        blast.radius = 5f;
        blast.enabled = false;

        // Switching the blast on throws the bottle; the flash hides the start of the throw.
        clip.Event(burst, nameof(CylinderBurst.Burst));
        group.AddComponent<CylinderBurst>().blast = blast;
        OpeningProps.Blast(group, clip, "Terrace Blast", terrace + new Vector3(0f, 1f, 0f), burst, 10f);
        ScorchMark.Add(group.transform, "Front Scorch", new Vector3(terrace.X, G + 2.5f, SiteBuildings.CafeFront - 0.5f), 5f);
        clip.Active("Front Scorch", (0f, false), (burst + 0.2f, true));

        // Down at the street, close on the terrace for the burst, then along the burning front.
        var cafe = new Vector3(0f, G + 3f, SiteBuildings.CafeFront);
        OpeningShots.Replace(cutscene, length, keptKeys: 1,
            (0f, new Vector3(-30f, G + 10f, -50f), cafe),
            (burst - 1f, new Vector3(-16f, G + 4f, -50f), terrace + new Vector3(0f, 1f, 0f)),
            (burst + 3f, new Vector3(-12f, G + 5f, -50f), terrace + new Vector3(0f, 2f, 0f)),
            (burst + 10f, new Vector3(12f, G + 8f, -50f), cafe),
            (burst + 18f, new Vector3(20f, G + 16f, -50f), cafe + new Vector3(0f, -1f, 3f)));
        SlowMotionBeat.Add(group.transform, clip, burst - 0.2f, 1.5f);
        OpeningProps.SmokeColumn(group, "Cafe Smoke", new Vector3(0f, G + 4f, SiteBuildings.CafeFront - 1f), 3, 20f);
        clip.Active("Cafe Smoke", (0f, false), (burst, true));
        OpeningProps.Sound(group.transform, "Fire Sound", new Vector3(0f, G + 1f, SiteBuildings.CafeFront - 1f), loop: true, active: false);
        clip.Active("Fire Sound", (0f, false), (burst, true));

        CutsceneCaptions.Add(cutscene,
            new CaptionLine(2f, "A gas cylinder has blown up at the café."),
            new CaptionLine(burst + 6f, "The blast has set the front and the awning alight."),
            new CaptionLine(30f, "Drive to the marker and put out all four fires."));
    }

    /// <summary>The car at the pumps goes up with a bang and the fire runs to the pumps and the shop.</summary>
    private static void PetrolStation(GameObject cutscene, OpeningProps props, float length)
    {
        const float bang = 6f;
        var (group, clip) = OpeningProps.Stage(cutscene, length);
        var car = new Vector3(6f, G + 1.2f, -38f);

        OpeningProps.Sound(group.transform, "Fire Sound", car, loop: true);
        OpeningProps.Blast(group, clip, "Car Blast", car, bang, 11f);
        OpeningProps.Blast(group, clip, "Pump Blast", new Vector3(SiteBuildings.PumpIslandsX[0], G + 1f, SiteBuildings.PumpIslandsZ - 3.2f), bang + 9f, 7f);
        OpeningProps.SmokeColumn(group, "Car Smoke", car, 4, 30f);

        // Along the forecourt's street front: the car at the pumps, its blast, then the pump as the fire runs to it.
        var pump = new Vector3(SiteBuildings.PumpIslandsX[0], G + 1f, SiteBuildings.PumpIslandsZ - 3.2f);
        OpeningShots.Replace(cutscene, length, keptKeys: 1,
            (0f, new Vector3(-30f, G + 9f, -50f), car),
            (bang - 1f, new Vector3(-14f, G + 5f, -50f), car),
            (bang + 3f, new Vector3(-8f, G + 8f, -50f), car + new Vector3(0f, 2f, 0f)),
            (bang + 8f, new Vector3(-18f, G + 7f, -50f), pump),
            (bang + 14f, new Vector3(-22f, G + 12f, -50f), pump),
            (bang + 24f, new Vector3(18f, G + 16f, -50f), new Vector3(0f, G + 2f, -30f)));

        CutsceneCaptions.Add(cutscene,
            new CaptionLine(2f, "A car is burning at the fuel pumps."),
            new CaptionLine(bang + 10f, "The fire has spread to the pumps and the shop."),
            new CaptionLine(34f, "Drive to the marker and put out all four fires."));
    }

    /// <summary>Smoke pours from the house, an upstairs window blows out and the shed catches.</summary>
    private static void House(GameObject cutscene, OpeningProps props, float length)
    {
        const float window = 12f;
        var (group, clip) = OpeningProps.Stage(cutscene, length);
        var front = SiteBuildings.HouseUpperFront;
        var shed = SiteBuildings.HouseShed;

        OpeningProps.Sound(group.transform, "Fire Sound", new Vector3(0f, G + 1f, front), loop: true);
        OpeningProps.SmokeColumn(group, "Roof Smoke", new Vector3(0f, G + 7f, front + 3f), 4, 26f);
        OpeningProps.Blast(group, clip, "Window Blast", new Vector3(-4f, G + 4.5f, front - 0.5f), window, 5f);
        ScorchMark.Add(group.transform, "Window Scorch", new Vector3(-4f, G + 4.5f, front - 0.5f), 3.5f);
        clip.Active("Window Scorch", (0f, false), (window + 0.2f, true));
        OpeningProps.Blast(group, clip, "Shed Blast", new Vector3(shed.X, G + 1.2f, shed.Z), window + 10f, 5f);

        // From the street: the smoking front, the upstairs window as it blows, then across the garden to the shed.
        var windowAt = new Vector3(-4f, G + 4.5f, front - 0.5f);
        var shedAt = new Vector3(shed.X, G + 1.2f, shed.Z);
        OpeningShots.Replace(cutscene, length, keptKeys: 1,
            (0f, new Vector3(-30f, G + 12f, -50f), new Vector3(0f, G + 5f, front)),
            (window - 2f, new Vector3(-12f, G + 6f, -49f), windowAt),
            (window + 4f, new Vector3(-8f, G + 7f, -49f), windowAt),
            (window + 8f, new Vector3(2f, G + 6f, -49f), shedAt),
            (window + 14f, new Vector3(6f, G + 7f, -48f), shedAt),
            (window + 22f, new Vector3(-10f, G + 16f, -50f), new Vector3(0f, G + 3f, front)));

        CutsceneCaptions.Add(cutscene,
            new CaptionLine(2f, "A house is on fire, upstairs and down."),
            new CaptionLine(window + 12f, "The flames have reached the garden shed."),
            new CaptionLine(32f, "Drive to the marker and put out all four fires."));
    }
}
