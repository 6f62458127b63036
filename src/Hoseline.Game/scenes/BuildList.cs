using Hoseline.Engine.Core;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes.Menu;
using Hoseline.Game.Scenes.Startup;

namespace Hoseline.Game.Scenes;

/// <summary>The game's fixed build list: 0 the start-up picture, 1 the menus, 2 the mission.</summary>
public static class BuildList
{
    public static SceneCatalog Register(SceneCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        return catalog
            .AddToBuildList(SceneNames.Startup, StartupScene.Build)
            .AddToBuildList(SceneNames.MainMenu, MainMenuScene.Build)
            .AddToBuildList(SceneNames.Gameplay, GameplayScene.Build);
    }
}
