using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// The buildings of one city block: a ring of frontages along its four streets round an open
/// yard. The north and south rows run the lot's full width, the east and west rows fill the
/// middle between them, so no two rows meet. Frontage widths, depths and storeys vary block to
/// block; blocks near the middle of the city stand taller, with the odd glass tower. Each
/// building dresses the faces it shows the streets in a style of its own (see
/// <see cref="FacadeStyle"/>): framed windows, doors with steps, shops on busier streets, a
/// cornice under its parapet, and a roof with what stands on roofs.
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
                place.Frontage(side, lot, along, widths[k], k, widths.Length);
                along += widths[k];
            }
        }
    }

    private sealed class Placer(CityKit kit, Transform parent, List<MinimapArea> map, int seed, float centrality)
    {
        private int _count;

        /// <summary>One building on a stretch of frontage, from <paramref name="start"/> along the street for <paramref name="width"/> metres; a few stretches stay open.</summary>
        public void Frontage(Side side, (Vector2 Min, Vector2 Max) lot, float start, float width, int index, int count)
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
            var materials = kit.Materials;
            var facades = tower ? materials.WindowFacades : Variation.Of(seed, s, 600 + index) < 0.5f ? materials.BrickFacades : materials.PlasterFacades;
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
            var faces = new List<(Vector3 Out, bool Street)> { (Outward(side), true) };

            // The rows along X run to the lot's corners, so their end buildings show an end wall to the side streets.
            if (side is Side.South or Side.North && index == 0)
            {
                faces.Add((-Vector3.UnitX, false));
            }

            if (side is Side.South or Side.North && index == count - 1)
            {
                faces.Add((Vector3.UnitX, false));
            }

            var salt = (seed * 97) + (s * 13) + index;
            Building(min + inset, max - inset, storeys, facade, tower, faces, salt);
        }

        private static Vector3 Outward(Side side) => side switch
        {
            Side.South => -Vector3.UnitZ,
            Side.North => Vector3.UnitZ,
            Side.West => -Vector3.UnitX,
            _ => Vector3.UnitX,
        };

        private void Building(Vector2 min, Vector2 max, int storeys, Material facade, bool tower, List<(Vector3 Out, bool Street)> faces, int salt)
        {
            var height = storeys * Storey;
            var footprint = max - min;
            var middle = (min + max) * 0.5f;
            var size = new Vector3(footprint.X, height, footprint.Y);
            var foot = new Vector3(middle.X, CityLayout.KerbHeight, middle.Y);
            var building = new GameObject($"Building {_count++}", parent).transform;
            var body = CityKit.Piece("Body", tower ? kit.TiledBox(size, WindowTile) : kit.TiledBox(size, BrickTile), facade, foot + new Vector3(0f, height * 0.5f, 0f), building);
            body.gameObject.AddComponent<Engine.Physics.BoxCollider>().size = size;
            body.occluder = true;

            var materials = kit.Materials;
            var style = FacadeStyle.From(salt, centrality);
            var trim = materials.Trims[style.Trim];
            var detail = new BuildingDetail(trim, materials.Panes, materials.Awnings[style.Door], materials.Trims[2], materials.Trims[1], materials.Trims[1], materials.Awnings[style.Awning]);
            foreach (var (outward, street) in faces)
            {
                var across = MathF.Abs(outward.X) > 0.5f ? footprint.Y : footprint.X;
                var reach = MathF.Abs(outward.X) > 0.5f ? footprint.X : footprint.Y;
                var face = FacadeFrame.Facing(foot + (outward * (reach * 0.5f)), outward, across);
                if (tower)
                {
                    CurtainWall(detail.Trim, face, storeys);
                }
                else
                {
                    FacadeDetail.Dress(detail, face, FacadeLayout.Plan(across, storeys, style, street, salt), style);
                    if (!(street && style.Shops))
                    {
                        FacadeDetail.Band(detail.Trim, face, Storey - 0.1f, 0.16f, 0.06f);
                    }
                }

                FacadeDetail.Band(detail.Trim, face, height - 0.55f, 0.35f, 0.22f);
            }

            detail.Emit(building);
            RoofTop.Build(kit, foot + new Vector3(0f, height, 0f), footprint, facade, trim, building, salt);
            map.Add(new MinimapArea(min, max, MinimapAreaKind.Building));
        }

        /// <summary>A tower's glass face, divided by mullions on the window texture's bay lines and a band at every floor.</summary>
        private static void CurtainWall(ShapeBuilder trim, FacadeFrame face, int storeys)
        {
            const float depth = 0.16f;
            var bay = WindowTile.X / 4f;
            var height = storeys * Storey;
            for (var x = bay; x < face.Width - 0.5f; x += bay)
            {
                trim.Quad(face.At(x, height * 0.5f, depth), face.Out, 0.14f, height);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    trim.Quad(face.At(x + (side * 0.07f), height * 0.5f, depth * 0.5f), face.Right * side, face.Out * (depth * 0.5f), Vector3.UnitY * (height * 0.5f));
                }
            }

            for (var storey = 1; storey < storeys; storey++)
            {
                FacadeDetail.Band(trim, face, (storey * Storey) - 0.1f, 0.2f, 0.08f);
            }
        }
    }
}
