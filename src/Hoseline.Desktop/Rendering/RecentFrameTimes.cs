namespace Hoseline.Desktop.Rendering;

/// <summary>The work times of the last few frames, oldest dropped first, with their percentiles by nearest rank.</summary>
public sealed class RecentFrameTimes(int capacity)
{
    private readonly double[] _times = new double[capacity];
    private readonly double[] _sorted = new double[capacity];
    private int _next;

    public int Count { get; private set; }

    public bool IsFull => Count == _times.Length;

    public void Add(double ms)
    {
        _times[_next] = ms;
        _next = (_next + 1) % _times.Length;
        Count = Math.Min(Count + 1, _times.Length);
    }

    public void Clear()
    {
        Count = 0;
        _next = 0;
    }

    /// <summary>The smallest time that at least <paramref name="percent"/> % of the frames do not exceed; 0 without frames.</summary>
    public double Percentile(double percent)
    {
        if (Count == 0)
        {
            return 0;
        }

        // Until the window is full, the frames it holds are the first Count.
        Array.Copy(_times, _sorted, Count);
        Array.Sort(_sorted, 0, Count);
        return _sorted[Math.Max(1, (int)Math.Ceiling(percent * Count / 100.0)) - 1];
    }
}
