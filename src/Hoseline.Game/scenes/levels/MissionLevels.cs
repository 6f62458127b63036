using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.CameraFilters;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// Builds the missions' incident sites into the scene being built and hands them to the mission
/// controller: the 13 level roots (all off; the set-up switches on the mission's own), each with
/// its cutscene, go-to marker, parking zone, arrows, fires and markers and what its hand-over
/// needs; the permanent buildings of every site under one "Sites" root; and the cutscene camera.
/// </summary>
public static class MissionLevels
{
    public static void Build(GameManager game)
    {
        var kit = new LevelKit();
        game.cutsceneCamera = CutsceneCamera();
        new SiteBuildings(kit).Build();
        new CareerLevels(game, kit, new GameObject("Career Levels").transform).Build();
        new TerroristLevels(game, kit, new GameObject("Terrorist Levels").transform).Build();
    }

    /// <summary>The camera the cutscenes move; it hears for the scene while they play and takes the rewind look when skipped.</summary>
    private static GameObject CutsceneCamera()
    {
        var camera = new GameObject("Cutscene Camera");
        camera.AddComponent<Camera>().fieldOfView = 55f;
        camera.AddComponent<AudioListener>();
        camera.AddComponent<RewindFilter>().enabled = false;
        return camera;
    }
}
