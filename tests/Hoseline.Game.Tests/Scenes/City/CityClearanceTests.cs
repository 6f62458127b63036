/*
 * Probes the built city's open and closed space through its colliders. Two tests compare boxes on
 * the ground plane, against the carriageways and against the reserved lots; the other three cast
 * rays at kerbs, outer walls and ground. They share one CityScene and only read from it, so their
 * order does not matter. Ground rectangles are Vector2 values whose Y holds the world's Z.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Scenes;

namespace Hoseline.Game.Tests.Scenes.City;

/// <summary>The carriageways stay open, the kerbs are felt, and the mission sites' lots are left for the sites.</summary>
public sealed class CityClearanceTests(CityScene city) : IClassFixture<CityScene>
{
    /// <summary>
    /// Pairs each column with each row, so the count is Blocks times Blocks.
    /// </summary>
    private static IEnumerable<(int Column, int Row)> AllBlocks =>
        Enumerable.Range(0, CityLayout.Blocks).SelectMany(c => Enumerable.Range(0, CityLayout.Blocks).Select(r => (c, r)));

    [Fact]
    public void NoColliderReachesOntoACarriageway()
    {
        // Overlaps compares X and Z only, so a collider high above the road counts as an intruder
        // too. Contact of up to a millimetre is let through, which allows a kerb to touch the
        // road's edge.
        var intruders =
            from collider in city.Colliders
            from street in CityScene.Carriageways()
            where CityScene.Overlaps(collider.bounds, street.Min, street.Max)
            select $"{collider.gameObject.Path} on {street.Name}";

        Assert.Empty(intruders);
    }

    [Fact]
    public void NothingStandsOnAReservedLotButItsGround()
    {
        var lots = CityLayout.Sites.Select(site => (site.Name, site.Lot)).ToList();
        // A thing is on a lot if its own position is inside, or if its collider's box reaches in
        // from outside. A mesh without a collider is judged by its position alone.
        var standing =
            from thing in city.Content.Root.GetComponentsInChildren<Transform>()
            where thing.gameObject.GetComponent<Collider>() is not null || thing.gameObject.GetComponent<MeshRenderer>() is not null
            where thing.gameObject.name != "Lot" && thing.gameObject.name != "Ground"
            from lot in lots
            where CityScene.Inside(thing.position, lot.Lot.Min, lot.Lot.Max)
                || (thing.gameObject.GetComponent<Collider>() is { } collider && CityScene.Overlaps(collider.bounds, lot.Lot.Min, lot.Lot.Max))
            select $"{thing.gameObject.Path} on the {lot.Name} lot";

        Assert.Empty(standing);
    }

    [Fact]
    public void EveryBlockIsKerbedAlongItsStreetsButTheStationsForecourt()
    {
        // A ray just above the road, from each street's centre towards the middle of each block side, meets the kerb at the road's edge.
        var missing = new List<string>();
        foreach (var block in AllBlocks)
        {
            var (min, max) = CityLayout.BlockOf(block);
            var middle = (min + max) * 0.5f;
            // Each ray starts 6 m outside one side of the block and points back at it. At 0.08 m
            // it can only meet things that stand above the road surface.
            var sides = new (Vector3 From, Vector3 Towards, string Name)[]
            {
                (new Vector3(middle.X, 0.08f, min.Y - 6f), Vector3.UnitZ, "south"),
                (new Vector3(middle.X, 0.08f, max.Y + 6f), -Vector3.UnitZ, "north"),
                (new Vector3(min.X - 6f, 0.08f, middle.Y), Vector3.UnitX, "west"),
                (new Vector3(max.X + 6f, 0.08f, middle.Y), -Vector3.UnitX, "east"),
            };
            foreach (var (from, towards, name) in sides)
            {
                // A hit alone is not enough: it must lie half a road width away, within a
                // centimetre, and the collider's top must not exceed kerb height. A wall at the
                // road's edge therefore does not pass for a kerb.
                var kerbed = city.Physics.Raycast(from, towards, 10f, Layers.AllMask, out var hit)
                    && MathF.Abs(hit.distance - (CityLayout.RoadWidth * 0.5f)) < 0.01f
                    && hit.collider.bounds.max.Y <= CityLayout.KerbHeight + 1e-3f;
                var isStationFront = block == CityLayout.StationBlock && name == "north";
                // Equal values are the wrong ones: true and true is a kerb across the forecourt,
                // false and false is an ordinary side without a kerb.
                if (kerbed == isStationFront)
                {
                    missing.Add($"block {block} {name}: {(kerbed ? "kerbed across the forecourt" : "no kerb")}");
                }
            }
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void TheCityIsWalledInAllRound()
    {
        // From the middle of the ring road's outer lanes, outwards and at truck height, something solid stops the truck.
        var ring = -CityLayout.Edge;
        foreach (var along in new[] { -250f, -120f, 0f, 75f, 230f })
        {
            // Each start is paired with the direction away from the city's centre. Five positions
            // on four sides make 20 rays, and each must hit something within 60 m.
            foreach (var (from, outward) in new[]
            {
                (new Vector3(along, 1f, ring), Vector3.UnitZ), (new Vector3(along, 1f, -ring), -Vector3.UnitZ),
                (new Vector3(ring, 1f, along), Vector3.UnitX), (new Vector3(-ring, 1f, along), -Vector3.UnitX),
            })
            {
                Assert.True(city.Physics.Raycast(from, outward, 60f, Layers.AllMask, out _), $"the city is open beyond {from} towards {outward}");
            }
        }
    }

    [Fact]
    public void TheGroundHoldsTheRoadAtLevelZeroUnderTheWholeCityAndBeyond()
    {
        var reach = -CityLayout.Edge + 100f;
        // The points are the centre, three corners 100 m past the city's edge, and a spot on a
        // street line.
        foreach (var (x, z) in new[] { (0f, 0f), (-reach, -reach), (reach, reach), (-reach, reach), (CityLayout.StreetLine(4), 33f) })
        {
            Assert.True(city.Physics.Raycast(new Vector3(x, 0.5f, z), -Vector3.UnitY, 2f, Layers.AllMask, out var hit), $"no ground at {x}, {z}");
            // The ray runs from 0.5 down to -1.5 and reports its first hit, so anything lying on
            // the ground at these points would raise the height and fail the test.
            Assert.Equal(0f, hit.point.Y, 1e-3f);
        }
    }
}
