using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// The city's edge: a pavement along the outer side of the ring road, a grass verge with trees,
/// a hedge all the way round that keeps the truck in, and fields and woods beyond, out to
/// where the fog hides everything. The verge on the east side is the canal's (see <see cref="CityCanal"/>).
/// </summary>
internal static class CityEdge
{
    /// <summary>How far from the centre the fields reach, on both axes; the ground collider covers as much.</summary>
    public const float FieldReach = 700f;

    /// <summary>The middle of the hedge, measured from the city's centre.</summary>
    public const float HedgeLine = 320f;

    public const float HedgeHeight = 1.8f;

    public const float HedgeThickness = 1.2f;

    private const int HedgePiecesPerSide = 6;

    /// <summary>Neighbouring lengths of hedge overlap by this much, so no ray or wheel finds a seam between them.</summary>
    private const float HedgeOverlap = 0.5f;

    private const float VergeTreeSpacing = 30f;

    private const float WoodsSpacing = 20f;

    /// <summary>The outer edge of the ring road's own pavement.</summary>
    private static float PavementOuter => OuterKerb + CityLayout.PavementWidth;

    private static float OuterKerb => -CityLayout.Edge + (CityLayout.RoadWidth * 0.5f);

    public static void Build(CityKit kit, StreetFurniture furniture, Transform root, List<MinimapArea> map)
    {
        var edge = new GameObject("City Edge", root).transform;
        Pavements(kit, edge, map);
        Fields(kit, edge);
        Hedge(kit, edge, map);
        Trees(furniture, edge);
    }

    private static void Pavements(CityKit kit, Transform edge, List<MinimapArea> map)
    {
        var (kerb, outer) = (OuterKerb, PavementOuter);
        (Vector2, Vector2)[] strips =
        [
            (new Vector2(-outer, -outer), new Vector2(outer, -kerb)),
            (new Vector2(-outer, kerb), new Vector2(outer, outer)),
            (new Vector2(-outer, -kerb), new Vector2(-kerb, kerb)),
            (new Vector2(kerb, -kerb), new Vector2(outer, kerb)),
        ];
        foreach (var (min, max) in strips)
        {
            CityBlocks.Pavement(kit, "Outer Pavement", min, max, edge);
            map.Add(new MinimapArea(min, max, MinimapAreaKind.Pavement));
        }
    }

    /// <summary>Grass from the pavement out to the fields' end, in four pieces round the city so none lies hidden under the streets.</summary>
    private static void Fields(CityKit kit, Transform edge)
    {
        var (inner, far) = (PavementOuter, FieldReach);
        var deep = far - inner;
        (Vector3 Centre, float Width, float Depth)[] fields =
        [
            (new Vector3(0f, 0f, -(inner + far) * 0.5f), far * 2f, deep),
            (new Vector3(0f, 0f, (inner + far) * 0.5f), far * 2f, deep),
            (new Vector3(-(inner + far) * 0.5f, 0f, 0f), deep, inner * 2f),
            (new Vector3((inner + far) * 0.5f, 0f, 0f), deep, inner * 2f),
        ];
        foreach (var (centre, width, depth) in fields)
        {
            CityKit.Piece("Field", kit.TiledPlane(width, depth, CityBlocks.GrassTile), kit.Materials.Grass, centre, edge);
        }
    }

    /// <summary>The hedge, each side in a few lengths so the renderer can leave out those out of sight.</summary>
    private static void Hedge(CityKit kit, Transform edge, List<MinimapArea> map)
    {
        var reach = HedgeLine + (HedgeThickness * 0.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var k = 0; k < HedgePiecesPerSide; k++)
            {
                // The north and south lengths run corner to corner; the east and west ones fit between them.
                var longPiece = reach * 2f / HedgePiecesPerSide;
                var shortReach = reach - HedgeThickness;
                var shortPiece = shortReach * 2f / HedgePiecesPerSide;
                var alongLong = -reach + ((k + 0.5f) * longPiece);
                var alongShort = -shortReach + ((k + 0.5f) * shortPiece);
                var height = HedgeHeight * 0.5f;
                kit.SolidBox("Hedge", new Vector3(alongLong, height, side * HedgeLine), new Vector3(longPiece + HedgeOverlap, HedgeHeight, HedgeThickness), kit.Materials.Hedge, 2f, edge);
                kit.SolidBox("Hedge", new Vector3(side * HedgeLine, height, alongShort), new Vector3(HedgeThickness, HedgeHeight, shortPiece + HedgeOverlap), kit.Materials.Hedge, 2f, edge);
            }

            map.Add(MinimapArea.Around(new Vector3(0f, 0f, side * HedgeLine), new Vector3(reach * 2f, 0f, HedgeThickness), MinimapAreaKind.Park));
            map.Add(MinimapArea.Around(new Vector3(side * HedgeLine, 0f, 0f), new Vector3(HedgeThickness, 0f, reach * 2f), MinimapAreaKind.Park));
        }
    }

    /// <summary>Trees on the verge inside the hedge, within the truck's reach, and two rows of woods outside it.</summary>
    private static void Trees(StreetFurniture furniture, Transform edge)
    {
        var verge = (PavementOuter + HedgeLine - (HedgeThickness * 0.5f)) * 0.5f;
        var seed = 0;
        foreach (var (spot, outward) in Round(verge, VergeTreeSpacing))
        {
            // The east verge holds the canal.
            if (outward == Vector2.UnitX)
            {
                continue;
            }

            furniture.Tree(new Vector3(spot.X, 0f, spot.Y), edge, 7000 + seed++);
        }

        foreach (var row in new[] { HedgeLine + 10f, HedgeLine + 22f })
        {
            foreach (var (spot, across) in Round(row, WoodsSpacing))
            {
                seed++;
                // Loosened from a strict row: out and back a little, and along it.
                var outward = across * ((Variation.Of(seed, 1) - 0.5f) * 6f);
                var sideways = new Vector2(across.Y, -across.X) * ((Variation.Of(seed, 2) - 0.5f) * 8f);
                var at = spot + outward + sideways;
                furniture.WoodlandTree(new Vector3(at.X, 0f, at.Y), edge, 9000 + seed);
            }
        }
    }

    /// <summary>Spots spaced along a square of half-size <paramref name="reach"/> round the centre, corners left out, with the outward direction at each.</summary>
    private static IEnumerable<(Vector2 Spot, Vector2 Outward)> Round(float reach, float spacing)
    {
        var count = (int)(reach * 2f / spacing);
        for (var k = 1; k < count; k++)
        {
            var along = -reach + (k * spacing);
            yield return (new Vector2(along, -reach), -Vector2.UnitY);
            yield return (new Vector2(along, reach), Vector2.UnitY);
            yield return (new Vector2(-reach, along), -Vector2.UnitX);
            yield return (new Vector2(reach, along), Vector2.UnitX);
        }
    }
}
