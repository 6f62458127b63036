/*
 * Exercises the local ad SDK by calling it and stepping a headless host until its delays have
 * passed. SdkHost creates the host and an SDK in a chosen mode; ReadySdkHost goes on to initialise
 * it and load one ad. An EventJournal records the events as strings in the order they are raised,
 * and tests compare that list with the calls made. Events come only when a frame is stepped, so
 * every check on them needs a step after the call. Full-screen ads are closed by clicking the real
 * close button.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;
using Hoseline.Game.Platform;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Platform;

/// <summary>The local ad SDK on its own: its three modes, the life of a full-screen ad, events only from the frame loop.</summary>
public class LocalAdSdkTests
{
    private const string Unit = "unit-a";

    [Theory]
    [InlineData(AdSdkMode.Test, true, "Interstitial.Loaded unit-a")]
    [InlineData(AdSdkMode.Fail, true, "Interstitial.LoadFailed unit-a")]
    [InlineData(AdSdkMode.Off, false, null)]
    public void Mode_DecidesStartAndLoads(AdSdkMode mode, bool starts, string? loadOutcome)
    {
        using var host = SdkHost(mode, out var sdk);
        var journal = new EventJournal(sdk);

        sdk.InitializeSdk();
        // Stops 0.05 s short of the delay; the next step goes 0.05 s past it, so the start is
        // pinned to that window.
        host.StepSeconds(LocalAdSdk.InitializeDelay - 0.05);
        Assert.False(sdk.IsInitialized);
        host.StepSeconds(0.1);
        Assert.Equal(starts, sdk.IsInitialized);

        sdk.Load(AdFormat.Interstitial, Unit);
        host.StepSeconds(LocalAdSdk.LoadDelay - 0.05);
        Assert.DoesNotContain(journal.Entries, e => e.StartsWith("Interstitial.", StringComparison.Ordinal));
        // Far longer than the load delay, so a second or late event would also land in the
        // journal.
        host.StepSeconds(10);

        // Initialized must be the first entry and the load outcome the only other one. In Off mode
        // both parts are empty.
        Assert.Equal(starts ? ["Initialized"] : [], journal.Entries.Take(1));
        Assert.Equal(loadOutcome is null ? [] : [loadOutcome], journal.Entries.Skip(1));
        Assert.Equal(mode == AdSdkMode.Test, sdk.IsReady(AdFormat.Interstitial, Unit));
    }

    /// <summary>
    /// The expected events for each format, in order. Only the rewarded format has RewardReceived,
    /// and it comes before Hidden.
    /// </summary>
    public static TheoryData<AdFormat, string[]> Lives => new()
    {
        { AdFormat.Interstitial, ["Interstitial.Displayed unit-a", "Interstitial.RevenuePaid unit-a", "Interstitial.Hidden unit-a"] },
        { AdFormat.Rewarded, ["Rewarded.Displayed unit-a", "Rewarded.RevenuePaid unit-a", "Rewarded.RewardReceived unit-a", "Rewarded.Hidden unit-a"] },
        { AdFormat.AppOpen, ["AppOpen.Displayed unit-a", "AppOpen.RevenuePaid unit-a", "AppOpen.Hidden unit-a"] },
    };

    [Theory]
    [MemberData(nameof(Lives))]
    public void FullScreenAd_RaisesDisplayed_ThenItsReward_ThenHiddenOnClose(AdFormat format, string[] expected)
    {
        using var host = ReadySdkHost(format, out var sdk);
        // Attached once the ad is ready, so the events of starting and loading are not in the
        // list.
        var journal = new EventJournal(sdk);

        sdk.Show(format, Unit);
        // The full countdown earns the reward and also outlasts the wait for the close button, so
        // one wait suits all three formats.
        host.StepSeconds(FullScreenAdPanel.RewardCountdown + 0.1);
        Assert.True(host.Click(ServiceHost.CloseButtonPath));
        // Closing raises its event from the frame loop, so a frame is needed before Hidden is
        // recorded.
        host.Step();

        Assert.Equal(expected, journal.Entries);
        Assert.Null(sdk.FullScreenAdOnScreen);
        // Showing uses the ad up: the unit is idle again and holds nothing until the next load.
        Assert.Equal(AdUnitState.Idle, sdk.StateOf(format, Unit));
    }

    [Fact]
    public void Events_ComeFromTheFrameLoop_NeverFromInsideTheCall()
    {
        using var host = ReadySdkHost(AdFormat.Interstitial, out var sdk);
        var journal = new EventJournal(sdk);

        sdk.Show(AdFormat.Interstitial, Unit);
        // The first ad is already up, so this second call ends in DisplayFailed; the repeated
        // start below still answers with Initialized.
        sdk.Show(AdFormat.Interstitial, Unit);
        sdk.InitializeSdk();
        Assert.Empty(journal.Entries);

        host.Step();
        // One frame delivers everything queued, in the order of the calls that caused it.
        Assert.Equal(["Interstitial.Displayed unit-a", "Interstitial.RevenuePaid unit-a", "Interstitial.DisplayFailed unit-a", "Initialized"], journal.Entries);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, FullScreenAdPanel.CloseDelay)]
    [InlineData(AdFormat.Rewarded, FullScreenAdPanel.CloseDelay)]
    public void CloseButton_ComesAfterItsWait_OnRealTime_EvenWithGameTimeStopped(AdFormat format, float wait)
    {
        using var host = ReadySdkHost(format, out var sdk);
        // The wait for the close button must not depend on game time, which stands still from here
        // on.
        Time.timeScale = 0f;

        sdk.Show(format, Unit);
        host.StepSeconds(wait - 0.1);
        Assert.False(sdk.FullScreenAdClosable);
        host.StepSeconds(0.2);

        Assert.True(sdk.FullScreenAdClosable);
    }

    /// <summary>A rewarded ad can be closed before its reward, as real ones can; then no reward comes, now or later.</summary>
    [Theory]
    [InlineData(false, new[] { "Rewarded.Displayed unit-a", "Rewarded.RevenuePaid unit-a", "Rewarded.Hidden unit-a" })]
    [InlineData(true, new[] { "Rewarded.Displayed unit-a", "Rewarded.RevenuePaid unit-a", "Rewarded.RewardReceived unit-a", "Rewarded.Hidden unit-a" })]
    public void RewardedAd_ClosedBeforeItsEnd_GrantsNothing_WatchedToTheEnd_GrantsItsReward(bool watched, string[] expected)
    {
        using var host = ReadySdkHost(AdFormat.Rewarded, out var sdk);
        var journal = new EventJournal(sdk);

        sdk.Show(AdFormat.Rewarded, Unit);
        // Either just past the countdown, with the reward earned, or just past the close delay,
        // with the reward still pending.
        host.StepSeconds(watched ? FullScreenAdPanel.RewardCountdown + 0.1 : FullScreenAdPanel.CloseDelay + 0.1);
        Assert.Equal(!watched, sdk.FullScreenAdRewardPending);
        Assert.True(host.Click(ServiceHost.CloseButtonPath));
        // Waits out another whole countdown after the close, so a reward still running in the
        // background would show up.
        host.StepSeconds(FullScreenAdPanel.RewardCountdown);

        Assert.Equal(expected, journal.Entries);
        Assert.False(sdk.FullScreenAdRewardPending);
    }

    /// <summary>The SDK holds the game behind a full-screen ad while it is up, and lets it go from the frame after its close.</summary>
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.AppOpen)]
    public void AdOnScreen_HoldsGameTime_UntilItsClosed(AdFormat format)
    {
        using var host = ReadySdkHost(format, out var sdk);
        var before = Time.time;

        sdk.Show(format, Unit);
        // The hold is taken inside Show itself, before any frame is stepped.
        Assert.Same(sdk.GetComponent<Canvas>(), host.Hold.Holder);
        host.StepSeconds(FullScreenAdPanel.RewardCountdown + 0.5);
        Assert.Equal(before, Time.time);
        // The time scale stays at 1, so game time is stopped by the hold and the game's own scale
        // is left untouched.
        Assert.Equal(1f, Time.timeScale);

        Assert.True(host.Click(ServiceHost.CloseButtonPath));
        // The click releases the hold at once, but game time moves only with the frames stepped
        // after it.
        Assert.Null(host.Hold.Holder);
        Assert.Equal(before, Time.time);
        host.StepSeconds(1);
        // The tolerance of 0.02 s is a little more than one frame at 60 frames a second.
        Assert.Equal(before + 1f, Time.time, 0.02f);
    }

    [Theory]
    [InlineData(AdSdkMode.Test, true)]
    [InlineData(AdSdkMode.Fail, false)]
    public void AdView_ShownBeforeItIsMade_AppearsOnceItHasAnAd(AdSdkMode mode, bool appears)
    {
        using var host = SdkHost(mode, out var sdk);
        // Asked for before the SDK has started and before the banner exists; the request must be
        // remembered until both are there.
        sdk.ShowBanner(Unit);
        sdk.InitializeSdk();
        host.StepUntil(() => sdk.IsInitialized, 1);

        sdk.CreateBanner(Unit, AdViewPosition.TopRight);
        host.StepSeconds(LocalAdSdk.LoadDelay + 0.1);

        // Visible means that showing was asked for, which holds in both modes; on screen also
        // takes a loaded ad, which Fail mode never gives.
        Assert.True(sdk.IsAdViewVisible(AdFormat.Banner, Unit));
        Assert.Equal(appears, sdk.IsAdViewOnScreen(AdFormat.Banner, Unit));
    }

    [Fact]
    public void BeforeTheStart_LoadsAndViewsAreDropped()
    {
        using var host = SdkHost(AdSdkMode.Test, out var sdk);

        sdk.Load(AdFormat.Rewarded, Unit);
        sdk.CreateMRec(Unit, AdViewPosition.Centered);
        // The start comes after the two calls. They must not be queued and carried out later,
        // hence the three seconds of waiting.
        sdk.InitializeSdk();
        host.StepSeconds(3);

        Assert.Equal(AdUnitState.Idle, sdk.StateOf(AdFormat.Rewarded, Unit));
        Assert.Null(sdk.AdViewRect(AdFormat.MRec, Unit));
    }

    [Fact]
    public void SdkKey_IsNeverLoggedNorJournaled()
    {
        const string key = "k3y-that-must-stay-secret";
        using var host = SdkHost(AdSdkMode.Test, out var sdk);

        sdk.SetSdkKey(key);
        sdk.InitializeSdk();
        host.StepSeconds(1);

        // Proves that the key did arrive, so its absence from the logs and calls below means
        // something.
        Assert.True(sdk.HasSdkKey);
        Assert.DoesNotContain(host.Logs, l => l.Message.Contains(key, StringComparison.Ordinal));
        Assert.DoesNotContain(sdk.Calls, c => c.ToString().Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void Journal_KeepsOnlyTheLatestCalls_AndCountsThemAll()
    {
        using var host = SdkHost(AdSdkMode.Test, out var sdk);
        // 500 calls more than the journal holds, so the oldest 500, unit-0 to unit-499, must have
        // been dropped.
        var made = LocalAdSdk.JournalLength + 500;
        for (var i = 0; i < made; i++)
        {
            sdk.ShowBanner($"unit-{i}");
        }

        Assert.Equal(made, sdk.CallCount);
        Assert.Equal(LocalAdSdk.JournalLength, sdk.Calls.Count);
        Assert.Equal("unit-500", sdk.Calls.First().Unit);
        // CallsSince takes a position in the count of all calls, not an index into the kept ones:
        // from made − 2 it returns the last two, and from made none.
        Assert.Equal([$"unit-{made - 2}", $"unit-{made - 1}"], sdk.CallsSince(made - 2).Select(c => c.Unit));
        Assert.Empty(sdk.CallsSince(made));
        // Asked from further back than it keeps, the journal gives what it has.
        Assert.Equal(LocalAdSdk.JournalLength, sdk.CallsSince(0).Count);
    }

    private static HeadlessHost SdkHost(AdSdkMode mode, out LocalAdSdk sdk)
    {
        var host = new HeadlessHost();
        // The settings are a static shared by the process, so each host replaces them, and does so
        // before the SDK is created.
        PlatformSettings.Current = new PlatformSettings { Ads = mode };
        sdk = LocalAdSdk.Create();
        return host;
    }

    private static HeadlessHost ReadySdkHost(AdFormat format, out LocalAdSdk sdk)
    {
        var host = SdkHost(AdSdkMode.Test, out sdk);
        // A lambda cannot capture an out parameter, so the waits below use this local copy.
        var started = sdk;
        started.InitializeSdk();
        host.StepUntil(() => started.IsInitialized, 1);
        started.Load(format, Unit);
        host.StepUntil(() => started.IsReady(format, Unit), 2);
        // One more frame lets events left from loading go out before a test attaches its journal.
        host.Step();
        return host;
    }
}
