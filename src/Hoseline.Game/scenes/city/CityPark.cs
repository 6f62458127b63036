using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// A park on a city block's lot: two paths crossing in the middle, a pond in one quarter,
/// benches beside the paths and trees scattered over the rest of the grass.
/// </summary>
internal static class CityPark
{
    private const float PathWidth = 4f;
    private const float TreeSpacing = 11f;

    /// <summary>The pond's size across X and Z, in the quarter north-east of the crossing.</summary>
    private static readonly Vector2 PondSize = new(16f, 11f);

    public static void Build(CityKit kit, StreetFurniture furniture, (Vector2 Min, Vector2 Max) lot, Transform parent, int seed)
    {
        var park = new GameObject("Park", parent).transform;
        var size = lot.Max - lot.Min;
        var middle = (lot.Min + lot.Max) * 0.5f;
        var top = CityLayout.KerbHeight + 0.005f;
        var materials = kit.Materials;
        CityKit.Piece("Path", kit.TiledPlane(PathWidth, size.Y, CityBlocks.PavingTile), materials.Pavement, new Vector3(middle.X, top, middle.Y), park);

        // The east-west path in two halves, either side of the north-south one, so no two surfaces overlap.
        var half = (size.X - PathWidth) * 0.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            var centre = new Vector3(middle.X + (side * (PathWidth + half) * 0.5f), top, middle.Y);
            CityKit.Piece("Path", kit.TiledPlane(half, PathWidth, CityBlocks.PavingTile), materials.Pavement, centre, park);
        }

        var pond = middle + (size * 0.22f);
        CityKit.Piece("Pond", kit.Post, materials.Water, new Vector3(pond.X, top + 0.01f, pond.Y), park, scale: new Vector3(PondSize.X, 0.02f, PondSize.Y));
        foreach (var (dx, dz, yaw) in new[] { (4f, 10f, 90f), (-4f, -12f, 90f), (12f, -4f, 0f), (-14f, 4f, 0f) })
        {
            var bench = new Vector3(middle.X + dx, CityLayout.KerbHeight + 0.25f, middle.Y + dz);
            var size3 = yaw == 0f ? new Vector3(2f, 0.5f, 0.6f) : new Vector3(0.6f, 0.5f, 2f);
            kit.SolidBox("Bench", bench, size3, materials.Bench, 1f, park);
        }

        // Trees on a loose grid over the grass, clear of the paths, the pond and the lot's edge.
        var i = 0;
        for (var x = lot.Min.X + 5f; x < lot.Max.X - 4f; x += TreeSpacing)
        {
            for (var z = lot.Min.Y + 5f; z < lot.Max.Y - 4f; z += TreeSpacing)
            {
                i++;
                var spot = new Vector2(x, z) + (new Vector2(Variation.Of(seed, i, 1) - 0.5f, Variation.Of(seed, i, 2) - 0.5f) * 5f);
                var offPath = MathF.Abs(spot.X - middle.X) > PathWidth + 1.5f && MathF.Abs(spot.Y - middle.Y) > PathWidth + 1.5f;
                var offPond = Vector2.Distance(spot, pond) > (PondSize.X * 0.5f) + 3f;
                if (offPath && offPond && Variation.Of(seed, i, 3) < 0.7f)
                {
                    furniture.Tree(new Vector3(spot.X, CityLayout.KerbHeight, spot.Y), park, (seed * 100) + i);
                }
            }
        }
    }
}
