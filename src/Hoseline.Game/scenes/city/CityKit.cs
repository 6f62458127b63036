using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// What one build of the city shares: its materials, its meshes (a tiled box is made once per
/// size and texture), and the few ways a piece is put down. Static pieces are marked so, so the
/// renderer can merge them; a piece that is solid gets a static box collider of its own size.
/// </summary>
internal sealed class CityKit
{
    private readonly Dictionary<(Vector3 Size, Vector2 Tile), Mesh> _tiledBoxes = [];
    private readonly Dictionary<(float Width, float Depth, float Tile), Mesh> _tiledPlanes = [];

    public CityMaterials Materials { get; } = new();

    public Mesh Street { get; } = CityMeshes.Street(CityLayout.RoadWidth, CityLayout.Pitch - CityLayout.RoadWidth);

    public Mesh Junction { get; } = CityMeshes.Junction(CityLayout.RoadWidth);

    public Mesh Crossing { get; } = CityMeshes.Crossing(CityLayout.RoadWidth, 3f);

    public Mesh LampPost { get; } = CityMeshes.LampPost(StreetFurniture.LampHeight, StreetFurniture.LampReach);

    public Mesh LampLens { get; } = CityMeshes.LampLens(StreetFurniture.LampHeight, StreetFurniture.LampReach);

    public Mesh BenchSeat { get; } = CityMeshes.BenchSeat();

    public Mesh BenchFrame { get; } = CityMeshes.BenchFrame();

    public Mesh Hydrant { get; } = CityMeshes.Hydrant();

    public Mesh Bin { get; } = CityMeshes.Bin();

    public Mesh Bollard { get; } = CityMeshes.Bollard();

    public Mesh Ball { get; } = CityMeshes.Ball();

    public Mesh Spire { get; } = CityMeshes.Spire();

    public Mesh Post { get; } = CityMeshes.Post();

    /// <summary>A box of this size whose texture repeats every <paramref name="tile"/> metres, shared by every box of the same size.</summary>
    public Mesh TiledBox(Vector3 size, float tile) => TiledBox(size, new Vector2(tile, tile));

    public Mesh TiledBox(Vector3 size, Vector2 tile)
    {
        var key = (size, tile);
        if (!_tiledBoxes.TryGetValue(key, out var mesh))
        {
            _tiledBoxes[key] = mesh = CityMeshes.TiledBox(size, tile);
        }

        return mesh;
    }

    /// <summary>A flat rectangle facing up of this size whose texture repeats every <paramref name="tile"/> metres, shared like the boxes.</summary>
    public Mesh TiledPlane(float width, float depth, float tile)
    {
        var key = (width, depth, tile);
        if (!_tiledPlanes.TryGetValue(key, out var mesh))
        {
            _tiledPlanes[key] = mesh = CityMeshes.TiledPlane(width, depth, tile);
        }

        return mesh;
    }

    /// <summary>A static drawn piece at a world position (with optional turn about the vertical and scale).</summary>
    public static MeshRenderer Piece(string name, Mesh mesh, Material material, Vector3 position, Transform parent, float yaw = 0f, Vector3? scale = null)
    {
        var thing = new GameObject(name, parent);
        thing.transform.position = position;
        thing.transform.localEulerAngles = new Vector3(0f, yaw, 0f);
        thing.transform.localScale = scale ?? Vector3.One;
        var renderer = thing.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.isStatic = true;
        return renderer;
    }

    /// <summary>A static solid box: drawn with a tiled texture, and a static collider of the same size. <paramref name="centre"/> is the box's middle.</summary>
    public GameObject SolidBox(string name, Vector3 centre, Vector3 size, Material material, float tile, Transform parent)
    {
        var renderer = Piece(name, TiledBox(size, tile), material, centre, parent);
        renderer.gameObject.AddComponent<BoxCollider>().size = size;
        renderer.occluder = true;
        return renderer.gameObject;
    }

    /// <summary>A static box whose underside is centred on <paramref name="footCentre"/>, drawn from a scaled unit box (for untextured parts).</summary>
    public static MeshRenderer PlainBox(string name, Vector3 footCentre, Vector3 size, Material material, Transform parent) =>
        Piece(name, Mesh.UnitBox, material, footCentre + new Vector3(0f, size.Y * 0.5f, 0f), parent, scale: size);

    /// <summary>An invisible static collider, for a slab whose top is drawn by a plane.</summary>
    public static BoxCollider Slab(GameObject owner, Vector3 centre, Vector3 size)
    {
        var collider = owner.AddComponent<BoxCollider>();
        collider.center = owner.transform.InverseTransformPoint(centre);
        collider.size = size;
        return collider;
    }
}
