/*
 * Calls the AnalyticsManager component and reads what it sent from the sink that keeps events in
 * memory. The first frame starts the SDK, and events sent before it are held back and reach the
 * sink during that frame. That is why the trigger tests step the host before they send, while the
 * waiting test sends first.
 */
using Hoseline.Engine.Core;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Analytics;

/// <summary>The analytics component: it starts the SDK, and its four ready-made events carry their exact texts.</summary>
public class AnalyticsManagerTests
{
    [Theory]
    [InlineData(nameof(AnalyticsManager.TriggerMissionStart), 2, ProgressionStatus.Start, "2_started")]
    [InlineData(nameof(AnalyticsManager.TriggerMissionComplete), 0, ProgressionStatus.Complete, "0_completed")]
    [InlineData(nameof(AnalyticsManager.TriggerMissionFailed), 11, ProgressionStatus.Fail, "11_failed")]
    public void MissionTrigger_SendsItsProgressionEvent(string trigger, int missionNo, ProgressionStatus status, string text)
    {
        using var services = ServiceHost.Start();
        services.Host.Step();

        // Looking the method up by name lets three triggers with the same int parameter share one
        // test body. It must stay a public instance method, or the lookup gives null and the call
        // throws.
        typeof(AnalyticsManager).GetMethod(trigger)!.Invoke(services.Services.AnalyticsManager, [missionNo]);

        var sent = Assert.Single(Events(services));
        Assert.Equal((status, text, ServiceHost.WallClock), (sent.Status!.Value, sent.Text, sent.Time));
    }

    [Fact]
    public void DesignTrigger_SendsADesignEvent()
    {
        using var services = ServiceHost.Start();
        services.Host.Step();

        services.Services.AnalyticsManager.TriggerDesignEvent("Career_LS--DaySelection");

        var sent = Assert.Single(Events(services));
        Assert.Equal(("design", "Career_LS--DaySelection"), (sent.Kind, sent.Text));
    }

    [Fact]
    public void EventsBeforeTheStart_WaitForIt()
    {
        using var services = ServiceHost.Start();

        AnalyticsSdk.NewDesignEvent("MainMenu--ModeSelection");
        // These two checks must come before the step, which both starts the SDK and delivers the
        // waiting event.
        Assert.False(services.Services.AnalyticsSdk.IsInitialized);
        Assert.Empty(Events(services));

        services.Host.Step();
        Assert.True(services.Services.AnalyticsSdk.IsInitialized);
        Assert.Equal("MainMenu--ModeSelection", Assert.Single(Events(services)).Text);
    }

    [Fact]
    public void SecondCopy_DestroysItsOwnObject()
    {
        using var services = ServiceHost.Start();
        // The services' own manager already exists here, so this one is the second; the step gives
        // it a frame in which to remove itself. The last check makes sure Instance was not taken
        // over by the copy.
        var copy = new GameObject("AnalyticsManager copy").AddComponent<AnalyticsManager>();
        services.Host.Step();

        Assert.True(copy.gameObject.IsDestroyed);
        Assert.Same(services.Services.AnalyticsManager, AnalyticsManager.Instance);
    }

    /// <summary>
    /// The cast needs a host started without a data folder, as here; with any other kind of sink it
    /// throws.
    /// </summary>
    private static IReadOnlyList<AnalyticsEvent> Events(ServiceHost services) =>
        ((MemoryAnalyticsSink)services.Services.AnalyticsSdk.Sink).Events;
}
