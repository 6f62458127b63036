/*
 * Tests how IndexRange.Append builds a list of index runs, each a first index and a count, joining
 * neighbours as they arrive.
 */
using Hoseline.Desktop.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class IndexRangeTests
{
    /// <summary>
    /// An empty run does not break a join: (0, 6), (6, 0), (6, 3) gives (0, 9). Runs are not
    /// sorted, so (12, 3) then (0, 12) stay apart although they touch.
    /// </summary>
    public static TheoryData<(int, int)[], (int, int)[]> Runs => new()
    {
        { [(0, 6), (6, 3), (9, 12)], [(0, 21)] },
        { [(0, 6), (12, 3)], [(0, 6), (12, 3)] },
        { [(0, 6), (6, 0), (6, 3)], [(0, 9)] },
        { [(3, 0)], [] },
        { [(12, 3), (0, 12)], [(12, 3), (0, 12)] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void RunsThatFollowOn_AreJoined_EmptyOnesDropped_OthersKeptInOrder((int, int)[] added, (int, int)[] expected)
    {
        var runs = new List<IndexRange>();

        foreach (var (first, count) in added)
        {
            IndexRange.Append(runs, new IndexRange(first, count));
        }

        Assert.Equal(expected.Select(r => new IndexRange(r.Item1, r.Item2)), runs);
    }
}
