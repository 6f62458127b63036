using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// A flat roof: its felt, a parapet of the building's own wall round the edge with a coping on
/// top, and, picked by the building's seed, what stands on roofs: a stair housing with its door,
/// a water tank on legs under a pointed lid, air-conditioning units and vents. The things on the
/// roof are merged by material and drawn only up close.
/// </summary>
internal static class RoofTop
{
    public const float ParapetHeight = 0.9f;
    private const float ParapetThickness = 0.3f;
    private const float BrickTile = 2.5f;

    public static void Build(CityKit kit, Vector3 roof, Vector2 footprint, Material wall, Material coping, Transform building, int seed)
    {
        var materials = kit.Materials;
        CityKit.PlainBox("Roof", roof, new Vector3(footprint.X - 0.02f, 0.05f, footprint.Y - 0.02f), materials.Roof, building);
        var cap = new ShapeBuilder();
        Parapet(kit, roof, footprint, wall, cap, building);
        CityKit.Piece("Coping", cap.Build("Coping"), coping, Vector3.Zero, building).nearOnly = true;

        var stone = new ShapeBuilder();
        var metal = new ShapeBuilder();
        var wood = new ShapeBuilder();
        var door = new ShapeBuilder();
        var (hx, hz) = ((footprint.X * 0.5f) - 2.5f, (footprint.Y * 0.5f) - 2.5f);
        if (hx < 1f || hz < 1f)
        {
            return;
        }

        // Each kind of thing keeps to its own quarter of the roof, so none stand in each other.
        var turn = (int)(Variation.Of(seed, 40) * 4f);
        Vector3 Quarter(int k, float inset)
        {
            var q = (k + turn) % 4;
            var x = (q % 2 == 0 ? -1f : 1f) * MathF.Max(0f, hx - inset) * (0.4f + (Variation.Of(seed, 41 + k) * 0.5f));
            var z = (q < 2 ? -1f : 1f) * MathF.Max(0f, hz - inset) * (0.4f + (Variation.Of(seed, 45 + k) * 0.5f));
            return roof + new Vector3(x, 0f, z);
        }

        if (Variation.Of(seed, 50) < 0.65f)
        {
            StairHousing(stone, door, Quarter(0, 1.8f), Variation.Of(seed, 51) < 0.5f ? 0f : 90f);
        }

        if (Variation.Of(seed, 52) < 0.4f)
        {
            WaterTank(kit, wood, metal, Quarter(1, 1.5f));
        }

        var units = (int)(Variation.Of(seed, 53) * 3f);
        var plant = Quarter(2, 1.2f);
        for (var k = 0; k < units; k++)
        {
            metal.Box(plant + new Vector3(k * 1.8f * MathF.Sign(-plant.X + roof.X + 0.01f), 0f, 0f), new Vector3(1.5f, 0.9f, 1.1f));
        }

        var vents = Quarter(3, 1f);
        for (var k = 0; k < 1 + (int)(Variation.Of(seed, 54) * 2f); k++)
        {
            metal.Box(vents + new Vector3(k * 1.2f, 0f, 0f), new Vector3(0.4f, 0.8f + (k * 0.3f), 0.4f));
        }

        foreach (var (name, shape, material) in new[] { ("Roof Housing", stone, materials.Trims[2]), ("Roof Plant", metal, materials.RoofPlant), ("Water Tank", wood, materials.Bench), ("Roof Door", door, materials.Awnings[1]) })
        {
            if (!shape.IsEmpty)
            {
                var piece = CityKit.Piece(name, shape.Build(name), material, Vector3.Zero, building);
                piece.nearOnly = true;
            }
        }
    }

    /// <summary>The wall carried up past the roof on all four sides, and a coping along its top: its top and its outer edge.</summary>
    private static void Parapet(CityKit kit, Vector3 roof, Vector2 footprint, Material wall, ShapeBuilder coping, Transform building)
    {
        const float t = ParapetThickness;
        var y = roof.Y + (ParapetHeight * 0.5f);
        (Vector3 Centre, Vector3 Size)[] walls =
        [
            (new Vector3(roof.X, y, roof.Z - (footprint.Y * 0.5f) + (t * 0.5f)), new Vector3(footprint.X, ParapetHeight, t)),
            (new Vector3(roof.X, y, roof.Z + (footprint.Y * 0.5f) - (t * 0.5f)), new Vector3(footprint.X, ParapetHeight, t)),
            (new Vector3(roof.X - (footprint.X * 0.5f) + (t * 0.5f), y, roof.Z), new Vector3(t, ParapetHeight, footprint.Y - (2f * t))),
            (new Vector3(roof.X + (footprint.X * 0.5f) - (t * 0.5f), y, roof.Z), new Vector3(t, ParapetHeight, footprint.Y - (2f * t))),
        ];
        foreach (var (centre, size) in walls)
        {
            CityKit.Piece("Parapet", kit.TiledBox(size, BrickTile), wall, centre, building);
            var top = new Vector3(centre.X, roof.Y + ParapetHeight + 0.1f, centre.Z);
            var outward = Vector3.Normalize(new Vector3(centre.X - roof.X, 0f, centre.Z - roof.Z));
            var length = MathF.Max(size.X, size.Z) + 0.14f;
            var width = MathF.Min(size.X, size.Z) + 0.14f;
            coping.Quad(top, Vector3.UnitY, size.X + 0.14f, size.Z + 0.14f);
            coping.Quad(top + (outward * (width * 0.5f)) - new Vector3(0f, 0.06f, 0f), outward, length, 0.12f);
        }
    }

    /// <summary>The hut over the roof stair: walls, a lid that overhangs, and a door on one side.</summary>
    private static void StairHousing(ShapeBuilder stone, ShapeBuilder door, Vector3 foot, float yaw)
    {
        var size = new Vector3(2.8f, 2.6f, 3.4f);
        stone.Box(foot, size, yaw);
        stone.Box(foot + new Vector3(0f, size.Y, 0f), new Vector3(size.X + 0.3f, 0.15f, size.Z + 0.3f), yaw);
        var facing = Vector3.Transform(-Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        door.Quad(foot + (facing * ((size.Z * 0.5f) + 0.02f)) + new Vector3(0f, 1.05f, 0f), facing, 1f, 2.1f);
    }

    /// <summary>A round wooden tank on a steel stand under a pointed lid.</summary>
    private static void WaterTank(CityKit kit, ShapeBuilder wood, ShapeBuilder metal, Vector3 foot)
    {
        const float legs = 1.6f;
        foreach (var (x, z) in new[] { (-0.9f, -0.9f), (0.9f, -0.9f), (-0.9f, 0.9f), (0.9f, 0.9f) })
        {
            metal.Box(foot + new Vector3(x, 0f, z), new Vector3(0.14f, legs, 0.14f));
        }

        metal.Box(foot + new Vector3(0f, legs - 0.1f, 0f), new Vector3(2.4f, 0.1f, 2.4f));
        wood.Upright(kit.Post, foot + new Vector3(0f, legs, 0f), new Vector3(2.6f, 2.8f, 2.6f));
        wood.Upright(kit.Spire, foot + new Vector3(0f, legs + 2.8f, 0f), new Vector3(2.8f, 1.1f, 2.8f));
    }
}
