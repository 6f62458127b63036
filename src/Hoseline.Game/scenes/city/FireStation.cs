using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// The fire station on its block: a red-brick truck hall with its roller door facing north,
/// office wings either side and a hose tower, all fronting a forecourt at road level. The
/// pavement is dropped across the forecourt's width so trucks drive straight out onto the
/// street. The trucks' start points stand in the hall, on the forecourt and on the street in front.
/// </summary>
internal static class FireStation
{
    /// <summary>Where the station's buildings face the forecourt.</summary>
    public const float FrontZ = -236f;

    public const float BackZ = -264f;

    public const float HallHalfWidth = 7f;

    public const float HallHeight = 8f;

    public const float DoorWidth = 6f;

    public const float DoorHeight = 4.6f;

    public const float WingHeight = 9f;

    private const float Wall = 0.5f;

    private const float BrickTile = 2.5f;

    /// <summary>The forecourt at road level, from the buildings' fronts to the kerb; its pavement is dropped.</summary>
    public static (Vector2 Min, Vector2 Max) Forecourt { get; } =
        (new Vector2(-80f, FrontZ), new Vector2(-20f, CityLayout.BlockOf(CityLayout.StationBlock).Max.Y));

    /// <summary>Where the trucks' roots start, with their heading in degrees: in the hall, on the forecourt, and on the street each way.</summary>
    public static IReadOnlyList<(Vector3 Position, float Yaw)> StartPoints { get; } =
    [
        (new Vector3(-50f, 0f, -243f), 0f),
        (new Vector3(-50f, 0f, -220f), 0f),
        (new Vector3(-62f, 0f, -220f), 0f),
        (new Vector3(-38f, 0f, -220f), 0f),
        (new Vector3(-73f, 0f, -220f), 0f),
        (new Vector3(-27f, 0f, -220f), 0f),
        (new Vector3(-80f, 0f, -197f), -90f),
        (new Vector3(-20f, 0f, -203f), 90f),
    ];

    private static float MiddleX => CityLayout.StationExit.X;

    /// <summary>Builds the station; returns its door and the start points, in order.</summary>
    public static (GameObject Door, List<GameObject> StartPoints) Build(CityKit kit, Transform root, List<MinimapArea> map)
    {
        var station = new GameObject("Fire Station", root).transform;
        Grounds(kit, station, map);
        Hall(kit, station);
        var door = Door(kit, station);
        Wings(kit, station);
        map.Add(new MinimapArea(new Vector2(Forecourt.Min.X, BackZ), new Vector2(Forecourt.Max.X, FrontZ), MinimapAreaKind.Station));

        var points = new GameObject("Truck Start Points", station).transform;
        var starts = new List<GameObject>();
        for (var i = 0; i < StartPoints.Count; i++)
        {
            var point = new GameObject($"Truck Start {i}", points);
            point.transform.position = StartPoints[i].Position;
            point.transform.localEulerAngles = new Vector3(0f, StartPoints[i].Yaw, 0f);
            starts.Add(point);
        }

        return (door, starts);
    }

    /// <summary>The kerbed pavements (dropped along the forecourt), the raised yards round the buildings, and the forecourt and hall floor at road level.</summary>
    private static void Grounds(CityKit kit, Transform station, List<MinimapArea> map)
    {
        var (min, max) = CityLayout.BlockOf(CityLayout.StationBlock);
        var (lotMin, lotMax) = CityLayout.LotOf(CityLayout.StationBlock);
        var (courtMin, courtMax) = Forecourt;
        map.Add(new MinimapArea(min, max, MinimapAreaKind.Pavement));
        CityBlocks.Pavement(kit, "Pavement South", min, new Vector2(max.X, lotMin.Y), station);
        CityBlocks.Pavement(kit, "Pavement West", new Vector2(min.X, lotMin.Y), new Vector2(lotMin.X, lotMax.Y), station);
        CityBlocks.Pavement(kit, "Pavement East", new Vector2(lotMax.X, lotMin.Y), new Vector2(max.X, lotMax.Y), station);
        CityBlocks.Pavement(kit, "Pavement North West", new Vector2(min.X, lotMax.Y), new Vector2(courtMin.X, max.Y), station);
        CityBlocks.Pavement(kit, "Pavement North East", new Vector2(courtMax.X, lotMax.Y), max, station);
        CityBlocks.Pavement(kit, "Yard Back", lotMin, new Vector2(lotMax.X, BackZ), station);
        CityBlocks.Pavement(kit, "Yard West", new Vector2(lotMin.X, BackZ), new Vector2(courtMin.X, lotMax.Y), station);
        CityBlocks.Pavement(kit, "Yard East", new Vector2(courtMax.X, BackZ), new Vector2(lotMax.X, lotMax.Y), station);

        var size = courtMax - courtMin;
        var centre = (courtMin + courtMax) * 0.5f;
        CityKit.Piece("Forecourt", kit.TiledPlane(size.X, size.Y, CityBlocks.PavingTile), kit.Materials.StationFloor, new Vector3(centre.X, 0f, centre.Y), station);
        map.Add(new MinimapArea(courtMin, courtMax, MinimapAreaKind.Road));

        var inside = new Vector2((HallHalfWidth - Wall) * 2f, FrontZ - BackZ - Wall);
        CityKit.Piece("Hall Floor", kit.TiledPlane(inside.X, inside.Y, CityBlocks.PavingTile), kit.Materials.StationFloor, new Vector3(MiddleX, 0f, BackZ + Wall + (inside.Y * 0.5f)), station);
    }

