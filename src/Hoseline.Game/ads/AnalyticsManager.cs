using System.Globalization;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Platform.Analytics;

namespace Hoseline.Game.Ads;

/// <summary>
/// Starts the analytics SDK and offers ready-made mission events. The single instance survives
/// scene loads; a copy made later removes its own object. The screens send their own events
/// straight to the SDK; these four are for builds that want them.
/// </summary>
public sealed class AnalyticsManager : Behaviour
{
    private static readonly PerHost<AnalyticsManager> InstanceSlot = new();

    public static AnalyticsManager? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    public void TriggerMissionStart(int missionNo) =>
        AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Start, Number(missionNo) + "_started");

    public void TriggerMissionComplete(int missionNo) =>
        AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Complete, Number(missionNo) + "_completed");

    public void TriggerMissionFailed(int missionNo) =>
        AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Fail, Number(missionNo) + "_failed");

    public void TriggerDesignEvent(string eventName) => AnalyticsSdk.NewDesignEvent(eventName);

    protected override void Awake() => OnlyCopy.Claim(InstanceSlot, this);

    protected override void Start() => AnalyticsSdk.Initialize();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
