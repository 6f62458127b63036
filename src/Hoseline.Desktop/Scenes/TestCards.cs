using Hoseline.Engine.Core;

namespace Hoseline.Desktop.Scenes;

/// <summary>The renderer's visual checks: the test card with every kind of thing drawn, and a city street to measure a full scene by.</summary>
public static class TestCards
{
    public const string TestCard = "testcard";
    public const string City = "testcard-city";
    public const string Ads = "testcard-ads";
    public const string CameraName = "Main Camera";

    public static void BuildTestCard(Scene scene)
    {
        TestCard3D.Build();
        TestCardUi.Build();
    }

    public static void BuildCity(Scene scene) => TestCardCity.Build();

    /// <summary>The test card with every ad overlay over it: two banners, the MREC and an interstitial.</summary>
    public static void BuildAds(Scene scene)
    {
        BuildTestCard(scene);
        new GameObject("Ads Showcase").AddComponent<AdsShowcase>();
    }
}
