using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// A park on a city block's lot: two paths crossing in the middle, a pond with a fountain in
/// one quarter, benches beside the paths and trees scattered over the rest of the grass.
/// </summary>
internal static class CityPark
{
    private const float PathWidth = 4f;
    private const float TreeSpacing = 11f;

    /// <summary>The pond's size across X and Z, in the quarter north-east of the crossing.</summary>
    private static readonly Vector2 PondSize = new(16f, 11f);

    /// <summary>The fountain's round basin across, in the middle of the pond.</summary>
    public const float BasinDiameter = 5f;

    /// <summary>Texture widths a second the basin's water turns over at.</summary>
    public const float FountainFlow = 0.05f;

    private const float RimHeight = 0.45f;
    private const float JetHeight = 3.2f;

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
        Fountain(kit, new Vector3(pond.X, top, pond.Y), park);
        foreach (var (dx, dz, yaw) in new[] { (4f, 10f, 90f), (-4f, -12f, 90f), (12f, -4f, 0f), (-14f, 4f, 0f) })
        {
            var bench = new Vector3(middle.X + dx, CityLayout.KerbHeight + 0.25f, middle.Y + dz);
            var size3 = yaw == 0f ? new Vector3(2f, 0.5f, 0.6f) : new Vector3(0.6f, 0.5f, 2f);

            // The park's benches are solid: a box collider round the seat, and the bench itself drawn on it.
            var seat = new GameObject("Bench", park);
            seat.transform.position = bench;
            seat.AddComponent<BoxCollider>().size = size3;
            furniture.Bench(new Vector3(bench.X, CityLayout.KerbHeight, bench.Z), yaw == 0f ? Vector3.UnitZ : Vector3.UnitX, park);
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

    /// <summary>A stone rim standing in the pond, its basin of rippling water, and a jet of spray rising from a spout in the middle and falling back.</summary>
    private static void Fountain(CityKit kit, Vector3 foot, Transform park)
    {
        var materials = kit.Materials;
        var fountain = new GameObject("Fountain", park).transform;
        fountain.position = foot;
        var rim = CityKit.Piece("Fountain Rim", kit.Post, materials.Quay, foot + new Vector3(0f, RimHeight * 0.5f, 0f), fountain, scale: new Vector3(BasinDiameter, RimHeight, BasinDiameter));
        rim.gameObject.AddComponent<BoxCollider>().size = Vector3.One;
        var basin = CityKit.Piece("Fountain Water", kit.Post, materials.FountainWater, foot + new Vector3(0f, RimHeight + 0.01f, 0f), fountain, scale: new Vector3(BasinDiameter - 0.5f, 0.02f, BasinDiameter - 0.5f));
        basin.gameObject.AddComponent<Water>().speed = FountainFlow;
        CityKit.Piece("Spout", kit.Post, materials.Quay, foot + new Vector3(0f, RimHeight + 0.4f, 0f), fountain, scale: new Vector3(0.4f, 0.8f, 0.4f));

        var jet = new GameObject("Jet", fountain);
        jet.transform.position = foot + new Vector3(0f, RimHeight + 0.8f, 0f);

        // Particles leave along forward: turned to point up.
        jet.transform.rotation = Rotations.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var spray = jet.AddComponent<ParticleSystem>();
        spray.maxParticles = 40;
        spray.loop = true;
        spray.playOnAwake = true;
        spray.blend = ParticleBlend.Alpha;
        spray.shape.shapeType = ParticleShapeType.Cone;
        spray.shape.angle = 8f;
        spray.shape.radius = 0.1f;
        spray.startSpeed = MathF.Sqrt(2f * 9.81f * JetHeight);
        spray.gravityModifier = 1f;
        spray.startLifetime = 1.6f;
        spray.emissionRate = 24f;
        spray.startSize = 0.35f;
        spray.startColor = new Color(0.85f, 0.93f, 1f, 0.75f);
        spray.endColor = new Color(0.8f, 0.9f, 1f, 0f);
    }
}
