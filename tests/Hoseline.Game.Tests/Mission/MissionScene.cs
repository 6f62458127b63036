/*
 * Builds the object tree that the mission tests run in and hands it back together with its
 * GameManager. Build makes the root, adds the controller and fills its fields section by section:
 * levels and trucks, cameras and player, canvases, sounds, then incident sites and fire markers.
 * Later sections use earlier ones, so the level roots must exist before CareerSites and
 * TerroristSites run. Child, ChildAt and Many create the objects, and since some are reached by
 * child index, the order of calls is part of the layout.
 */
using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.CameraFilters;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Platform.Vehicle;

namespace Hoseline.Game.Tests.Mission;

/// <summary>
/// A small mission scene with everything the controller refers to: eight career and five
/// terrorist level roots, six trucks with their engine sound, minimap camera and
/// water jet, the cameras, the canvases and panels, the sounds and the level extras, and each
/// level's incident site (built in MissionScene.Incidents.cs). Objects start as a mission scene keeps them
/// before the hand-over: trucks, controls and panels off, the cutscene playing.
/// </summary>
internal sealed partial class MissionScene
{
    public const int TruckCount = 6;

    private readonly SetUpClock _setUp;

    private MissionScene(GameManager game, SetUpClock setUp)
    {
        Game = game;
        _setUp = setUp;
    }

    public GameManager Game { get; }

    /// <summary>The game time at which the set-up ran and started the level's script.</summary>
    public float SetUpTime => _setUp.StartedAt;

    /// <summary>
    /// Looks the component up on each read and depends on Build having added a Camera to that
    /// object.
    /// </summary>
    public Camera CutsceneCamera => Game.cutsceneCamera.GetComponent<Camera>()!;

    /// <summary>
    /// Goes down by child index: button panel, water button, running indicator. This works while
    /// they are hidden, but gives another object or fails if OnFootButtons puts them elsewhere.
    /// </summary>
    public GameObject WaterIndicator => PlayerCanvasChildren.ButtonPanelOf(Game.playerCanvas.transform).GetChild(PlayerCanvasChildren.WaterButton).GetChild(PlayerCanvasChildren.WaterRunning).gameObject;

    public static MissionScene Build()
    {
        var root = new GameObject("Mission");
        var setUp = root.AddComponent<SetUpClock>();
        var game = root.AddComponent<GameManager>();
        game.levels = Many(root, "Level", 8);
        game.terroristLevels = Many(root, "Terrorist Level", 5);
        for (var i = 0; i < TruckCount; i++)
        {
            // The list is added to and not assigned, so GameManager must already have created it;
            // the same holds for truckPosPoints.
            game.allTrucks.Add(Truck(root, i));
        }

        game.truckCamera = Child(root, "Truck Camera", active: false);
        game.truckCamera.AddComponent<Camera>();
        game.truckCamera.AddComponent<VehicleCamera>();
        for (var i = 0; i < 8; i++)
        {
            var point = Child(root, $"Truck Start {i}");
            // Each start point has its own place and turn, so a truck put at the wrong one can be
            // told apart: point 2 is at (20, 0, -10) with a yaw of 0.9 rad. Point 0 is turned too,
            // so it differs from an object that was never placed.
            point.transform.position = new Vector3(10f * i, 0f, -5f * i);
            point.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.3f * (i + 1), 0f, 0f);
            game.truckPosPoints.Add(point);
        }

        game.player = Child(root, "Firefighter", active: false);
        game.playerCamera = Child(root, "Firefighter Camera", active: false);
        game.player_BodyAim = Child(game.player, "Body Aim");
        game.player_BodyAim.AddComponent<Hoseline.Engine.Animation.Animator>()
            .AddState("FireShake", new Hoseline.Engine.Animation.AnimationClip("FireShake", 1f));
        HoseFixture.Arm(game);
        game.cutsceneCamera = Child(root, "Cutscene Camera");
        game.cutsceneCamera.AddComponent<Camera>();
        game.cutsceneCamera.AddComponent<AudioListener>();
        game.cutsceneCamera.AddComponent<RewindFilter>().enabled = false;
        game.routeFinder = Child(root, "Route Finder").AddComponent<RouteFinder>();
        game.directionLight = Child(root, "Sun").AddComponent<Light>();
        game.directionLight.intensity = 1f;
        game.barriers = Many(root, "Barrier", 8);
        game.roadBlocks = Many(root, "Road Block", 8);
        game.levelArrows = Many(root, "Arrow", 8);
        game.terrorist_LevelArrows = Many(root, "Terrorist Arrow", 5);

