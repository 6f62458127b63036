/*
 * Records the SDK's ad events as plain texts in the order they are raised, so a test can compare a
 * whole sequence at once. The constructor subscribes to everything and nothing unsubscribes, so
 * create the journal before the events of interest; earlier ones are missed.
 */
using Hoseline.Game.Platform.AdSdk;

namespace Hoseline.Game.Tests.Support;

/// <summary>Writes every event of the SDK's full-screen kinds into one list, as "Kind.Event unit".</summary>
internal sealed class EventJournal
{
    public EventJournal(LocalAdSdk sdk)
    {
        Listen("Interstitial", sdk.Interstitial);
        Listen("Rewarded", sdk.Rewarded);
        Listen("AppOpen", sdk.AppOpen);
        // Subscribed apart from Listen, which handles just the events that the three kinds share.
        sdk.Rewarded.RewardReceived += (unit, _, _) => Entries.Add($"Rewarded.RewardReceived {unit}");
        sdk.Initialized += _ => Entries.Add("Initialized");
    }

    public List<string> Entries { get; } = [];

    /// <summary>
    /// The kind becomes the prefix that tells apart equal events, as in "Rewarded.Hidden" and
    /// "AppOpen.Hidden".
    /// </summary>
    private void Listen(string kind, FullScreenAdEvents events)
    {
        events.Loaded += (unit, _) => Entries.Add($"{kind}.Loaded {unit}");
        events.LoadFailed += (unit, _) => Entries.Add($"{kind}.LoadFailed {unit}");
        events.Displayed += (unit, _) => Entries.Add($"{kind}.Displayed {unit}");
        events.Clicked += (unit, _) => Entries.Add($"{kind}.Clicked {unit}");
        events.RevenuePaid += (unit, _) => Entries.Add($"{kind}.RevenuePaid {unit}");
        events.Hidden += (unit, _) => Entries.Add($"{kind}.Hidden {unit}");
        events.DisplayFailed += (unit, _, _) => Entries.Add($"{kind}.DisplayFailed {unit}");
    }
}
