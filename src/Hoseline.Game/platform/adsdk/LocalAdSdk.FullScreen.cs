using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Platform.AdSdk;

/// <summary>Interstitial, rewarded and app-open units: load, readiness, show, and the ad on screen.</summary>
public sealed partial class LocalAdSdk
{
    public static readonly AdReward HouseReward = new("Reward", 1);

    private readonly Dictionary<(AdFormat, string), FullScreenAdUnit> _fullScreenUnits = [];
    private FullScreenAdPanel? _onScreen;

    public FullScreenAdEvents Interstitial { get; } = new();

    public RewardedAdEvents Rewarded { get; } = new();

    public FullScreenAdEvents AppOpen { get; } = new();

    /// <summary>The kind of full-screen ad on screen, or null.</summary>
    public AdFormat? FullScreenAdOnScreen => _onScreen?.Unit.Format;

    /// <summary>Whether the ad on screen shows its close button.</summary>
    public bool FullScreenAdClosable => _onScreen?.Closable ?? false;

    /// <summary>Whether a rewarded ad is on screen and its reward is still to come: closing it now forfeits the reward.</summary>
    public bool FullScreenAdRewardPending => _onScreen?.RewardPending ?? false;

    /// <summary>The close button of the ad on screen once it shows, else null.</summary>
    public Button? FullScreenAdCloseButton => _onScreen is { Closable: true } ad ? ad.CloseButton : null;

    /// <summary>Where a unit is in its cycle; idle for a unit never asked for.</summary>
    public AdUnitState StateOf(AdFormat format, string unit) =>
        _fullScreenUnits.TryGetValue((format, unit), out var found) ? found.State : AdUnitState.Idle;

    /// <summary>Fetches an ad for the unit; loaded or failed follows after 1 s. A unit already loading, ready or on screen is left as it is.</summary>
    public void Load(AdFormat format, string unit)
    {
        RequireFullScreen(format);
        Record(AdSdkOperation.Load, format, unit);
        if (RefuseBeforeStart($"load of {format} '{unit}'"))
        {
            return;
        }

        var slot = UnitFor(format, unit);
        if (slot.State == AdUnitState.Idle)
        {
            slot.State = AdUnitState.Loading;
            slot.LoadDue = Time.unscaledTime + LoadDelay;
        }
    }

    public bool IsReady(AdFormat format, string unit)
    {
        RequireFullScreen(format);
        Record(AdSdkOperation.IsReady, format, unit);
        return StateOf(format, unit) == AdUnitState.Ready;
    }

    /// <summary>Puts the unit's ad on screen. Not ready, or another ad already up: display failed follows instead.</summary>
    public void Show(AdFormat format, string unit)
    {
        RequireFullScreen(format);
        Record(AdSdkOperation.Show, format, unit);
        var slot = UnitFor(format, unit);
        var events = EventsOf(format);
        if (slot.State != AdUnitState.Ready || _onScreen is not null)
        {
            var error = slot.State != AdUnitState.Ready
                ? new AdErrorInfo(AdErrorCode.NotReady, "No ad is ready for this unit")
                : new AdErrorInfo(AdErrorCode.AnotherAdOnScreen, "Another ad is on screen");
            Enqueue(() => events.RaiseDisplayFailed(unit, error, slot.Info));
            return;
        }

        slot.State = AdUnitState.Showing;
        // The game stands behind the ad, as an app does behind a full-screen ad on a phone.
        GameHost.Current.Hold.Take(GetComponent<Canvas>()!);
        _onScreen = new FullScreenAdPanel(transform, slot, Time.unscaledTime, CloseFullScreen, () => Enqueue(() => events.RaiseClicked(unit, slot.Info)), () => GrantReward(slot));
        Enqueue(() => events.RaiseDisplayed(unit, slot.Info));
        Enqueue(() => events.RaiseRevenuePaid(unit, slot.Info));
    }

    private static void RequireFullScreen(AdFormat format)
    {
        if (format is not (AdFormat.Interstitial or AdFormat.Rewarded or AdFormat.AppOpen))
        {
            throw new ArgumentException($"{format} is an ad view, not a full-screen ad.", nameof(format));
        }
    }

    private FullScreenAdEvents EventsOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        _ => AppOpen,
    };

    private FullScreenAdUnit UnitFor(AdFormat format, string unit)
    {
        if (!_fullScreenUnits.TryGetValue((format, unit), out var slot))
        {
            slot = new FullScreenAdUnit(format, unit);
            _fullScreenUnits.Add((format, unit), slot);
        }

        return slot;
    }

    private void AdvanceFullScreen(float now)
    {
        foreach (var slot in _fullScreenUnits.Values)
        {
            if (slot.State != AdUnitState.Loading || slot.LoadDue > now)
            {
                continue;
            }

            var events = EventsOf(slot.Format);
            if (Mode == AdSdkMode.Fail)
            {
                slot.State = AdUnitState.Idle;
                var error = new AdErrorInfo(AdErrorCode.NoFill, "No ad to show");
                Enqueue(() => events.RaiseLoadFailed(slot.Id, error));
            }
            else
            {
                slot.State = AdUnitState.Ready;
                Enqueue(() => events.RaiseLoaded(slot.Id, slot.Info));
            }
        }

        _onScreen?.Advance(now);
    }

    private void GrantReward(FullScreenAdUnit slot) => Enqueue(() => Rewarded.RaiseRewardReceived(slot.Id, HouseReward, slot.Info));

    /// <summary>The close button: the ad leaves the screen now, the game runs again from the next frame, the unit is empty until loaded again, and hidden follows.</summary>
    private void CloseFullScreen()
    {
        if (_onScreen is not { } panel)
        {
            return;
        }

        _onScreen = null;
        panel.Remove();
        GameHost.Current.Hold.Release(GetComponent<Canvas>()!);
        var slot = panel.Unit;
        slot.State = AdUnitState.Idle;
        var events = EventsOf(slot.Format);
        Enqueue(() => events.RaiseHidden(slot.Id, slot.Info));
    }
}