        var ui = Child(root, "UI");
        game.carCanvas = Child(ui, "Car Canvas", active: false);
        // Must come before Arrows and Steering are added to the same canvas, because ChildAt can
        // fill places up to an index but cannot insert before children that are already there.
        ChildAt(game.carCanvas, CarCanvasChildren.DrivingControls, "Driving Controls", active: false);
        game.playerCanvas = Child(ui, "Player Canvas", active: false);
        // Works from the inside out: Controls is placed on the canvas, Buttons inside it, and
        // OnFootButtons then fills that panel.
        OnFootButtons(ChildAt(ChildAt(game.playerCanvas, PlayerCanvasChildren.Controls, "Controls"), PlayerCanvasChildren.ButtonPanel, "Buttons"));
        game.playerCanvas_EventSystem = Child(ui, "Player Events");
        game.map = Child(ui, "Map", active: false);
        // One null entry makes index 0 of the list valid before there is a marker to highlight.
        game.map.AddComponent<MinimapRenderer>().highlightedItems.Add(null);
        // This canvas is off and holds the pause, time-over and results panels, so a panel shows
        // only when both it and the canvas are on; activeSelf on a panel tells half of that,
        // activeInHierarchy all of it.
        game.pause_GameOver_Canvas = Child(ui, "Pause GameOver Canvas", active: false);
        game.pausePanel = Child(game.pause_GameOver_Canvas, "Pause Panel", active: false);
        game.timeOverPanel = Child(game.pause_GameOver_Canvas, "Time Over Panel", active: false);
        game.gameOverPanel = Child(game.pause_GameOver_Canvas, "GameOver Panel", active: false);
        game.loading = Child(ui, "Loading", active: false);
        game.gameOverScript = ResultsScreen(game.gameOverPanel, game.loading);
        game.cutScene_FadePanel = Child(ui, "Cutscene Fade");
        game.parkingImage = Child(ui, "Parking Gauge", active: false).AddComponent<Image>();
        game.parkingImage.fillAmount = 0f;
        game.fadeIn_OutPanel = FadePanel(ui);
        game.timerCanvas = Child(ui, "Timer", active: false);
        game.TimeText = Child(game.timerCanvas, "Time Text").AddComponent<Text>();
        game.hudCanvas = Child(ui, "HUD");
        game.hudSystem = Child(ui, "HUD System");
        game.objectiveImage = Child(ui, "Objective", active: false);
        game.skipButton = Child(ui, "Skip");
        game.skipButton.AddComponent<Image>();
        game.skipForwardImage = Child(ui, "Fast Forward", active: false);
        // Arrows are on and steering is off, so with the car canvas shown the arrows are the
        // visible controls.
        game.arrows = Child(game.carCanvas, "Arrows");
        game.steering = Child(game.carCanvas, "Steering", active: false);
        game.sirenImage = Child(ui, "Siren").AddComponent<Image>();
        game.settingsPanel = Child(ui, "Settings", active: false);

        var sounds = Child(root, "Sounds");
        game.TruckSiren = Sound(sounds, "Siren");
        game.firseHoseWater = Sound(sounds, "Water");
        game.bgMusic = Sound(sounds, "Music");
        game.pickUp = Sound(sounds, "Pick Up");
        game.buttonSound = Sound(sounds, "Button");

