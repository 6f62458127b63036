using Hoseline.Engine.Core;
using Hoseline.Game.Ads;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.Scenes.Ui;

namespace Hoseline.Game.Scenes.Startup;

/// <summary>
/// The objects that live across scene loads for the whole run — the two SDKs, the ad service
/// with its ids, the analytics component, the reward manager that turns a watched rewarded ad
/// into the results screen's offer, the notice that tells the player when progress cannot be
/// saved — made with their references as a scene would hold them. The start-up scene makes them; so do tests. Made again (that scene loaded again), each
/// new copy removes itself and the first ones carry on. The ad SDK's mode and key, the data
/// folder and the clock come from <see cref="PlatformSettings.Current"/>.
/// </summary>
public sealed record GameServices(LocalAdSdk AdSdk, LocalAnalyticsSdk AnalyticsSdk, AdManager AdManager, Ids Ids, AnalyticsManager AnalyticsManager, RewardManager RewardManager)
{
    // The local SDK's house units.
    public const string InterstitialUnit = "house-interstitial";
    public const string RewardedUnit = "house-rewarded";
    public const string BannerUnit = "house-banner-1";
    public const string BannerUnit2 = "house-banner-2";
    public const string MrecUnit = "house-mrec";
    public const string AppOpenUnit = "house-app-open";

    public static GameServices Create()
    {
        var settings = PlatformSettings.Current;
        var adSdk = LocalAdSdk.Create();
        var analyticsSdk = LocalAnalyticsSdk.Create();

        // Made inactive, so that the service wakes only once its ids and key are in place.
        var adObject = new GameObject(nameof(AdManager));
        adObject.SetActive(false);
        var ids = adObject.AddComponent<Ids>();
        ids.Intertial_adUnitId = InterstitialUnit;
        ids.Rewarded_adUnitId = RewardedUnit;
        ids.Banner_adUnitId = BannerUnit;
        ids.Banner_adUnitId_2 = BannerUnit2;
        ids.Mrec_adUnitId = MrecUnit;
        ids.AppOpen_adUnitId = AppOpenUnit;
        ids.Banner_AdPosition = AdViewPosition.TopCenter;
        ids.Banner_AdPosition_2 = AdViewPosition.BottomCenter;
        ids.MREC_AdPosition = AdViewPosition.CenterLeft;
        // The build's ads switch sits with the service; nothing in the game reads it.
        adObject.AddComponent<AdsOnOff>();
        var adManager = adObject.AddComponent<AdManager>();
        adManager.Ids = ids;
        if (settings.AdSdkKey is { } key)
        {
            adManager.Mediation_SDKKey = key;
            ids.Mediation_SDKKey = key;
        }

        adObject.SetActive(true);
        var analyticsManager = new GameObject(nameof(AnalyticsManager)).AddComponent<AnalyticsManager>();
        var rewardManager = new GameObject(nameof(RewardManager)).AddComponent<RewardManager>();
        adManager.rewardReceiver = rewardManager;
        SaveNoticeCanvas.Create();
        return new GameServices(adSdk, analyticsSdk, adManager, ids, analyticsManager, rewardManager);
    }
}
