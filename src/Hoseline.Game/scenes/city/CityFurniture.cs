using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// Where the street furniture stands: signals on two opposite corners of the busier junctions,
/// street lights staggered along every street, trees lining the avenues, and the small things of
/// the pavements: hydrants, benches with bins, and bollards at the signalled corners. Everything stands
/// on a pavement a metre or more in from the kerb, never on the carriageway, and nothing stands
/// in front of a mission site's parking spot or across the station's dropped kerb.
/// </summary>
internal static class CityFurniture
{
    /// <summary>Junctions, by street index on X and Z, that have traffic signals and crossings.</summary>
    public static readonly IReadOnlySet<(int Column, int Row)> SignalJunctions = new HashSet<(int, int)>
    {
        (1, 1), (3, 1), (5, 1), (2, 2), (4, 2), (1, 3), (3, 3), (5, 3), (2, 4), (4, 4), (1, 5), (3, 5),
    };

    /// <summary>Streets lined with trees: indexes of the lines along Z (constant X), and of those along X (constant Z).</summary>
    private static readonly int[] AvenuesAlongZ = [3];
    private static readonly int[] AvenuesAlongX = [3, 5];

    /// <summary>Posts stand this far from the street's centre line: a metre in from the kerb.</summary>
    public const float PostOffset = (CityLayout.RoadWidth * 0.5f) + 1f;

    /// <summary>Trees stand further in, so their crowns hardly reach over the road.</summary>
    public const float TreeOffset = (CityLayout.RoadWidth * 0.5f) + 2.5f;

    /// <summary>No furniture within this distance of a site's parking spot.</summary>
    public const float SiteClearance = 20f;

    private static readonly float[] LightSpots = [30f, 70f];
    private static readonly float[] TreeSpots = [15f, 50f, 85f];

    /// <summary>Hydrants stand by the kerb, benches and bins back by the buildings, out of the posts' and trees' way.</summary>
    private const float HydrantOffset = (CityLayout.RoadWidth * 0.5f) + 0.6f;
    private const float BenchOffset = (CityLayout.RoadWidth * 0.5f) + 3.2f;
    private const float BollardOffset = (CityLayout.RoadWidth * 0.5f) + 0.45f;
    private const float HydrantSpot = 22f;
    private const float BenchSpot = 58f;
    private const float BinSpot = 61.5f;

    /// <summary>Bollards guard the corners of the signalled junctions, just past their crossings.</summary>
    private static readonly float[] BollardSpots = [11.5f, 13.5f];

    public static void Build(StreetFurniture furniture, Transform root)
    {
        var group = new GameObject("Street Furniture", root).transform;
        var foot = CityLayout.KerbHeight;
        foreach (var (i, j) in SignalJunctions)
        {
            var junction = new Vector3(CityLayout.StreetLine(i), foot, CityLayout.StreetLine(j));
            var corner = new Vector3(PostOffset, 0f, PostOffset);
            Place(p => furniture.Signal(p, Vector3.UnitZ, green: true, group), junction + corner);
            Place(p => furniture.Signal(p, -Vector3.UnitZ, green: false, group), junction - corner);
        }

        for (var line = 0; line <= CityLayout.Blocks; line++)
        {
            var across = CityLayout.StreetLine(line);
            for (var segment = 0; segment < CityLayout.Blocks; segment++)
            {
                var start = CityLayout.StreetLine(segment);
                for (var k = 0; k < LightSpots.Length; k++)
                {
                    // Staggered: one side, then the other, swapping street to street.
                    var side = (line + segment + k) % 2 == 0 ? 1f : -1f;
                    var along = start + LightSpots[k];
                    Place(p => furniture.StreetLight(p, new Vector3(-side, 0f, 0f), group), new Vector3(across + (side * PostOffset), foot, along));
                    Place(p => furniture.StreetLight(p, new Vector3(0f, 0f, -side), group), new Vector3(along, foot, across + (side * PostOffset)));
                }

                PavementThings(furniture, group, line, segment);
                foreach (var spot in TreeSpots)
                {
                    foreach (var side in new[] { -1f, 1f })
                    {
                        var along = start + spot;
                        var seed = (line * 1000) + (segment * 10) + (int)spot + (side > 0 ? 5 : 0);
                        if (AvenuesAlongZ.Contains(line))
                        {
                            Place(p => furniture.Tree(p, group, seed), new Vector3(across + (side * TreeOffset), foot, along));
                        }

                        if (AvenuesAlongX.Contains(line))
                        {
                            Place(p => furniture.Tree(p, group, seed + 500), new Vector3(along, foot, across + (side * TreeOffset)));
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// The small things on the pavements either side of one stretch of street: a hydrant on one
    /// side, a bench with a bin beside it on every other stretch, and bollards at the corners of
    /// signalled junctions. Only the sides that edge a block have a pavement to stand on.
    /// </summary>
    private static void PavementThings(StreetFurniture furniture, Transform group, int line, int segment)
    {
        var foot = CityLayout.KerbHeight;
        var across = CityLayout.StreetLine(line);
        var start = CityLayout.StreetLine(segment);
        foreach (var alongZ in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var block = side > 0f ? line : line - 1;
                if (block < 0 || block >= CityLayout.Blocks)
                {
                    continue;
                }

                Vector3 At(float along, float offset) => alongZ
                    ? new Vector3(across + (side * offset), foot, start + along)
                    : new Vector3(start + along, foot, across + (side * offset));
                var towardsRoad = alongZ ? new Vector3(-side, 0f, 0f) : new Vector3(0f, 0f, -side);
                var salt = (line * 31) + (segment * 7) + (alongZ ? 3 : 0) + (side > 0f ? 1 : 0);
                if (Variation.Of(salt, 60) < 0.4f)
                {
                    Place(p => furniture.Hydrant(p, group), At(HydrantSpot, HydrantOffset));
                }

                if (Variation.Of(salt, 61) < 0.5f)
                {
                    Place(p => furniture.Bench(p, towardsRoad, group), At(BenchSpot, BenchOffset));
                    Place(p => furniture.Bin(p, group), At(BinSpot, BenchOffset + 0.2f));
                }

                var startSignals = SignalJunctions.Contains(alongZ ? (line, segment) : (segment, line));
                var endSignals = SignalJunctions.Contains(alongZ ? (line, segment + 1) : (segment + 1, line));
                foreach (var spot in BollardSpots)
                {
                    if (startSignals)
                    {
                        Place(p => furniture.Bollard(p, group), At(spot, BollardOffset));
                    }

                    if (endSignals)
                    {
                        Place(p => furniture.Bollard(p, group), At(CityLayout.Pitch - spot, BollardOffset));
                    }
                }
            }
        }
    }

    /// <summary>Whether a piece of furniture may stand here: clear of every site's parking spot and of the station's forecourt.</summary>
    public static bool IsClear(Vector3 position)
    {
        var ground = new Vector2(position.X, position.Z);
        foreach (var site in CityLayout.Sites)
        {
            if (Vector2.Distance(ground, new Vector2(site.Marker.X, site.Marker.Z)) < SiteClearance)
            {
                return false;
            }
        }

        // The station's frontage, its dropped kerb and a few metres either side, stays open.
        var (court, courtEnd) = FireStation.Forecourt;
        var frontage = ground.X > court.X - 4f && ground.X < courtEnd.X + 4f && ground.Y > court.Y && ground.Y < courtEnd.Y;
        return !frontage;
    }

    private static void Place(Action<Vector3> make, Vector3 position)
    {
        if (IsClear(position))
        {
            make(position);
        }
    }
}
