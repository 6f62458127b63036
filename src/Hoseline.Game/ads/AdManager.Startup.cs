using Hoseline.Engine.Hosting;
using Hoseline.Game.Platform.AdSdk;

namespace Hoseline.Game.Ads;

/// <summary>
/// Starting the SDK and setting up the six ad units once it is ready. Runs once, from the single
/// instance; the SDK key is handed over and never logged.
/// </summary>
public sealed partial class AdManager
{
    public void InitializeMediationSdk()
    {
        Sdk.SetSdkKey(Mediation_SDKKey);
        Sdk.Initialized += OnMediationSdkInitialized;
        Sdk.InitializeSdk();
    }

    /// <summary>The views are only created here; the screens show and hide them themselves.</summary>
    public void OnMediationSdkInitialized(SdkConfiguration configuration)
    {
        Log.Info("Mediation SDK is initialized");
        Onappaopen();
        InitializeInterstitialAds();
        InitializeBannerAds();
        InitializeBannerAds_2();
        InitializeRewardedAds();
        InitializeMRecAds();
    }

    /// <summary>No app-open ad is loaded yet at this point, so this asks for the first one.</summary>
    public void Onappaopen()
    {
        Sdk.AppOpen.Hidden += OnAppOpenDismissedEvent;
        ShowAdIfReady();
    }

    public void InitializeInterstitialAds()
    {
        var events = Sdk.Interstitial;
        events.Loaded += OnInterstitialLoadedEvent;
        events.LoadFailed += OnInterstitialLoadFailedEvent;
        events.Displayed += OnInterstitialDisplayedEvent;
        events.Clicked += OnInterstitialClickedEvent;
        events.Hidden += OnInterstitialHiddenEvent;
        events.DisplayFailed += OnInterstitialAdFailedToDisplayEvent;
        LoadInterstitial();
    }

    public void InitializeRewardedAds()
    {
        var events = Sdk.Rewarded;
        events.Loaded += OnRewardedAdLoadedEvent;
        events.LoadFailed += OnRewardedAdLoadFailedEvent;
        events.Displayed += OnRewardedAdDisplayedEvent;
        events.Clicked += OnRewardedAdClickedEvent;
        events.RevenuePaid += OnRewardedAdRevenuePaidEvent;
        events.Hidden += OnRewardedAdHiddenEvent;
        events.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        events.RewardReceived += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    public void InitializeBannerAds()
    {
        Sdk.CreateBanner(Ids.Banner_adUnitId, Ids.Banner_AdPosition);
        var events = Sdk.Banner;
        events.Loaded += OnBannerAdLoadedEvent;
        events.LoadFailed += OnBannerAdLoadFailedEvent;
        events.Clicked += OnBannerAdClickedEvent;
        events.RevenuePaid += OnBannerAdRevenuePaidEvent;
        events.Expanded += OnBannerAdExpandedEvent;
        events.Collapsed += OnBannerAdCollapsedEvent;
    }

    /// <summary>Banner events are one set for all banners, so banner 1's handlers and these both hear each one.</summary>
    public void InitializeBannerAds_2()
    {
        Sdk.CreateBanner(Ids.Banner_adUnitId_2, Ids.Banner_AdPosition_2);
        var events = Sdk.Banner;
        events.Loaded += OnBannerAdLoadedEvent_2;
        events.LoadFailed += OnBannerAdLoadFailedEvent_2;
        events.Clicked += OnBannerAdClickedEvent_2;
        events.RevenuePaid += OnBannerAdRevenuePaidEvent_2;
        events.Expanded += OnBannerAdExpandedEvent_2;
        events.Collapsed += OnBannerAdCollapsedEvent_2;
    }

    public void InitializeMRecAds()
    {
        Sdk.CreateMRec(Ids.Mrec_adUnitId, Ids.MREC_AdPosition);
        var events = Sdk.MRec;
        events.Loaded += OnMRecAdLoadedEvent;
        events.LoadFailed += OnMRecAdLoadFailedEvent;
        events.Clicked += OnMRecAdClickedEvent;
        events.RevenuePaid += OnMRecAdRevenuePaidEvent;
        events.Expanded += OnMRecAdExpandedEvent;
        events.Collapsed += OnMRecAdCollapsedEvent;
    }

    /// <summary>Also reached by name, as the delayed retry after a failed load.</summary>
    public void LoadInterstitial() => Sdk.Load(AdFormat.Interstitial, Ids.Intertial_adUnitId);

    /// <summary>Also reached by name, as the delayed retry after a failed load.</summary>
    public void LoadRewardedAd() => Sdk.Load(AdFormat.Rewarded, Ids.Rewarded_adUnitId);
}
