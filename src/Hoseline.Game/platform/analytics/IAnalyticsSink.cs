namespace Hoseline.Game.Platform.Analytics;

/// <summary>Where analytics events go. Disposing it delivers everything written so far.</summary>
public interface IAnalyticsSink : IDisposable
{
    void Write(AnalyticsEvent analyticsEvent);
}
