using Hoseline.Engine.Core;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes;

namespace Hoseline.Desktop.Scenes;

/// <summary>The scenes the executable can start in: the build list, which it starts at "Startup", the renderer's test cards and the icon card.</summary>
public static class DesktopScenes
{
    public const string DefaultScene = SceneNames.Startup;

    public static IReadOnlyList<string> Names { get; } =
        [SceneNames.Startup, SceneNames.MainMenu, SceneNames.Gameplay, TestCards.TestCard, TestCards.City, TestCards.Ads, AppIconCard.SceneName];

    /// <summary>The scene's name as the game spells it, matched without regard to case; null for no scene of the game.</summary>
    public static string? Find(string name) =>
        Names.FirstOrDefault(known => string.Equals(known, name, StringComparison.OrdinalIgnoreCase));

    public static SceneCatalog Create() =>
        BuildList.Register(new SceneCatalog())
            .AddExtra(TestCards.TestCard, TestCards.BuildTestCard)
            .AddExtra(TestCards.City, TestCards.BuildCity)
            .AddExtra(TestCards.Ads, TestCards.BuildAds)
            .AddExtra(AppIconCard.SceneName, AppIconCard.Build);
}
