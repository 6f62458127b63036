/*
 * Checks the percentiles and summary of collected frame times. Samples are added in any order, and
 * a percentile is an actual sample, never a value between two. Expected figures are compared
 * exactly, so samples must be kept unrounded.
 */
using Hoseline.Desktop.Report;

namespace Hoseline.Desktop.Tests.Report;

public class FrameStatsTests
{
    /// <summary>
    /// The rank is percent times count over 100, rounded up and at least 1: 30 percent of five
    /// samples is 1.5, so the second, 20. Zero percent gives the first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 15.0, 20, 35, 40, 50 }, 5, 15)]
    [InlineData(new[] { 15.0, 20, 35, 40, 50 }, 30, 20)]
    [InlineData(new[] { 15.0, 20, 35, 40, 50 }, 40, 20)]
    [InlineData(new[] { 15.0, 20, 35, 40, 50 }, 50, 35)]
    [InlineData(new[] { 15.0, 20, 35, 40, 50 }, 100, 50)]
    [InlineData(new[] { 50.0, 15, 40, 20, 35 }, 50, 35)]
    [InlineData(new[] { 7.0 }, 0, 7)]
    [InlineData(new[] { 7.0 }, 99, 7)]
    [InlineData(new[] { 1.0, 2 }, 50, 1)]
    [InlineData(new[] { 1.0, 2 }, 51, 2)]
    [InlineData(new[] { 3.0, 3, 1, 1 }, 50, 1)]
    public void Percentile_IsTheNearestRankOfTheSortedSamples(double[] samples, double percent, double expected)
    {
        var stats = Collect(samples);

        Assert.Equal(expected, stats.Percentile(percent));
    }

    [Theory]
    [InlineData(60, 95, 57)]
    [InlineData(60, 50, 30)]
    [InlineData(100, 99, 99)]
    [InlineData(1000, 99, 990)]
    public void Percentile_OfExactRanks_DoesNotRoundUpToTheNextSample(int count, double percent, double expected)
    {
        // Samples 1..count: the p-th percentile is sample p·count/100 exactly, where floating error could push the rank one higher.
        var stats = Collect(Enumerable.Range(1, count).Select(i => (double)i));

        Assert.Equal(expected, stats.Percentile(percent));
    }

    [Fact]
    public void Summary_GivesP50P95P99AndTheMaximum()
    {
        // Added from 20.0 down to 0.1, so sorting is needed; ranks 100, 190 and 198 of 200 give
        // 10.0, 19.0 and 19.8.
        var stats = Collect(Enumerable.Range(1, 200).Reverse().Select(i => i / 10.0));

        Assert.Equal(new FrameTimes(10.0, 19.0, 19.8, 20.0), stats.Summarise());
    }

    [Fact]
    public void FramesLongerThanATenthOfASecond_CountAsMuchAsShortOnes()
    {
        // Fractions and very long frames must survive as they are. With six samples, 80 percent is
        // rank 4.8, so the fifth, 250.125.
        var stats = Collect([0.5, 99.999, 100.0, 250.125, 250.125, 4000.0]);

        Assert.Equal(new FrameTimes(100.0, 4000.0, 4000.0, 4000.0), stats.Summarise());
        Assert.Equal(99.999, stats.Percentile(30));
        Assert.Equal(250.125, stats.Percentile(80));
    }

    [Fact]
    public void WithoutSamples_EveryFigureIsNull()
    {
        var stats = new FrameStats();

        Assert.Null(stats.Percentile(50));
        Assert.Equal(new FrameTimes(null, null, null, null), stats.Summarise());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(100.5)]
    public void PercentOutsideZeroToHundred_IsRefused(double percent)
    {
        // One sample is added so that the refusal is put to a filled collection, not to an empty
        // one, which answers null.
        Assert.Throws<ArgumentOutOfRangeException>(() => Collect([1.0]).Percentile(percent));
    }

    private static FrameStats Collect(IEnumerable<double> samples)
    {
        var stats = new FrameStats();
        foreach (var sample in samples)
        {
            stats.Add(sample);
        }

        return stats;
    }
}
