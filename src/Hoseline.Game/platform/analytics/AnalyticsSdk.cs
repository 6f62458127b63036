namespace Hoseline.Game.Platform.Analytics;

/// <summary>The analytics SDK of the running host, for the screens that send events. Fire and forget: nothing is returned.</summary>
public static class AnalyticsSdk
{
    public static void Initialize() => LocalAnalyticsSdk.Current.Initialize();

    public static void NewProgressionEvent(ProgressionStatus status, string text) => LocalAnalyticsSdk.Current.NewProgressionEvent(status, text);

    public static void NewDesignEvent(string text) => LocalAnalyticsSdk.Current.NewDesignEvent(text);
}
