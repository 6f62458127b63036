using Hoseline.Engine.Core;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes;

namespace Hoseline.Desktop.Scenes;

/// <summary>The scenes the executable can start in: the build list, which it starts at "Startup", and the renderer's test cards.</summary>
public static class DesktopScenes
{
    public const string DefaultScene = SceneNames.Startup;

    public static IReadOnlyList<string> Names { get; } =
        [SceneNames.Startup, SceneNames.MainMenu, SceneNames.Gameplay, TestCards.TestCard, TestCards.City, TestCards.Ads];

    public static SceneCatalog Create() =>
        BuildList.Register(new SceneCatalog())
            .AddExtra(TestCards.TestCard, TestCards.BuildTestCard)
            .AddExtra(TestCards.City, TestCards.BuildCity)
            .AddExtra(TestCards.Ads, TestCards.BuildAds);
}
