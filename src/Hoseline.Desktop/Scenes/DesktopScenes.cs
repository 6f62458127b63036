using Hoseline.Engine.Core;

namespace Hoseline.Desktop.Scenes;

/// <summary>
/// The scenes the executable can start in. The game's build list is still empty, so the test
/// cards are all there is and <c>testcard</c> is the default until the start-up scene exists.
/// </summary>
public static class DesktopScenes
{
    public const string DefaultScene = TestCards.TestCard;

    public static IReadOnlyList<string> Names { get; } = [TestCards.TestCard, TestCards.City, TestCards.Ads];

    public static SceneCatalog Create() =>
        new SceneCatalog()
            .AddExtra(TestCards.TestCard, TestCards.BuildTestCard)
            .AddExtra(TestCards.City, TestCards.BuildCity)
            .AddExtra(TestCards.Ads, TestCards.BuildAds);
}
