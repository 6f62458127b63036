namespace Hoseline.Desktop.Report;

/// <summary>
/// Collects frame times in milliseconds and gives their percentiles by nearest rank. Samples are
/// counted per microsecond rather than kept, so an hour-long run costs no more memory than a
/// minute: a few thousand distinct times at most.
/// </summary>
public sealed class FrameStats
{
    private const double MicrosecondsPerMillisecond = 1000.0;

    private readonly Dictionary<long, long> _counts = [];
    private long[]? _sortedTimes;

    public long Count { get; private set; }

    /// <summary>Raised after each sample, for what a run watches frame by frame.</summary>
    public event Action? FrameAdded;

    public void Add(double milliseconds)
    {
        var microseconds = (long)Math.Round(milliseconds * MicrosecondsPerMillisecond);
        if (!_counts.TryAdd(microseconds, 1))
        {
            _counts[microseconds]++;
        }
        else
        {
            _sortedTimes = null;
        }

        Count++;
        FrameAdded?.Invoke();
    }

    /// <summary>
    /// The smallest sample that at least <paramref name="percent"/> % of the samples do not exceed
    /// (rank ⌈p·n/100⌉ of the sorted samples, at least 1), to the microsecond; null without samples.
    /// </summary>
    public double? Percentile(double percent)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(percent, 0);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(percent, 100);
        if (Count == 0)
        {
            return null;
        }

        _sortedTimes ??= [.. _counts.Keys.Order()];
        var rank = Rank(percent, Count);
        long seen = 0;
        foreach (var time in _sortedTimes)
        {
            seen += _counts[time];
            if (seen >= rank)
            {
                return time / MicrosecondsPerMillisecond;
            }
        }

        return _sortedTimes[^1] / MicrosecondsPerMillisecond;
    }

    /// <summary>p50, p95, p99 and the maximum (p100).</summary>
    public FrameTimes Summarise() => new(Percentile(50), Percentile(95), Percentile(99), Percentile(100));

    private static long Rank(double percent, long count) => Math.Max(1, (long)Math.Ceiling((percent * count / 100.0) - 1e-9));
}
