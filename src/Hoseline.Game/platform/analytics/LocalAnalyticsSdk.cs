using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Platform.Analytics;

/// <summary>
/// The analytics SDK: progression and design events, stamped with the wall clock from the
/// platform settings and handed to a sink — <c>analytics.jsonl</c> in the data folder when
/// there is one, memory otherwise. Events sent before it is initialised wait and go out then.
/// It lives on a root object kept across scene loads, one per host; when that object goes
/// (the game closing) the sink is closed, which writes out every event sent.
/// </summary>
public sealed class LocalAnalyticsSdk : Behaviour
{
    public const string ObjectName = "AnalyticsSdk";

    private static readonly PerHost<LocalAnalyticsSdk> InstanceSlot = new();

    private readonly List<AnalyticsEvent> _waiting = [];
    private Func<DateTime> _utcNow = () => DateTime.UnixEpoch;

    public static LocalAnalyticsSdk? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>The SDK of the running host; the game's services must have been created.</summary>
    public static LocalAnalyticsSdk Current => Instance ?? throw new InvalidOperationException("No analytics SDK runs on this host.");

    public IAnalyticsSink Sink { get; private set; } = new MemoryAnalyticsSink();

    public bool IsInitialized { get; private set; }

    /// <summary>Makes the SDK's object; a second one on the same host removes itself.</summary>
    public static LocalAnalyticsSdk Create() => new GameObject(ObjectName).AddComponent<LocalAnalyticsSdk>();

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        foreach (var waiting in _waiting)
        {
            Sink.Write(waiting);
        }

        _waiting.Clear();
    }

    public void NewProgressionEvent(ProgressionStatus status, string text) => Send(new AnalyticsEvent(_utcNow(), status, text));

    public void NewDesignEvent(string text) => Send(new AnalyticsEvent(_utcNow(), null, text));

    protected override void Awake()
    {
        if (!OnlyCopy.Claim(InstanceSlot, this))
        {
            return;
        }

        var settings = PlatformSettings.Current;
        _utcNow = settings.UtcNow ?? (() => DateTime.UnixEpoch.AddSeconds(Time.unscaledTime));
        if (settings.DataFolder is { } folder)
        {
            Sink = new JsonLinesAnalyticsSink(folder, GameHost.Current.Log);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            // Even events that were still waiting for the start are written out at the end.
            Initialize();
            Sink.Dispose();
            Instance = null;
        }
    }

    private void Send(AnalyticsEvent analyticsEvent)
    {
        if (IsInitialized)
        {
            Sink.Write(analyticsEvent);
        }
        else
        {
            _waiting.Add(analyticsEvent);
        }
    }
}
