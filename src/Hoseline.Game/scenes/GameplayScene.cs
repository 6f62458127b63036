using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Character;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.Scenes.City;
using Hoseline.Game.Scenes.Levels;
using Hoseline.Game.Scenes.Sounds;
using Hoseline.Game.Scenes.Trucks;
using Hoseline.Game.Scenes.Ui;

namespace Hoseline.Game.Scenes;

/// <summary>
/// The mission scene "gameplay1", as the editor would have saved it: the city with its station
/// and sites, the six trucks and their camera, the firefighter, every level's objects, the
/// canvases and panels, the sounds, and the mission controller with every reference set. The
/// controller sets up the level chosen in the saved keys when the scene starts.
/// </summary>
public static class GameplayScene
{
    private static readonly Color RouteColour = Color.FromBytes(40, 150, 255, 200);

    public static void Build(Scene scene)
    {
        SoundBank.RegisterAll(GameHost.Current.AudioClips);
        ShownView();
        var city = CityBuilder.Build();
        var game = new GameObject("Game Manager").AddComponent<GameManager>();
        game.directionLight = city.Sun;
        game.cityWeather = city.Weather;
        game.fireStationDoor = city.FireStationDoor;
        game.truckPosPoints = city.TruckStartPoints;
        game.allTrucks = TruckFleet.Build();
        game.truckCamera = TruckFleet.BuildCamera();
        Firefighter.Firefighter.Build(game);
        MissionSounds.Build(game);
        var controls = MissionUi.Build(game);
        foreach (var truck in game.allTrucks)
        {
            controls.Wire(truck.GetComponent<VehicleInput>()!);
        }

        controls.Wire(game.player.GetComponent<ThirdPersonController>()!, game.playerCamera.GetComponent<OrbitCamera>()!);
        controls.Wire(game.player.GetComponent<mParent>()!);

        var map = game.map.GetComponent<MinimapRenderer>()!;
        map.areas = city.MapAreas;
        game.routeFinder = RouteFinderFor(city.Roads, map);
        MissionLevels.Build(game);
        Cutscenes.Cutscenes.Build(game);
        Traffic.Traffic.Build();

        // Speakers the builders left without a clip get the one their object's name calls for.
        foreach (var root in EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Where(t => t.parent is null))
        {
            SoundBank.FillMissingClips(root);
        }
    }

    /// <summary>
    /// The scene's main camera: it stands wherever the camera being looked through stands (the
    /// cutscene's, the truck's, the firefighter's), so that the billboards, which take the main
    /// camera at start, keep facing the player across the mission's switches of camera.
    /// </summary>
    private static void ShownView()
    {
        var view = new GameObject("Main Camera") { tag = Tags.MainCamera }.AddComponent<Camera>();
        view.followsActiveCamera = true;
    }

    private static RouteFinder RouteFinderFor(RoadGraph roads, MinimapRenderer map)
    {
        var guide = new GameObject("Route Finder");

        // The way ahead glows on the road in the minimap's route colour, a bright blue that no street surface has.
        var line = guide.AddComponent<LineRenderer>();
        line.startColor = line.endColor = RouteColour;
        line.material = new Material("Route Glow") { color = RouteColour, emission = RouteColour };
        var finder = guide.AddComponent<RouteFinder>();
        finder.routeLine = line;
        guide.AddComponent<RouteArrows>().material = new Material("Route Arrow") { color = RouteColour, emission = RouteColour };
        finder.roads = roads;
        finder.minimap = map;
        return finder;
    }
}
