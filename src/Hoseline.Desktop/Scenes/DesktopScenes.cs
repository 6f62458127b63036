using Hoseline.Engine.Core;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes;

namespace Hoseline.Desktop.Scenes;

/// <summary>
/// The scenes the executable can start in: the mission scene, and the renderer's test cards.
/// Until the start-up scene and the menus exist, the mission is the default.
/// </summary>
public static class DesktopScenes
{
    public const string DefaultScene = SceneNames.Gameplay;

    public static IReadOnlyList<string> Names { get; } = [SceneNames.Gameplay, TestCards.TestCard, TestCards.City, TestCards.Ads];

    public static SceneCatalog Create() =>
        new SceneCatalog()
            .AddExtra(SceneNames.Gameplay, GameplayScene.Build)
            .AddExtra(TestCards.TestCard, TestCards.BuildTestCard)
            .AddExtra(TestCards.City, TestCards.BuildCity)
            .AddExtra(TestCards.Ads, TestCards.BuildAds);
}
