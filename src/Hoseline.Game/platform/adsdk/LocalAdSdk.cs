using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Platform.AdSdk;

/// <summary>
/// The ad-mediation SDK the ad service talks to, played locally: house ads for the game itself,
/// drawn as engine UI on the SDK's own canvas in front of everything. It lives on a root object
/// kept across scene loads, one per host. Every event it raises is queued and delivered from its
/// Update on the main thread, never inside the call that caused it. Its waits (start-up, loads,
/// close and reward countdowns) run on real time. While a full-screen ad is up its canvas holds
/// the game, as a phone holds an app behind such an ad: game time, the game's keys and its
/// sounds stand until the ad is closed (the time scale itself is never touched).
/// </summary>
public sealed partial class LocalAdSdk : Behaviour
{
    public const string ObjectName = "AdSdk";
    public const string NetworkName = "House";

    /// <summary>In front of every game canvas.</summary>
    public const int OverlaySortingOrder = 1000;

    public const float InitializeDelay = 0.5f;
    public const float LoadDelay = 1f;

    /// <summary>How many of the latest calls the journal keeps; a game that runs for hours makes tens of thousands.</summary>
    public const int JournalLength = 1024;

    private static readonly PerHost<LocalAdSdk> InstanceSlot = new();

    private readonly Queue<Action> _events = new();
    private readonly Queue<AdSdkCall> _calls = new(JournalLength);
    private string _sdkKey = "";
    private float? _initializeDue;

    public static LocalAdSdk? Instance => InstanceSlot.Value;

    /// <summary>The SDK of the running host; the game's services must have been created.</summary>
    public static LocalAdSdk Current => Instance ?? throw new InvalidOperationException("No ad SDK runs on this host.");

    /// <summary>How it behaves; read from the platform settings at start, and may be switched while running (it applies to the next load).</summary>
    public AdSdkMode Mode { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Whether an SDK key has been set; the key itself is kept private and never logged.</summary>
    public bool HasSdkKey => _sdkKey.Length > 0;

    public string UserId { get; private set; } = "";

    /// <summary>The latest calls made into the SDK, at most <see cref="JournalLength"/>, oldest first.</summary>
    public IReadOnlyCollection<AdSdkCall> Calls => _calls;

    /// <summary>How many calls have been made into the SDK in all, kept in the journal or not.</summary>
    public long CallCount { get; private set; }

    public event Action<SdkConfiguration>? Initialized;

    /// <summary>Makes the SDK's object; a second one on the same host removes itself.</summary>
    public static LocalAdSdk Create() => new GameObject(ObjectName).AddComponent<LocalAdSdk>();

    /// <summary>The calls made since <see cref="CallCount"/> stood at <paramref name="count"/>, oldest first, as far as the journal still keeps them.</summary>
    public IReadOnlyList<AdSdkCall> CallsSince(long count) =>
        _calls.Skip(_calls.Count - (int)Math.Clamp(CallCount - count, 0, _calls.Count)).ToList();

    public void SetSdkKey(string key)
    {
        Record(AdSdkOperation.SetSdkKey);
        _sdkKey = key;
    }

    public void SetUserId(string userId)
    {
        Record(AdSdkOperation.SetUserId);
        UserId = userId;
    }

    /// <summary>Starts the SDK; <see cref="Initialized"/> follows after 0.5 s, or never in the off mode. Asked again once started, it reports again.</summary>
    public void InitializeSdk()
    {
        Record(AdSdkOperation.Initialize);
        if (IsInitialized)
        {
            Enqueue(() => Initialized?.Invoke(new SdkConfiguration(Mode)));
        }
        else if (Mode != AdSdkMode.Off)
        {
            _initializeDue ??= Time.unscaledTime + InitializeDelay;
        }
    }

    protected override void Awake()
    {
        if (!OnlyCopy.Claim(InstanceSlot, this))
        {
            return;
        }

        Mode = PlatformSettings.Current.Ads;
        (GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>()).sortingOrder = OverlaySortingOrder;
    }

    protected override void Update()
    {
        var now = Time.unscaledTime;
        if (_initializeDue <= now)
        {
            _initializeDue = null;
            IsInitialized = true;
            Log.Info($"Ad SDK started ({Mode.ToString().ToLowerInvariant()} ads)");
            Enqueue(() => Initialized?.Invoke(new SdkConfiguration(Mode)));
        }

        AdvanceFullScreen(now);
        AdvanceViews(now);
        DeliverEvents();
    }

    /// <summary>
    /// Delivers the events queued before this frame's delivery began; those raised by the
    /// handlers come next frame. Each is taken off the queue before it runs, so a handler that
    /// throws ends only this frame's delivery and the rest follow in the next.
    /// </summary>
    private void DeliverEvents()
    {
        for (var pending = _events.Count; pending > 0 && _events.Count > 0; pending--)
        {
            _events.Dequeue()();
        }
    }

    private void Enqueue(Action raise) => _events.Enqueue(raise);

    private void Record(AdSdkOperation operation, AdFormat? format = null, string? unit = null, AdViewPosition? anchor = null)
    {
        if (_calls.Count == JournalLength)
        {
            _calls.Dequeue();
        }

        _calls.Enqueue(new AdSdkCall(Time.unscaledTime, operation, format, unit, anchor));
        CallCount++;
    }

    /// <summary>Loads and views need a started SDK; before that a call is noted in the log and dropped.</summary>
    private bool RefuseBeforeStart(string what)
    {
        if (IsInitialized)
        {
            return false;
        }

        Log.Info($"Ad SDK not started yet: {what} ignored");
        return true;
    }
}
