/*
 * Checks what survives when scenes change or the app leaves and returns. ServiceHost.Ready gives a
 * service whose ads are loaded, while ServiceHost.Start hands it over earlier, for tests that need
 * an ad to be missing or failing. Scene loads are checked through the static Instance properties
 * and object searches, and background returns through SetApplicationPaused, where false stands for
 * the return. The app-open ad follows its own rule: a return shows it if it is ready and otherwise
 * asks for a load.
 */
using Hoseline.Engine.Core;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Ads;

/// <summary>One ad service per run: it outlives scene loads, copies remove themselves, and its views keep their state.</summary>
public class AdServiceLifetimeTests
{
    [Fact]
    public void StartupSceneLoadedAgain_NeitherMakesASecondServiceNorStartsTheSdkAgain()
    {
        using var services = ServiceHost.Ready();
        // Taken before the reload, so the references below can tell the surviving objects from
        // replacements of the same type.
        var first = (services.Ads, services.Sdk, AnalyticsManager.Instance);

        services.LoadScene(ServiceHost.StartupScene);
        // Gives a second service or SDK start time to show up in the call record and the log
        // before they are counted.
        services.Host.StepSeconds(2);

        Assert.Same(first.Ads, AdManager.Instance);
        Assert.Same(first.Sdk, LocalAdSdk.Instance);
        Assert.Same(first.Item3, AnalyticsManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<AdManager>());
        Assert.Single(EngineObject.FindObjectsOfType<LocalAdSdk>());
        Assert.Single(EngineObject.FindObjectsOfType<AnalyticsManager>());
        Assert.Single(services.Sdk.Calls, c => c.Operation == AdSdkOperation.Initialize);
        Assert.Single(services.LogLines(), l => l == "Mediation SDK is initialized");
    }

    [Fact]
    public void SecondCopy_DestroysItsOwnObjectOnly()
    {
        using var services = ServiceHost.Ready();
        var copy = new GameObject("AdManager copy");
        // The object stays inactive until Ids is set, so the component does not come to life
        // without its ids.
        copy.SetActive(false);
        copy.AddComponent<AdManager>().Ids = services.Ids;
        copy.SetActive(true);
        // The copy's removal gets a frame to take effect before IsDestroyed is read.
        services.Host.Step();

        Assert.True(copy.IsDestroyed);
        Assert.False(services.Ads.gameObject.IsDestroyed);
        Assert.Same(services.Ads, AdManager.Instance);
    }

    [Fact]
    public void AdViews_KeepTheirVisibilityAcrossASceneLoad()
    {
        using var services = ServiceHost.Ready();
        // Three different histories are set up: shown, hidden without a show in this test, and
        // shown then hidden. Only the first may be on screen after the load.
        services.Ads.ShowBannerAd();
        services.Ads.HideBannerAd_2();
        services.Ads.ShowMRECAd();
        services.Ads.HideMRECAd();

        services.LoadScene(ServiceHost.OtherScene);
        services.Host.Step(5);

        // Guards the checks below: without a real scene change they would prove nothing.
        Assert.Equal(ServiceHost.OtherScene, SceneManager.activeScene.name);
        Assert.True(services.Sdk.IsAdViewOnScreen(AdFormat.Banner, GameServices.BannerUnit));
        Assert.False(services.Sdk.IsAdViewOnScreen(AdFormat.Banner, GameServices.BannerUnit2));
        Assert.False(services.Sdk.IsAdViewOnScreen(AdFormat.MRec, GameServices.MrecUnit));
    }

    [Fact]
    public void ReturnFromBackground_WithoutAppOpenAd_AsksForOne_ThenTheNextReturnShowsIt()
    {
        // Start rather than Ready, because the first return must come while no app-open ad is
        // loaded.
        using var services = ServiceHost.Start();
        services.StepUntil(() => services.Sdk.IsInitialized);
        services.Host.Step();

        var firstReturn = services.CallsDuring(() => services.Host.SetApplicationPaused(false));
        services.Host.Step();

        Assert.Contains(firstReturn, c => c is { Operation: AdSdkOperation.Load, Format: AdFormat.AppOpen, Unit: GameServices.AppOpenUnit });
        Assert.Null(services.Sdk.FullScreenAdOnScreen);

        services.StepUntil(() => services.Sdk.IsReady(AdFormat.AppOpen, GameServices.AppOpenUnit), 2);
        // Going to the background must not touch the SDK, even with an ad ready; only the return
        // may show it.
        var leaving = services.CallsDuring(() => services.Host.SetApplicationPaused(true));
        Assert.Empty(leaving);

        services.Host.SetApplicationPaused(false);
        // No frame is stepped after the return, so the ad has to go up within the call itself.
        Assert.Equal(AdFormat.AppOpen, services.Sdk.FullScreenAdOnScreen);
    }

    [Fact]
    public void ClosedAppOpenAd_IsLoadedAgain()
    {
        using var services = ServiceHost.Ready();
        // With the units ready, this return puts the app-open ad on screen, which gives the next
        // line something to close.
        services.Host.SetApplicationPaused(false);

        services.CloseFullScreenAd();
        services.Host.Step();

        Assert.Equal(AdUnitState.Loading, services.Sdk.StateOf(AdFormat.AppOpen, GameServices.AppOpenUnit));
    }

    [Fact]
    public void FailedAppOpenLoad_IsNotRetried_UntilTheNextReturn()
    {
        using var services = ServiceHost.Start(AdSdkMode.Fail);
        // Time enough for several back-off retries if app-open loads had them, as waits of 2, 4
        // and 8 s would all have passed.
        services.Host.StepSeconds(30);

        // Counted before the return, which adds a load of its own: 1 here, 2 in total afterwards.
        var appOpenLoads = services.Sdk.Calls.Count(c => c is { Operation: AdSdkOperation.Load, Format: AdFormat.AppOpen });
        services.Host.SetApplicationPaused(false);

        Assert.Equal(1, appOpenLoads);
        Assert.Equal(2, services.Sdk.Calls.Count(c => c is { Operation: AdSdkOperation.Load, Format: AdFormat.AppOpen }));
        Assert.Null(services.Sdk.FullScreenAdOnScreen);
    }
}
