/*
 * Checks which areas MinimapAreaIndex reports for a query box, as ascending indices into the list
 * it was built from. Each test calls Build first and then Query, which fills a list the caller
 * owns. The second test also builds the same index twice, so nothing from an earlier build may
 * remain.
 */
using System.Numerics;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Tests.Platform;

public class MinimapAreaIndexTests
{
    private static MinimapArea Square(float x, float y, float half, MinimapAreaKind kind = MinimapAreaKind.Building) =>
        new(new Vector2(x - half, y - half), new Vector2(x + half, y + half), kind);

    /// <summary>The query box (centre and half side) and the areas it should find, by index.</summary>
    public static TheoryData<float, float, float, int[]> Queries => new()
    {
        { 0f, 0f, 10f, [0, 1] },
        { 120f, 0f, 10f, [0, 2] },
        { 0f, 0f, 500f, [0, 1, 2, 3, 5] },
        { 290f, 290f, 1f, [0, 3] },
        { 5000f, 5000f, 10f, [] },
        { -5000f, 0f, 4800f, [0, 3, 5] },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void AQuery_FindsEachAreaItsBoxMeets_OnceAndInListOrder(float x, float y, float half, int[] expected)
    {
        var index = new MinimapAreaIndex();
        // The expected numbers are positions in this list. Area 4 has a NaN corner and is in no
        // expected result, yet it still takes up its index, so the last square stays 5.
        index.Build(
        [
            new MinimapArea(new Vector2(-300f), new Vector2(300f), MinimapAreaKind.Ground),
            Square(0f, 0f, 5f),
            Square(125f, 0f, 5f),
            new MinimapArea(new Vector2(-300f, 280f), new Vector2(300f, 292f), MinimapAreaKind.Road),
            new MinimapArea(new Vector2(float.NaN, 0f), new Vector2(10f, 10f), MinimapAreaKind.Park),
            Square(-200f, -250f, 2f),
        ]);
        // The leftover 99 must be gone afterwards, so Query has to clear the list it is given.
        var found = new List<int> { 99 };

        index.Query(new Vector2(x - half, y - half), new Vector2(x + half, y + half), found);

        Assert.Equal(expected, found);
    }

    [Fact]
    public void AnEmptyList_FindsNothing_AndAHugeAreaKeepsTheGridSmall()
    {
        var index = new MinimapAreaIndex();
        var found = new List<int>();
        index.Build([]);
        index.Query(new Vector2(-10f), new Vector2(10f), found);
        Assert.Empty(found);

        // The ground spans 20,000 km, and the small square lies 9,000 km out on both axes, yet a
        // 10 m box there must still find both.
        index.Build([Square(0f, 0f, 1e7f, MinimapAreaKind.Ground), Square(9e6f, 9e6f, 1f)]);
        index.Query(new Vector2(9e6f - 5f), new Vector2(9e6f + 5f), found);
        Assert.Equal([0, 1], found);
    }
}
