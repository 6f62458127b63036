using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Mission.Weather;

namespace Hoseline.Game.Scenes.City;

/// <summary>What the mission scene needs to know of the city it has built.</summary>
public sealed class CityContent(GameObject root, RoadGraph roads, List<MinimapArea> mapAreas, GameObject fireStationDoor, List<GameObject> truckStartPoints, Light sun, CityWeather weather)
{
    /// <summary>The object "City" that holds everything built.</summary>
    public GameObject Root { get; } = root;

    /// <summary>The streets as a road graph for the route finder: nodes on the centre lines, edges along the streets.</summary>
    public RoadGraph Roads { get; } = roads;

    /// <summary>What the minimap draws, in drawing order: ground first, then roads and pavements, then parks, lots, the station and the buildings.</summary>
    public List<MinimapArea> MapAreas { get; } = mapAreas;

    /// <summary>The station's roller door: a solid object closing the truck hall until a mission opens it.</summary>
    public GameObject FireStationDoor { get; } = fireStationDoor;

    /// <summary>
    /// Eight places for a truck's root, at road level: entry 0 in the hall facing the door, the
    /// rest on the forecourt facing the street and on the street in front of the station.
    /// </summary>
    public List<GameObject> TruckStartPoints { get; } = truckStartPoints;

    /// <summary>The scene's sun, a directional light.</summary>
    public Light Sun { get; } = sun;

    /// <summary>The weather over the city: built as a clear day, changed by the mission as it starts.</summary>
    public CityWeather Weather { get; } = weather;
}