    /// <summary>The truck hall: side and back walls, the front wall either side of the door with its lintel, the roof and the sign.</summary>
    private static void Hall(CityKit kit, Transform station)
    {
        var brick = kit.Materials.StationBrick;
        var depth = FrontZ - BackZ;
        var middleZ = (FrontZ + BackZ) * 0.5f;
        var outer = HallHalfWidth;
        var frontZ = FrontZ - (Wall * 0.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            kit.SolidBox("Hall Side Wall", new Vector3(MiddleX + (side * (outer - (Wall * 0.5f))), HallHeight * 0.5f, middleZ), new Vector3(Wall, HallHeight, depth), brick, BrickTile, station);
            var pier = outer - Wall - (DoorWidth * 0.5f);
            kit.SolidBox("Hall Front Wall", new Vector3(MiddleX + (side * ((DoorWidth * 0.5f) + (pier * 0.5f))), HallHeight * 0.5f, frontZ), new Vector3(pier, HallHeight, Wall), brick, BrickTile, station);
        }

        kit.SolidBox("Hall Back Wall", new Vector3(MiddleX, HallHeight * 0.5f, BackZ + (Wall * 0.5f)), new Vector3((outer - Wall) * 2f, HallHeight, Wall), brick, BrickTile, station);
        var lintel = HallHeight - DoorHeight;
        kit.SolidBox("Lintel", new Vector3(MiddleX, DoorHeight + (lintel * 0.5f), frontZ), new Vector3(DoorWidth, lintel, Wall), brick, BrickTile, station);
        kit.SolidBox("Hall Roof", new Vector3(MiddleX, HallHeight + 0.2f, middleZ), new Vector3(outer * 2f, 0.4f, depth), kit.Materials.Roof, 4f, station);

        var signZ = FrontZ + 0.06f;
        CityKit.PlainBox("Sign Board", new Vector3(MiddleX, DoorHeight + 1f, signZ), new Vector3(5.4f, 1.7f, 0.12f), kit.Materials.SignBoard, station);
        CityKit.PlainBox("Sign", new Vector3(MiddleX, DoorHeight + 1.25f, signZ + 0.08f), new Vector3(4.8f, 1.2f, 0.1f), kit.Materials.Sign, station);
    }

    /// <summary>The roller door filling the doorway: solid until a mission opens it, so never merged with the static city.</summary>
    private static GameObject Door(CityKit kit, Transform station)
    {
        var size = new Vector3(DoorWidth, DoorHeight, 0.3f);
        var door = CityKit.Piece("Fire Station Door", kit.TiledBox(size, 1f), kit.Materials.StationDoor, new Vector3(MiddleX, DoorHeight * 0.5f, FrontZ - (Wall * 0.5f)), station);
        door.isStatic = false;
        door.gameObject.AddComponent<BoxCollider>().size = size;
        return door.gameObject;
    }

    /// <summary>The office wings either side of the hall, with flat roofs, and the hose tower rising from the east wing.</summary>
    private static void Wings(CityKit kit, Transform station)
    {
        var depth = FrontZ - BackZ;
        var middleZ = (FrontZ + BackZ) * 0.5f;
        var (courtMin, courtMax) = Forecourt;
        foreach (var (from, to) in new[] { (courtMin.X, MiddleX - HallHalfWidth), (MiddleX + HallHalfWidth, courtMax.X) })
        {
            var size = new Vector3(to - from, WingHeight, depth);
            var foot = new Vector3((from + to) * 0.5f, 0f, middleZ);
            kit.SolidBox("Wing", foot + new Vector3(0f, WingHeight * 0.5f, 0f), size, kit.Materials.StationBrick, BrickTile, station);
            CityKit.PlainBox("Wing Roof", foot + new Vector3(0f, WingHeight, 0f), new Vector3(size.X + 0.4f, 0.6f, size.Z + 0.4f), kit.Materials.Roof, station);
        }

        var tower = new Vector3(7f, 19f, 7f);
        var towerFoot = new Vector3(courtMax.X - 6.5f, 0f, BackZ + 5.5f);
        kit.SolidBox("Hose Tower", towerFoot + new Vector3(0f, tower.Y * 0.5f, 0f), tower, kit.Materials.StationBrick, BrickTile, station);
        CityKit.PlainBox("Hose Tower Roof", towerFoot + new Vector3(0f, tower.Y, 0f), new Vector3(tower.X + 0.6f, 0.8f, tower.Z + 0.6f), kit.Materials.Roof, station);
    }
}
