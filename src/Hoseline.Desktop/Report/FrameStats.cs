namespace Hoseline.Desktop.Report;

/// <summary>
/// Collects frame times in milliseconds and gives their percentiles by nearest rank, to the
/// microsecond. Samples are counted, not kept: up to a tenth of a second in one fixed table of
/// a count per microsecond, made once, the rare longer frames in a small map beside it — so an
/// hour-long run costs no more memory than a minute.
/// </summary>
public sealed class FrameStats
{
    private const double MicrosecondsPerMillisecond = 1000.0;

    /// <summary>Frames shorter than this many microseconds are counted in the table.</summary>
    private const int TableMicroseconds = 100_000;

    private readonly long[] _table = new long[TableMicroseconds];
    private readonly SortedDictionary<long, long> _longer = [];

    public long Count { get; private set; }

    /// <summary>Raised after each sample, for what a run watches frame by frame.</summary>
    public event Action? FrameAdded;

    public void Add(double milliseconds)
    {
        var microseconds = Math.Max(0L, (long)Math.Round(milliseconds * MicrosecondsPerMillisecond));
        if (microseconds < TableMicroseconds)
        {
            _table[microseconds]++;
        }
        else
        {
            _longer[microseconds] = _longer.GetValueOrDefault(microseconds) + 1;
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

        var rank = Rank(percent, Count);
        long seen = 0;
        for (var time = 0; time < TableMicroseconds; time++)
        {
            seen += _table[time];
            if (seen >= rank)
            {
                return time / MicrosecondsPerMillisecond;
            }
        }

        foreach (var (time, count) in _longer)
        {
            seen += count;
            if (seen >= rank)
            {
                return time / MicrosecondsPerMillisecond;
            }
        }

        return _longer.Keys.Last() / MicrosecondsPerMillisecond;
    }

    /// <summary>p50, p95, p99 and the maximum (p100).</summary>
    public FrameTimes Summarise() => new(Percentile(50), Percentile(95), Percentile(99), Percentile(100));

    private static long Rank(double percent, long count) => Math.Max(1, (long)Math.Ceiling((percent * count / 100.0) - 1e-9));
}
