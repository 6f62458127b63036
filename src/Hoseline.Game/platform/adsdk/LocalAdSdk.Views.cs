using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Platform.AdSdk;

/// <summary>
/// Banners and the MREC: ad views the SDK owns, not scene objects, so they stay as they are
/// across scene loads until the next show or hide call for their unit.
/// </summary>
public sealed partial class LocalAdSdk
{
    private readonly Dictionary<(AdFormat, string), AdViewUnit> _views = [];

    /// <summary>The events of every banner, whichever unit.</summary>
    public AdViewEvents Banner { get; } = new();

    public AdViewEvents MRec { get; } = new();

    public void CreateBanner(string unit, AdViewPosition position) => CreateAdView(AdFormat.Banner, unit, position);

    public void CreateMRec(string unit, AdViewPosition position) => CreateAdView(AdFormat.MRec, unit, position);

    public void ShowBanner(string unit) => SetVisible(AdFormat.Banner, unit, true);

    public void HideBanner(string unit) => SetVisible(AdFormat.Banner, unit, false);

    public void ShowMRec(string unit) => SetVisible(AdFormat.MRec, unit, true);

    public void HideMRec(string unit) => SetVisible(AdFormat.MRec, unit, false);

    /// <summary>Moves a banner that exists to another anchor.</summary>
    public void UpdateBannerPosition(string unit, AdViewPosition position)
    {
        Record(AdSdkOperation.MoveAdView, AdFormat.Banner, unit, position);
        ViewFor(AdFormat.Banner, unit).Panel?.MoveTo(position);
    }

    /// <summary>Whether the last show or hide call for the view was a show.</summary>
    public bool IsAdViewVisible(AdFormat format, string unit) => _views.TryGetValue((format, unit), out var view) && view.Visible;

    /// <summary>Whether the view is drawn now: visible, and it has an ad.</summary>
    public bool IsAdViewOnScreen(AdFormat format, string unit) => _views.TryGetValue((format, unit), out var view) && (view.Panel?.Active ?? false);

    /// <summary>The view's panel on screen, or null before it is created.</summary>
    public RectTransform? AdViewRect(AdFormat format, string unit) => _views.TryGetValue((format, unit), out var view) ? view.Panel?.Rect : null;

    private AdViewEvents EventsOf(AdViewUnit view) => view.Format == AdFormat.MRec ? MRec : Banner;

    private AdViewUnit ViewFor(AdFormat format, string unit)
    {
        if (!_views.TryGetValue((format, unit), out var view))
        {
            view = new AdViewUnit(format, unit);
            _views.Add((format, unit), view);
        }

        return view;
    }

    /// <summary>Makes the view at its anchor and fetches its ad (1 s). Made again, it only moves.</summary>
    private void CreateAdView(AdFormat format, string unit, AdViewPosition anchor)
    {
        Record(AdSdkOperation.CreateAdView, format, unit, anchor);
        if (RefuseBeforeStart($"creating {format} '{unit}'"))
        {
            return;
        }

        var view = ViewFor(format, unit);
        if (view.Panel is { } panel)
        {
            panel.MoveTo(anchor);
            return;
        }

        var events = EventsOf(view);
        view.Panel = new AdViewPanel(transform, view, anchor, () => Enqueue(() =>
        {
            // A house ad has no page to open: the click expands and collapses it at once.
            events.RaiseClicked(unit, view.Info);
            events.RaiseExpanded(unit, view.Info);
            events.RaiseCollapsed(unit, view.Info);
        }));
        view.Load = AdViewLoad.Loading;
        view.LoadDue = Time.unscaledTime + LoadDelay;
    }

    private void SetVisible(AdFormat format, string unit, bool visible)
    {
        Record(visible ? AdSdkOperation.ShowAdView : AdSdkOperation.HideAdView, format, unit);
        var view = ViewFor(format, unit);
        var wasOnScreen = view.OnScreen;
        view.Visible = visible;
        Refresh(view, wasOnScreen);
    }

    private void AdvanceViews(float now)
    {
        foreach (var view in _views.Values)
        {
            if (view.Load != AdViewLoad.Loading || view.LoadDue > now)
            {
                continue;
            }

            var events = EventsOf(view);
            if (Mode == AdSdkMode.Fail)
            {
                view.Load = AdViewLoad.Failed;
                var error = new AdErrorInfo(AdErrorCode.NoFill, "No ad to show");
                Enqueue(() => events.RaiseLoadFailed(view.Id, error));
            }
            else
            {
                view.Load = AdViewLoad.Loaded;
                Enqueue(() => events.RaiseLoaded(view.Id, view.Info));
                Refresh(view, false);
            }
        }
    }

    /// <summary>Shows or hides the panel; each time the view comes on screen counts as an impression.</summary>
    private void Refresh(AdViewUnit view, bool wasOnScreen)
    {
        view.Panel?.SetActive(view.OnScreen);
        if (view.OnScreen && !wasOnScreen)
        {
            var events = EventsOf(view);
            Enqueue(() => events.RaiseRevenuePaid(view.Id, view.Info));
        }
    }
}
