using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// Every block but the station's: a kerbed pavement round its edge and, on the city's own
/// blocks, a lot inside, both at kerb height on static slabs, with buildings or, on two of
/// them, a park. The mission sites' lots are left empty: each site lays its own ground.
/// </summary>
internal static class CityBlocks
{
    /// <summary>The city's parks; every other block of the city's own is built up.</summary>
    public static readonly IReadOnlySet<(int Column, int Row)> Parks = new HashSet<(int, int)> { (1, 2), (4, 5) };

    /// <summary>Kerb stones and yard paving repeat every this many metres.</summary>
    public const float PavingTile = 2f;

    public const float GrassTile = 4f;

    public static void Build(CityKit kit, StreetFurniture furniture, Transform root, List<MinimapArea> map)
    {
        var blocks = new GameObject("Blocks", root).transform;
        for (var row = 0; row < CityLayout.Blocks; row++)
        {
            for (var column = 0; column < CityLayout.Blocks; column++)
            {
                var block = (column, row);
                if (block == CityLayout.StationBlock)
                {
                    continue;
                }

                var group = new GameObject($"Block {column},{row}", blocks).transform;
                var (min, max) = CityLayout.BlockOf(block);
                PavementRing(kit, min, max, group);
                map.Add(new MinimapArea(min, max, MinimapAreaKind.Pavement));
                var lot = CityLayout.LotOf(block);
                if (CityLayout.IsReserved(block))
                {
                    // The site lays its own ground on its lot.
                    map.Add(new MinimapArea(lot.Min, lot.Max, MinimapAreaKind.Ground));
                }
                else if (Parks.Contains(block))
                {
                    Lot(kit, lot, kit.Materials.Grass, GrassTile, group);
                    map.Add(new MinimapArea(lot.Min, lot.Max, MinimapAreaKind.Park));
                    CityPark.Build(kit, furniture, lot, group, (column * 7) + row);
                }
                else
                {
                    Lot(kit, lot, kit.Materials.Yard, PavingTile, group);
                    BlockBuildings.Build(kit, block, lot, group, map);
                }
            }
        }
    }

    /// <summary>A kerbed pavement strip between two ground corners, on a static slab as high as the kerb.</summary>
    public static void Pavement(CityKit kit, string name, Vector2 min, Vector2 max, Transform parent)
    {
        var size = new Vector3(max.X - min.X, CityLayout.KerbHeight, max.Y - min.Y);
        var centre = new Vector3((min.X + max.X) * 0.5f, CityLayout.KerbHeight * 0.5f, (min.Y + max.Y) * 0.5f);
        kit.SolidBox(name, centre, size, kit.Materials.Pavement, PavingTile, parent);
    }

    /// <summary>The four pavements of a block: full-width strips north and south, the east and west ones between them.</summary>
    private static void PavementRing(CityKit kit, Vector2 min, Vector2 max, Transform parent)
    {
        var width = CityLayout.PavementWidth;
        Pavement(kit, "Pavement South", min, new Vector2(max.X, min.Y + width), parent);
        Pavement(kit, "Pavement North", new Vector2(min.X, max.Y - width), max, parent);
        Pavement(kit, "Pavement West", new Vector2(min.X, min.Y + width), new Vector2(min.X + width, max.Y - width), parent);
        Pavement(kit, "Pavement East", new Vector2(max.X - width, min.Y + width), new Vector2(max.X, max.Y - width), parent);
    }

    /// <summary>The lot's flat ground at kerb height: a surface drawn on top and a slab collider beneath it.</summary>
    private static void Lot(CityKit kit, (Vector2 Min, Vector2 Max) lot, Engine.Rendering.Material surface, float tile, Transform parent)
    {
        var size = lot.Max - lot.Min;
        var middle = (lot.Min + lot.Max) * 0.5f;
        var ground = CityKit.Piece("Lot", kit.TiledPlane(size.X, size.Y, tile), surface, new Vector3(middle.X, CityLayout.KerbHeight, middle.Y), parent);
        CityKit.Slab(ground.gameObject, new Vector3(middle.X, CityLayout.KerbHeight * 0.5f, middle.Y), new Vector3(size.X, CityLayout.KerbHeight, size.Y));
    }
}
