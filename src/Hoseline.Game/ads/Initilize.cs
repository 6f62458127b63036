using Hoseline.Engine.Core;
using Hoseline.Game.Platform.AdSdk;

namespace Hoseline.Game.Ads;

/// <summary>
/// A second way to start the ad SDK, for builds that place it in a scene: with the user
/// identifier of its <see cref="Ids"/>, and no second banner. With the ad service's own start-up
/// as well, every format is set up twice.
/// </summary>
public sealed class Initilize : Behaviour
{
    /// <summary>One handler for the whole class, so every copy subscribes the same one.</summary>
    private static readonly Action<SdkConfiguration> OnSdkInitialized = SetUpAdUnits;

    public Ids Ids = null!;

    protected override void Start()
    {
        var sdk = LocalAdSdk.Current;
        sdk.Initialized += OnSdkInitialized;
        sdk.SetSdkKey(Ids.Mediation_SDKKey);
        sdk.SetUserId(Ids.Mediation_UserId);
        sdk.InitializeSdk();
    }

    private static void SetUpAdUnits(SdkConfiguration configuration)
    {
        var ads = AdManager.Instance!;
        ads.Onappaopen();
        ads.InitializeInterstitialAds();
        ads.InitializeBannerAds();
        ads.InitializeRewardedAds();
        ads.InitializeMRecAds();
    }
}
