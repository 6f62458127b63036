/*
 * Gives the SDK's shared banner and MREC event sets their subscribers, which InitializeBannerAds,
 * InitializeBannerAds_2 and InitializeMRecAds attach after creating each view. The bodies are
 * empty, so these events change no state in the service.
 */
using Hoseline.Game.Platform.AdSdk;

namespace Hoseline.Game.Ads;

/// <summary>Banner and MREC events: the SDK handles their failures and refreshes itself, so the service only listens.</summary>
public sealed partial class AdManager
{
    private void OnBannerAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    /// <summary>
    /// Unlike OnInterstitialLoadFailedEvent, this counts no attempt and schedules no reload.
    /// </summary>
    private void OnBannerAdLoadFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
    }

    private void OnBannerAdClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnBannerAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnBannerAdExpandedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnBannerAdCollapsedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    /// <summary>
    /// Also runs for banner 1's loads, so code meant for the second banner alone must compare
    /// adUnitId with Ids.Banner_adUnitId_2.
    /// </summary>
    private void OnBannerAdLoadedEvent_2(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnBannerAdLoadFailedEvent_2(string adUnitId, AdErrorInfo errorInfo)
    {
    }

    private void OnBannerAdClickedEvent_2(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnBannerAdRevenuePaidEvent_2(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnBannerAdExpandedEvent_2(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnBannerAdCollapsedEvent_2(string adUnitId, AdInfo adInfo)
    {
    }

    /// <summary>
    /// InitializeMRecAds adds its handlers without removing earlier ones, so after a second call,
    /// such as Initilize's, one load runs this twice.
    /// </summary>
    private void OnMRecAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnMRecAdLoadFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
    }

    private void OnMRecAdClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnMRecAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnMRecAdExpandedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnMRecAdCollapsedEvent(string adUnitId, AdInfo adInfo)
    {
    }
}
