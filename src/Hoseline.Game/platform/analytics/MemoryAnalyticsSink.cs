namespace Hoseline.Game.Platform.Analytics;

/// <summary>Keeps analytics events in memory: for runs without a data folder, and for tests.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly List<AnalyticsEvent> _events = [];

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public void Write(AnalyticsEvent analyticsEvent) => _events.Add(analyticsEvent);

    public void Dispose()
    {
    }
}
