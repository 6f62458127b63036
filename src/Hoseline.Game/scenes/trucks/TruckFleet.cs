using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Platform.Vehicle;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// The six fire trucks of the mission scene, in garage order (truck index 0 to 5, cheapest
/// first), and the camera that follows the one being driven. Each truck is built inactive at the
/// origin; the mission places and switches on the chosen one.
/// </summary>
public static class TruckFleet
{
    /// <summary>The fleet's looks, index = truck index; heavier trucks pull away more slowly.</summary>
    public static IReadOnlyList<TruckLook> Looks { get; } =
    [
        new("Fire Truck Pumper", TruckKind.Pumper, Color.FromBytes(200, 24, 28), Color.FromBytes(240, 240, 236), Length: 8.0f, Width: 2.5f, Height: 3.0f, Mass: 9000f, EngineAcceleration: 4.2f),
        new("Fire Truck Tender", TruckKind.Tender, Color.FromBytes(170, 214, 30), Color.FromBytes(30, 30, 34), Length: 8.5f, Width: 2.55f, Height: 3.1f, Mass: 10200f, EngineAcceleration: 3.9f),
        new("Fire Truck Ladder", TruckKind.Ladder, Color.FromBytes(176, 16, 24), Color.FromBytes(235, 235, 235), Length: 9.0f, Width: 2.55f, Height: 3.1f, Mass: 11000f, EngineAcceleration: 3.6f),
        new("Fire Truck Tanker", TruckKind.Tanker, Color.FromBytes(236, 112, 18), Color.FromBytes(250, 220, 60), Length: 9.4f, Width: 2.6f, Height: 3.2f, Mass: 12400f, EngineAcceleration: 3.3f),
        new("Fire Truck Tower", TruckKind.Tower, Color.FromBytes(118, 12, 20), Color.FromBytes(212, 212, 218), Length: 9.7f, Width: 2.6f, Height: 3.3f, Mass: 13300f, EngineAcceleration: 3.0f),
        new("Fire Truck Command", TruckKind.Quint, Color.FromBytes(238, 238, 240), Color.FromBytes(200, 20, 30), Length: 10.0f, Width: 2.7f, Height: 3.3f, Mass: 14000f, EngineAcceleration: 2.8f),
    ];

    /// <summary>The six truck objects, index = truck index, each inactive at the origin.</summary>
    public static List<GameObject> Build()
    {
        var kit = new TruckKit();
        return [.. Looks.Select(look => TruckBuilder.Build(look, kit))];
    }

    /// <summary>How the truck of <paramref name="look"/> drives: the shared feel, its own pull and wheelbase.</summary>
    public static VehicleHandling HandlingOf(TruckLook look) =>
        VehicleHandling.FireTruck with { EngineAcceleration = look.EngineAcceleration, Wheelbase = look.Wheelbase };

    /// <summary>
    /// The driving camera, inactive until the mission hands over the truck; it carries the ears
    /// of the driving part, and the mission switches the cutscene camera (with its own) off when it
    /// switches this one on, so one listener is on at a time.
    /// </summary>
    public static GameObject BuildCamera()
    {
        var rig = new GameObject("Truck Camera");
        rig.SetActive(false);
        var camera = rig.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 600f;
        rig.AddComponent<AudioListener>();
        rig.AddComponent<VehicleCamera>();
        return rig;
    }
}
