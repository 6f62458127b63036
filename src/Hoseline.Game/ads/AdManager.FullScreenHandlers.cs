using Hoseline.Engine.Hosting;
using Hoseline.Game.Platform.AdSdk;

namespace Hoseline.Game.Ads;

/// <summary>
/// Keeping the interstitial, rewarded and app-open units loaded. A failed load is retried after
/// 2, 4, 8, 16, 32, then 64 s for every further failure, on game time; a load resets the count.
/// A closed or failed show loads again at once and leaves the count as it is.
/// </summary>
public sealed partial class AdManager
{
    private const int LongestRetryPower = 6;

    private static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(attempt, LongestRetryPower));

    // ---- Interstitial ----
    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo) => Intertial_retryAttempt = 0;

    private void OnInterstitialLoadFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        Intertial_retryAttempt++;
        Invoke(nameof(LoadInterstitial), RetryDelay(Intertial_retryAttempt));
    }

    private void OnInterstitialDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnInterstitialClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnInterstitialHiddenEvent(string adUnitId, AdInfo adInfo) => LoadInterstitial();

    private void OnInterstitialAdFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo) => LoadInterstitial();

    // ---- Rewarded ----
    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo) => Rewarded_retryAttempt = 0;

    private void OnRewardedAdLoadFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        Rewarded_retryAttempt++;
        Invoke(nameof(LoadRewardedAd), RetryDelay(Rewarded_retryAttempt));
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
    }

    /// <summary>Skip is still true when no reward came since the last close.</summary>
    private void OnRewardedAdHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        if (Skip)
        {
            Log.Info("Ad has been Skipped");
        }
        else
        {
            Log.Info("Ad has been Closed");
            Skip = true;
        }

        LoadRewardedAd();
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo) => LoadRewardedAd();

    /// <summary>
    /// The reward arrives before, and apart from, the ad's close. Its label and amount mean
    /// nothing to the game: what a reward buys is up to the results screen's reward manager.
    /// </summary>
    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        Log.Info("Used Gets a Reward");
        Skip = false;
        rewardReceiver?.OnRewardGiven();
    }

    // ---- App-open ----

    /// <summary>A failed app-open load is not retried: the next return from the background asks again.</summary>
    private void OnAppOpenDismissedEvent(string adUnitId, AdInfo adInfo) => Sdk.Load(AdFormat.AppOpen, Ids.AppOpen_adUnitId);
}
