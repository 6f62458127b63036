/*
 * Tests the facade planner on plain numbers, with no scene or host. Each test derives a style from
 * a seed and a centrality, asks FacadeLayout.Plan for the openings of a face, and checks their
 * edges, kinds and counts. The two theories run 200 seeds over each of the listed faces, so a
 * failure message in the first names the seed needed to repeat it.
 */
using Hoseline.Game.Scenes.City;

namespace Hoseline.Game.Tests.Scenes.City;

/// <summary>Where a facade's windows, doors and shop fronts go, across every style the seeds give.</summary>
public sealed class FacadeLayoutTests
{
    /// <summary>Fronts from a narrow house to a whole side of a block, low and tall, busy and quiet, street fronts and end walls.</summary>
    public static TheoryData<float, int, float, bool> Faces => new()
    {
        { 3.5f, 2, 0f, true },
        { 7.6f, 3, 0.2f, true },
        { 15f, 4, 0.5f, true },
        { 19f, 6, 1f, true },
        { 23f, 5, 0.8f, true },
        { 39f, 8, 1f, true },
        { 79f, 3, 0.3f, true },
        { 16f, 7, 0.6f, false },
        { 20f, 3, 0f, false },
    };

    /// <summary>
    /// Openings are measured in the face's own coordinates: Left and Right along its width, Bottom
    /// and Top up from the ground.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faces))]
    public void NoOpeningCutsAnotherOrLeavesTheFace_WhateverTheSeed(float width, int storeys, float centrality, bool street)
    {
        for (var seed = 0; seed < 200; seed++)
        {
            var style = FacadeStyle.From(seed, centrality);
            var openings = FacadeLayout.Plan(width, storeys, style, street, seed);
            for (var i = 0; i < openings.Count; i++)
            {
                var o = openings[i];
                // The end piers must stay solid on both sides; the centimetre of slack absorbs
                // float rounding.
                Assert.True(o.Left >= FacadeLayout.EndPier - 0.01f && o.Right <= width - FacadeLayout.EndPier + 0.01f, $"seed {seed}: {o} runs past the end piers of a {width} m face");
                // At least 0.2 m of wall must remain between the highest opening and the top of
                // the last storey.
                Assert.True(o.Bottom >= 0f && o.Top <= (storeys * FacadeStyle.Storey) - 0.2f, $"seed {seed}: {o} is not below the roof of {storeys} storeys");
                // Starting at i + 1 takes each pair once and never compares an opening with
                // itself; four openings make six pairs.
                for (var j = i + 1; j < openings.Count; j++)
                {
                    // A door and its shop window share the unit's wall but never the glass.
                    Assert.False(o.Overlaps(openings[j], FacadeLayout.Gap - 0.01f), $"seed {seed}: {o} and {openings[j]} overlap");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Faces))]
    public void AStreetFrontHasAGroundFloorDoor_AnEndWallNone_AndEveryUpperFloorItsWindows(float width, int storeys, float centrality, bool street)
    {
        for (var seed = 0; seed < 200; seed++)
        {
            var style = FacadeStyle.From(seed, centrality);
            var openings = FacadeLayout.Plan(width, storeys, style, street, seed);
            // A face too narrow for two end piers, a door and a gap must stay blank, even on a
            // street. The checks below would not hold for it, so the loop moves on to the next
            // seed.
            if (width < (2f * FacadeLayout.EndPier) + FacadeStyle.DoorWidth + FacadeLayout.Gap)
            {
                Assert.Empty(openings);
                continue;
            }

            var doors = openings.Where(o => o.Kind == OpeningKind.Door).ToList();
            // This works both ways: a street front needs at least one door, an end wall must have
            // none.
            Assert.Equal(street, doors.Count > 0);
            // Doors start at ground level. On an end wall the list is empty and this passes.
            Assert.All(doors, door => Assert.Equal(0f, door.Bottom));
            var (bays, _) = FacadeLayout.Bays(width, style.Bay);
            // Counting starts at 1 because the ground floor follows other rules. Storey 1 spans
            // from one storey height to two.
            for (var storey = 1; storey < storeys; storey++)
            {
                var (floor, ceiling) = (storey * FacadeStyle.Storey, (storey + 1) * FacadeStyle.Storey);
                // A window counts only if it lies wholly within the storey, so one that straddles
                // two floors leaves the count short of one per bay.
                Assert.Equal(bays, openings.Count(o => o.Kind == OpeningKind.Window && o.Bottom >= floor && o.Top <= ceiling));
            }
        }
    }

    [Fact]
    public void ShopsComeWithADoorEach_AndOnlyOnStreetFronts()
    {
        // Not each seed gives a style with shops, so 300 are tried at centrality 1 and only those
        // with shops are kept.
        var shops = Enumerable.Range(0, 300).Select(seed => (seed, style: FacadeStyle.From(seed, 1f))).Where(x => x.style.Shops).ToList();
        // Without a single shop style the loop would check nothing.
        Assert.NotEmpty(shops);
        foreach (var (seed, style) in shops)
        {
            var front = FacadeLayout.Plan(24f, 4, style, street: true, seed);
            // Only the counts are matched, not which door belongs to which window.
            Assert.Equal(front.Count(o => o.Kind == OpeningKind.ShopWindow), front.Count(o => o.Kind == OpeningKind.Door));
            Assert.DoesNotContain(FacadeLayout.Plan(24f, 4, style, street: false, seed), o => o.Kind == OpeningKind.ShopWindow);
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameFront_AndNeighboursDiffer()
    {
        // Both the style and the plan take the seed, so the comparison below covers the two
        // together.
        var fronts = Enumerable.Range(0, 40).Select(seed => FacadeLayout.Plan(30f, 5, FacadeStyle.From(seed, 0.5f), street: true, seed)).ToList();
        for (var seed = 0; seed < fronts.Count; seed++)
        {
            // The lists are compared opening by opening, so the order of the plan must repeat as
            // well.
            Assert.Equal(fronts[seed], FacadeLayout.Plan(30f, 5, FacadeStyle.From(seed, 0.5f), street: true, seed));
        }

        // At least 11 of the 40 fronts must differ, judged by the text of their openings.
        Assert.True(fronts.Select(f => string.Join(";", f)).Distinct().Count() > 10, "the seeds hardly vary the fronts");
    }
}
