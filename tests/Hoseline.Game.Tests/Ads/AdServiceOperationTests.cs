/*
 * Calls the ad service's operations by name through SendMessage and compares the SDK calls they
 * cause with what is expected. CallsDuring limits the record to one action, so set-up calls and
 * the service's own loading stay out of the comparison. Frames are stepped after the recorded
 * action, and only then is the state on screen read. The tables supply the operation names, so a
 * new operation of the same kind needs only a row.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Ads;

/// <summary>The ad service's operations, called by name as the screens' buttons call them, reaching the SDK.</summary>
public class AdServiceOperationTests
{
    /// <summary>
    /// The format and unit in a row are what the SDK must receive, so two operations on the same
    /// format, such as the two banners, are told apart by unit alone.
    /// </summary>
    public static TheoryData<string, AdSdkOperation, AdFormat, string> ViewOperations => new()
    {
        { nameof(AdManager.ShowBannerAd), AdSdkOperation.ShowAdView, AdFormat.Banner, GameServices.BannerUnit },
        { nameof(AdManager.HideBannerAd), AdSdkOperation.HideAdView, AdFormat.Banner, GameServices.BannerUnit },
        { nameof(AdManager.ShowBannerAd_2), AdSdkOperation.ShowAdView, AdFormat.Banner, GameServices.BannerUnit2 },
        { nameof(AdManager.HideBannerAd_2), AdSdkOperation.HideAdView, AdFormat.Banner, GameServices.BannerUnit2 },
        { nameof(AdManager.ShowMRECAd), AdSdkOperation.ShowAdView, AdFormat.MRec, GameServices.MrecUnit },
        { nameof(AdManager.HideMRECAd), AdSdkOperation.HideAdView, AdFormat.MRec, GameServices.MrecUnit },
    };

    [Theory]
    [MemberData(nameof(ViewOperations))]
    public void ViewOperation_ReachesItsUnit_AndSetsItsVisibility(string operation, AdSdkOperation expected, AdFormat format, string unit)
    {
        using var services = ServiceHost.Ready();
        var shown = expected == AdSdkOperation.ShowAdView;
        // A hide row starts from a view that is showing, so that the false at the end is a change.
        // These calls go straight to the SDK before recording starts and are not counted.
        if (!shown)
        {
            services.Sdk.ShowBanner(unit);
            services.Sdk.ShowMRec(unit);
        }

        var calls = services.CallsDuring(() => services.Ads.SendMessage(operation));
        services.Host.Step();

        // Exactly one call is allowed; an operation that also touched another view would fail
        // here.
        var call = Assert.Single(calls);
        Assert.Equal((expected, format, unit), (call.Operation, call.Format!.Value, call.Unit!));
        // Two separate facts: the visibility set for the view, and whether it really is on screen
        // after a frame.
        Assert.Equal(shown, services.Sdk.IsAdViewVisible(format, unit));
        Assert.Equal(shown, services.Sdk.IsAdViewOnScreen(format, unit));
    }

    [Fact]
    public void Views_AreCreatedAtTheirIdsAnchors()
    {
        using var services = ServiceHost.Ready();

        var created = services.Sdk.Calls.Where(c => c.Operation == AdSdkOperation.CreateAdView)
            .Select(c => (c.Format, c.Unit, c.Anchor)).ToList();

        // The lists are compared in order and length, so a further view, a swapped pair or an
        // anchor taken from the wrong id fails.
        Assert.Equal(
            [
                (AdFormat.Banner, GameServices.BannerUnit, services.Ids.Banner_AdPosition),
                (AdFormat.Banner, GameServices.BannerUnit2, services.Ids.Banner_AdPosition_2),
                (AdFormat.MRec, GameServices.MrecUnit, services.Ids.MREC_AdPosition),
            ],
            created.Select(c => (c.Format!.Value, c.Unit!, c.Anchor!)));
    }

    [Fact]
    public void UpdatebannerPos_MovesBanner1ToTheBottomCentre()
    {
        using var services = ServiceHost.Ready();
        services.Ads.ShowBannerAd();

        // Moving must be a single call; hiding and showing the banner again, or creating it anew,
        // would be caught.
        var call = Assert.Single(services.CallsDuring(services.Ads.UpdatebannerPos));

        Assert.Equal((AdSdkOperation.MoveAdView, GameServices.BannerUnit), (call.Operation, call.Unit!));
        Assert.Equal(AdViewPosition.BottomCenter, call.Anchor!);
        var rect = services.Sdk.AdViewRect(AdFormat.Banner, GameServices.BannerUnit)!.rect;
        var screen = services.Sdk.GetComponent<Canvas>()!.rect;
        // The rectangle is measured from the top-left corner, so its bottom edge, y plus height,
        // must meet the screen's height. For the centre, a view 300 wide on a screen 1000 wide
        // would have to start at x = 350.
        Assert.Equal(screen.height, rect.y + rect.height, 0.01f);
        Assert.Equal(screen.width / 2f, rect.x + (rect.width / 2f), 0.01f);
    }

    [Theory]
    [InlineData(nameof(AdManager.ShowIntertitialAd), AdFormat.Interstitial, GameServices.InterstitialUnit)]
    [InlineData(nameof(AdManager.ShowRewardedAd), AdFormat.Rewarded, GameServices.RewardedUnit)]
    [InlineData(nameof(AdManager.ShowAdIfReady), AdFormat.AppOpen, GameServices.AppOpenUnit)]
    public void FullScreenShow_WithTheUnitReady_ShowsItOnce_AndItIsNotReadyAgainUntilReloaded(string operation, AdFormat format, string unit)
    {
        using var services = ServiceHost.Ready();

        var calls = services.CallsDuring(() => services.Ads.SendMessage(operation));
        // Asked again while the first ad is still up; the service may query the SDK but must not
        // issue a second Show.
        var again = services.CallsDuring(() => services.Ads.SendMessage(operation));
        services.Host.Step();

        // Readiness is asked first, then the show, both for the operation's own unit.
        Assert.Equal([(AdSdkOperation.IsReady, unit), (AdSdkOperation.Show, unit)], calls.Select(c => (c.Operation, c.Unit!)));
        Assert.Equal(format, services.Sdk.FullScreenAdOnScreen);
        Assert.DoesNotContain(again, c => c.Operation == AdSdkOperation.Show);
        Assert.Equal(AdUnitState.Showing, services.Sdk.StateOf(format, unit));

        services.CloseFullScreenAd();
        // Read directly after the close, without a frame: a shown ad is used up and the unit stays
        // unready until its reload ends.
        Assert.False(services.Sdk.IsReady(format, unit));

        // The test asks for no load itself; the service must do so after the close, and 2 s covers
        // the 1 s a load takes.
        services.StepUntil(() => services.Sdk.IsReady(format, unit), 2);
        services.Ads.SendMessage(operation);
        Assert.Equal(format, services.Sdk.FullScreenAdOnScreen);
    }

    /// <summary>
    /// Three ways to have no ad: asked straight after the start before a load can finish, with the
    /// SDK off, and with loads failing. The last two wait first, so the missing ad is not merely
    /// due to an early request.
    /// </summary>
    public static TheoryData<AdSdkMode, bool, string> NothingReady => new()
    {
        // mode, wait for the start, operation
        { AdSdkMode.Test, false, nameof(AdManager.ShowIntertitialAd) },
        { AdSdkMode.Test, false, nameof(AdManager.ShowRewardedAd) },
        { AdSdkMode.Off, true, nameof(AdManager.ShowIntertitialAd) },
        { AdSdkMode.Off, true, nameof(AdManager.ShowRewardedAd) },
        { AdSdkMode.Fail, true, nameof(AdManager.ShowIntertitialAd) },
        { AdSdkMode.Fail, true, nameof(AdManager.ShowRewardedAd) },
    };

    [Theory]
    [MemberData(nameof(NothingReady))]
    public void FullScreenShow_WithNothingReady_DoesNothing_AndAsksForNoLoad(AdSdkMode mode, bool waitForStart, string operation)
    {
        using var services = ServiceHost.Start(mode);
        if (waitForStart)
        {
            services.Host.StepSeconds(3);
        }

        // Only the operation itself is recorded; retries the service makes on its own during
        // stepping do not count as loads asked for by the show.
        var calls = services.CallsDuring(() => services.Ads.SendMessage(operation));
        services.Host.Step(3);

        // The one call is the readiness query, which rules out both a Show and a Load.
        var call = Assert.Single(calls);
        Assert.Equal(AdSdkOperation.IsReady, call.Operation);
        Assert.Null(services.Sdk.FullScreenAdOnScreen);
    }
}
