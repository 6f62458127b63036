using System.Runtime.CompilerServices;

namespace Hoseline.Game.Ads;

/// <summary>
/// The service's own record of what the screens asked of it, operation by operation and hooks
/// included, so that the placements can be checked against the moments they belong to. Like
/// the SDK's journal it keeps only the latest calls, and counts them all.
/// </summary>
public sealed partial class AdManager
{
    /// <summary>How many of the latest calls the journal keeps.</summary>
    public const int JournalLength = 256;

    private readonly Queue<string> _calls = new(JournalLength);

    /// <summary>How many calls the screens have made into the service in all.</summary>
    public long CallCount { get; private set; }

    /// <summary>The operations called since <see cref="CallCount"/> stood at <paramref name="count"/>, oldest first, as far as the journal keeps them; <see cref="MissionStart"/> with its number, "MissionStart(3)".</summary>
    public IReadOnlyList<string> CallsSince(long count) =>
        _calls.Skip(_calls.Count - (int)Math.Clamp(CallCount - count, 0, _calls.Count)).ToList();

    private void Note([CallerMemberName] string operation = "")
    {
        if (_calls.Count == JournalLength)
        {
            _calls.Dequeue();
        }

        _calls.Enqueue(operation);
        CallCount++;
    }
}
