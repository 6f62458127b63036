namespace Hoseline.Desktop.Report;

/// <summary>Collects frame times in milliseconds and gives their percentiles by nearest rank.</summary>
public sealed class FrameStats
{
    private readonly List<double> _samples = [];
    private bool _sorted = true;

    public int Count => _samples.Count;

    public void Add(double milliseconds)
    {
        _samples.Add(milliseconds);
        _sorted = false;
    }

    /// <summary>
    /// The smallest sample that at least <paramref name="percent"/> % of the samples do not exceed
    /// (rank ⌈p·n/100⌉ of the sorted samples, at least 1); null without samples.
    /// </summary>
    public double? Percentile(double percent)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(percent, 0);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(percent, 100);
        if (_samples.Count == 0)
        {
            return null;
        }

        // Sorted in place, once until the next sample: a long headless run holds millions of them.
        if (!_sorted)
        {
            _samples.Sort();
            _sorted = true;
        }

        return _samples[Rank(percent, _samples.Count) - 1];
    }

    /// <summary>p50, p95, p99 and the maximum (p100).</summary>
    public FrameTimes Summarise() => new(Percentile(50), Percentile(95), Percentile(99), Percentile(100));

    private static int Rank(double percent, int count) => Math.Max(1, (int)Math.Ceiling((percent * count / 100.0) - 1e-9));
}