        game.cafeInterior = Many(root, "Cafe Interior", 8);
        game.houseInterior = Child(root, "House Interior", active: false);
        game.cloudySkybox = new SkyMaterial("Cloudy");
        game.ladder = Child(root, "Ladder", active: false);
        game.newMode_lvl1_subCutscene = Child(root, "Ladder Cutscene", active: false);
        game.fireStationDoor = Child(root, "Fire Station Door");
        ArrivalPoints(game, root);
        CareerSites(game);
        TerroristSites(game);
        FireMarkers(game);
        return new MissionScene(game, setUp);
    }

    /// <summary>The results screen, disabled until the mission ends, with its dialogs hidden.</summary>
    private static GameOver ResultsScreen(GameObject panel, GameObject loading)
    {
        var results = panel.AddComponent<GameOver>();
        // The script has its own switch apart from the panel's, and tests check the two
        // separately.
        results.enabled = false;
        results.Loading = loading;
        results.LevelCompleteDialog = Child(panel, "Complete Dialog", active: false);
        // The button is on by itself but sits in a hidden dialog, so it shows when the dialog
        // does; Skip Level works the same way.
        results.nextBtn = Child(results.LevelCompleteDialog, "Next");
        results.LevelFailed = Child(panel, "Failed", active: false);
        results.skipLevelBtn = Child(results.LevelFailed, "Skip Level");
        results.levelRewardText = Child(panel, "Level Reward").AddComponent<Text>();
        results.timeBonusText = Child(panel, "Time Bonus").AddComponent<Text>();
        results.totalCoinsText = Child(panel, "Total Coins").AddComponent<Text>();
        results.settingsPanel = Child(panel, "Settings", active: false);
        results.doubleRewardPanel = Child(panel, "Double Reward", active: false);
        results.homeBtn = Child(panel, "Home", active: false);
        return results;
    }

    /// <summary>
    /// A truck: body, cab, engine sound (child 2), driver, hose on its side, pick-up marker (off),
    /// siren lights (child 6), the hose's water jet with its sound and the hose line; a floating
    /// rigid body with the driving components.
    /// </summary>
    private static GameObject Truck(GameObject root, int index)
    {
        var truck = Child(root, $"Truck {index}", active: false);
        ChildAt(truck, TruckChildren.Body, "Body");
        ChildAt(truck, TruckChildren.Cab, "Cab");
        // Sound adds its object as the last child, so the call has to come right after Cab for the
        // engine sound to be child 2.
        Sound(truck, "Engine Sound");
        truck.AddComponent<MinimapCamera>();
        HoseFixture.Equip(truck);
        FloatingBody(truck);
        truck.AddComponent<VehicleController>();
        truck.AddComponent<VehicleInput>();
        return truck;
    }

    /// <summary>
    /// Numbers the hidden children from 0; ToList creates them at once and only once. A count of 0
    /// gives an empty list.
    /// </summary>
    private static List<GameObject> Many(GameObject parent, string name, int count) =>
        Enumerable.Range(0, count).Select(i => Child(parent, $"{name} {i}", active: false)).ToList();

    /// <summary>
    /// Adds the object after the parent's other children, so the order of calls sets the child
    /// index. The flag sets the object's own switch; under a parent that is off it stays hidden
    /// either way.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, bool active = true)
    {
        var child = new GameObject(name, parent.transform);
        child.SetActive(active);
        return child;
    }

    /// <summary>A child that stands at <paramref name="index"/> among its parent's children, after hidden empty slots where nothing else stands yet.</summary>
    private static GameObject ChildAt(GameObject parent, int index, string name, bool active = true)
    {
        // For index 2 under an empty parent, the loop adds Slot 0 and Slot 1 and stops at a count
        // of 2, which is the index the new child gets.
        while (parent.transform.childCount < index)
        {
            Child(parent, $"Slot {parent.transform.childCount}", active: false);
        }

        // If the parent already has more children than the index, the loop does nothing and this
        // fails the test at once; otherwise the child would land in a wrong place unnoticed.
        Assert.Equal(index, parent.transform.childCount);
        return Child(parent, name, active);
    }

    /// <summary>A looping sound with a short clip, so that playing it shows.</summary>
    private static AudioSource Sound(GameObject parent, string name)
    {
        var source = Child(parent, name).AddComponent<AudioSource>();
        // The samples are all zero, so the clip is silent; with looping on, the sound does not end
        // by itself and isPlaying stays true until something stops it.
        source.clip = AudioClip.Create(name, 8000, new float[8000]);
        source.loop = true;
        return source;
    }
}
