using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// The buildings of one city block: a ring of frontages along its four streets round an open
/// yard. The north and south rows run the lot's full width, the east and west rows fill the
/// middle between them, so no two rows meet. Frontage widths, depths and storeys vary block to
/// block; blocks near the middle of the city stand taller, with the odd glass tower, and some
/// flat roofs carry a stair hut, plant or a water tank.
/// </summary>
internal static class BlockBuildings
{
    public const float Storey = 3f;

    /// <summary>The deepest a building reaches into its lot, which keeps the rows apart.</summary>
    public const float MaxDepth = 20f;

    /// <summary>The gap left between neighbouring buildings along a street.</summary>
    private const float Gap = 1f;

    private const float BrickTile = 2.5f;

    /// <summary>A window texture holds four bays by four storeys.</summary>
    private static readonly Vector2 WindowTile = new(12f, 4f * Storey);

    private static readonly float[][] LongRows =
    [
        [40f, 40f], [24f, 32f, 24f], [20f, 20f, 20f, 20f], [30f, 20f, 30f], [16f, 24f, 24f, 16f], [80f],
    ];

    private static readonly float[][] ShortRows = [[40f], [20f, 20f], [16f, 24f], [24f, 16f]];

    private static readonly float[] Depths = [12f, 14f, 16f, 18f, MaxDepth];

    private enum Side
    {
        South,
        North,
        West,
        East,
    }

    public static void Build(CityKit kit, (int Column, int Row) block, (Vector2 Min, Vector2 Max) lot, Transform parent, List<MinimapArea> map)
    {
        var middle = (lot.Min + lot.Max) * 0.5f;

        // 1 in the middle of the city, 0 at the ring road.
        var centrality = 1f - (MathF.Max(MathF.Abs(middle.X), MathF.Abs(middle.Y)) / -CityLayout.Edge);
        var seed = (block.Column * 31) + block.Row;
        var place = new Placer(kit, parent, map, seed, centrality);
        foreach (var side in Enum.GetValues<Side>())
        {
            var isLong = side is Side.South or Side.North;
            var rows = isLong ? LongRows : ShortRows;
            var widths = Variation.Pick(rows, seed, (int)side);
            var along = isLong ? lot.Min.X : lot.Min.Y + MaxDepth;
            for (var k = 0; k < widths.Length; k++)
            {
                place.Frontage(side, lot, along, widths[k], k);
                along += widths[k];
            }
        }
    }

    private sealed class Placer(CityKit kit, Transform parent, List<MinimapArea> map, int seed, float centrality)
    {
        private int _count;

        /// <summary>One building on a stretch of frontage, from <paramref name="start"/> along the street for <paramref name="width"/> metres; a few stretches stay open.</summary>
        public void Frontage(Side side, (Vector2 Min, Vector2 Max) lot, float start, float width, int index)
        {
            var s = (int)side;
            if (Variation.Of(seed, s, 100 + index) < 0.08f)
            {
                return;
            }

            var depth = MathF.Min(Variation.Pick(Depths, seed, s, 200 + index), width < 20f ? 16f : MaxDepth);
            var tower = width >= 20f && Variation.Of(seed, s, 300 + index) < centrality * 0.3f;
            var lowest = 2 + (int)(centrality * 3f);
            var storeys = tower
                ? 10 + (int)(Variation.Of(seed, s, 400 + index) * 7f)
                : lowest + (int)(Variation.Of(seed, s, 500 + index) * (3f + (centrality * 4f)));
            var glass = tower || Variation.Of(seed, s, 600 + index) < 0.3f + (centrality * 0.3f);
            var facades = glass ? kit.Materials.WindowFacades : kit.Materials.BrickFacades;
            var facade = Variation.Pick(facades, seed, s, 700 + index);

            // Rows along X face south or north; rows along Z face west or east.
            var (min, max) = side switch
            {
                Side.South => (new Vector2(start, lot.Min.Y), new Vector2(start + width, lot.Min.Y + depth)),
                Side.North => (new Vector2(start, lot.Max.Y - depth), new Vector2(start + width, lot.Max.Y)),
                Side.West => (new Vector2(lot.Min.X, start), new Vector2(lot.Min.X + depth, start + width)),
                _ => (new Vector2(lot.Max.X - depth, start), new Vector2(lot.Max.X, start + width)),
            };
            var inset = side is Side.South or Side.North ? new Vector2(Gap * 0.5f, 0f) : new Vector2(0f, Gap * 0.5f);
            Building(min + inset, max - inset, storeys * Storey, facade, glass, s, index);
        }

        private void Building(Vector2 min, Vector2 max, float height, Material facade, bool glass, int side, int index)
        {
            var footprint = max - min;
            var middle = (min + max) * 0.5f;
            var size = new Vector3(footprint.X, height, footprint.Y);
            var foot = new Vector3(middle.X, CityLayout.KerbHeight, middle.Y);
            var building = new GameObject($"Building {_count++}", parent).transform;
            var body = CityKit.Piece("Body", glass ? kit.TiledBox(size, WindowTile) : kit.TiledBox(size, BrickTile), facade, foot + new Vector3(0f, height * 0.5f, 0f), building);
            body.gameObject.AddComponent<Engine.Physics.BoxCollider>().size = size;

            // A parapet round the flat roof, a little proud of the walls.
            var roof = foot + new Vector3(0f, height, 0f);
            CityKit.PlainBox("Roof", roof, new Vector3(footprint.X + 0.4f, 0.6f, footprint.Y + 0.4f), kit.Materials.Roof, building);
            if (Variation.Of(seed, side, 800 + index) < 0.35f)
            {
                RoofDetails(roof + new Vector3(0f, 0.6f, 0f), footprint, building, side * 10 + index);
            }

            map.Add(new MinimapArea(min, max, MinimapAreaKind.Building));
        }

        /// <summary>A stair hut off-centre, two plant boxes beside it and, on some roofs, a water tank.</summary>
        private void RoofDetails(Vector3 roof, Vector2 footprint, Transform building, int salt)
        {
            var (hx, hz) = (footprint.X * 0.25f, footprint.Y * 0.25f);
            var materials = kit.Materials;
            CityKit.PlainBox("Stair Hut", roof + new Vector3(-hx, 0f, hz), new Vector3(3f, 2.6f, 3.5f), materials.Roof, building);
            CityKit.PlainBox("Plant", roof + new Vector3(hx, 0f, -hz), new Vector3(2.2f, 1.4f, 1.6f), materials.RoofPlant, building);
            CityKit.PlainBox("Plant", roof + new Vector3(hx, 0f, -hz + 2.4f), new Vector3(2.2f, 1.4f, 1.6f), materials.RoofPlant, building);
            if (Variation.Of(seed, salt, 900) < 0.5f)
            {
                CityKit.Piece("Water Tank", kit.Post, materials.RoofPlant, roof + new Vector3(-hx, 1.6f, -hz), building, scale: new Vector3(2.8f, 3.2f, 2.8f));
            }
        }
    }
}
