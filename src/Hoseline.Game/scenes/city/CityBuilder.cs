using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Mission.Weather;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// Builds the mission city as the scene holds it: the sky and sun, one ground collider under
/// everything at road level, the streets, the blocks with their buildings, parks and the bare
/// lots of the mission sites, the fire station, the street furniture, the city's edge with its
/// canal, the advert boards, and the weather laid over it all when the mission starts.
/// Call it while a scene is being built.
/// </summary>
public static class CityBuilder
{
    /// <summary>The ground collider's thickness below road level.</summary>
    private const float GroundDepth = 2f;

    public static CityContent Build()
    {
        var root = new GameObject("City");
        var kit = new CityKit();
        var map = new List<MinimapArea>();
        var reach = CityEdge.FieldReach;
        map.Add(new MinimapArea(new Vector2(-reach, -reach), new Vector2(reach, reach), MinimapAreaKind.Ground));

        var sun = CitySky.Apply(root.transform);
        var ground = new GameObject("Ground", root.transform);
        ground.transform.position = new Vector3(0f, -GroundDepth * 0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(reach * 2f, GroundDepth, reach * 2f);

        var furniture = new StreetFurniture(kit);
        CityStreets.Build(kit, root.transform, CityFurniture.SignalJunctions, map);
        CityBlocks.Build(kit, furniture, root.transform, map);
        var (door, starts) = FireStation.Build(kit, root.transform, map);
        CityFurniture.Build(furniture, root.transform);
        CityEdge.Build(kit, furniture, root.transform, map);
        CityCanal.Build(kit, root.transform, map);
        AdvertBoards.Build(kit, root.transform);
        var weather = CityWeatherBuilder.Build(root.transform, sun, kit.Materials, furniture.Lamps);
        return new CityContent(root, RoadNetwork.Build(), map, door, starts, sun, weather);
    }
}
