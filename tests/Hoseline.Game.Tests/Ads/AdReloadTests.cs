/*
 * Drives the ad service against the local SDK and reads the load rules back from the SDK's
 * time-stamped call record. The SDK's mode decides how loads end: Fail makes them fail, Test lets
 * them succeed, and a test may switch it midway. Time moves only when a test steps the host, so
 * waits are exact to within a few frames. LoadTimes turns the record into request times, and
 * ReloadFailure gives the moment a wait starts from.
 */
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Ads;

/// <summary>Keeping the interstitial and rewarded units loaded: the back-off after failures, reloads after a close or a failed show.</summary>
public class AdReloadTests
{
    /// <summary>
    /// One frame in seconds. Retries can only fire on a frame, so the checks allow three frames,
    /// 0.05 s, above the nominal wait and nothing below it.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// The wait is 2 to the power of the failures in a row, capped at 2^6 = 64. The seventh gap
    /// proves the cap, since without it that wait would be 128 s.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, GameServices.InterstitialUnit)]
    [InlineData(AdFormat.Rewarded, GameServices.RewardedUnit)]
    public void FailedLoads_AreRetriedAfter2To64Seconds_ThenEvery64(AdFormat format, string unit)
    {
        using var services = ServiceHost.Start(AdSdkMode.Fail);

        // The waits add up to 190 s and the eight failing loads to 8 s, which leaves 3 s for the
        // start and the frames. A ninth load would need 64 s more, so it cannot slip in.
        services.Host.StepSeconds(1 + 2 + 4 + 8 + 16 + 32 + 64 + 64 + 8 + 2);

        // Each load takes 1 s to fail, then the retry waits its delay.
        var loads = LoadTimes(services, format, unit);
        // Times are those of the requests, so a gap holds the failing load as well as the wait:
        // requests 3 s apart mean 3 - 1 = 2 s of back-off.
        var gaps = loads.Zip(loads.Skip(1), (a, b) => b - a - LocalAdSdk.LoadDelay).ToList();
        // Zip stops at the shorter list, so this count is what guarantees that seven gaps are
        // compared below.
        Assert.Equal(8, loads.Count);
        Assert.All(gaps.Zip(new[] { 2f, 4f, 8f, 16f, 32f, 64f, 64f }), g => Assert.InRange(g.First, g.Second, g.Second + (3 * Frame)));
    }

    [Fact]
    public void LoadAfterFailures_ResetsTheCount_SoTheNextFailureWaits2SecondsAgain()
    {
        using var services = ServiceHost.Start(AdSdkMode.Fail);
        services.StepUntil(() => services.Ads.Intertial_retryAttempt == 3, 20);

        services.Sdk.Mode = AdSdkMode.Test;
        // After the third failure the retry is 8 s away and its load takes 1 s, which fits in the
        // limit of 10.
        services.StepUntil(() => services.Sdk.IsReady(AdFormat.Interstitial, GameServices.InterstitialUnit), 10);
        services.Host.Step();
        Assert.Equal(0, services.Ads.Intertial_retryAttempt);

        // The mode is switched while an ad is already loaded: that ad can still be shown, and it
        // is the reload after its close that fails.
        services.Sdk.Mode = AdSdkMode.Fail;
        services.Ads.ShowIntertitialAd();
        services.CloseFullScreenAd();
        var failedAt = ReloadFailure(services);
        // Long enough for the 2 s wait to end, but short of the 3 s at which the retry would
        // itself fail and raise the count to 2.
        services.Host.StepSeconds(2.5);

        Assert.Equal(1, services.Ads.Intertial_retryAttempt);
        var retry = LoadTimes(services, AdFormat.Interstitial, GameServices.InterstitialUnit).Last();
        // Had the count gone on from 3, this fourth failure would wait 16 s and no retry would be
        // seen yet.
        Assert.InRange(retry - failedAt, 2f, 2f + (3 * Frame));
    }

    [Fact]
    public void FailedShow_ReloadsAtOnce_AndLeavesTheRetryCount()
    {
        using var services = ServiceHost.Ready();
        // A count other than zero makes a reset or a further increase visible in the last
        // assertion.
        services.Ads.Rewarded_retryAttempt = 3;
        services.Ads.ShowIntertitialAd();

        // The rewarded ad cannot go up while the interstitial is on screen.
        services.Sdk.Show(AdFormat.Rewarded, GameServices.RewardedUnit);
        // Only one frame is stepped, so a load found here cannot have waited for any back-off.
        var reload = services.CallsDuring(() => services.Host.Step());

        Assert.Contains(reload, c => c is { Operation: AdSdkOperation.Load, Unit: GameServices.RewardedUnit });
        Assert.Equal(3, services.Ads.Rewarded_retryAttempt);
    }

    [Fact]
    public void RewardedAd_WatchedToTheEnd_LogsTheReward_ThenItsClose_AndIsLoadedAgain()
    {
        using var services = ServiceHost.Ready();

        services.Ads.ShowRewardedAd();
        // Just past the countdown, so the reward is earned before the ad is closed.
        services.Host.StepSeconds(FullScreenAdPanel.RewardCountdown + 0.1);
        Assert.False(services.Ads.Skip);
        services.CloseFullScreenAd();
        services.Host.Step();

        var lines = services.LogLines();
        Assert.True(lines.IndexOf("Used Gets a Reward") < lines.IndexOf("Ad has been Closed"));
        Assert.DoesNotContain("Ad has been Skipped", lines);
        Assert.True(services.Ads.Skip);
        // One frame after the close the new load has been asked for but, taking 1 s, cannot have
        // finished.
        Assert.Equal(AdUnitState.Loading, services.Sdk.StateOf(AdFormat.Rewarded, GameServices.RewardedUnit));
    }

    private static List<float> LoadTimes(ServiceHost services, AdFormat format, string unit) =>
        services.Sdk.Calls.Where(c => c.Operation == AdSdkOperation.Load && c.Format == format && c.Unit == unit).Select(c => c.Time).ToList();

    /// <summary>Steps until the reload after the close has failed; the time it failed.</summary>
    private static float ReloadFailure(ServiceHost services)
    {
        // Relies on the count being zero on entry; the step to 1 marks the failure, and 3 s leaves
        // room for the 1 s load.
        services.StepUntil(() => services.Ads.Intertial_retryAttempt == 1, 3);
        return Hoseline.Engine.Timing.Time.unscaledTime;
    }
}
