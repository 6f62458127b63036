using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform.Minimap;

/// <summary>
/// How the minimap looks: a colour per kind of area, the route, the markers, the truck's arrow,
/// the frame and the north mark. Sizes are in map units (canvas reference units).
/// </summary>
public sealed record MinimapStyle
{
    public static MinimapStyle Default { get; } = new();

    /// <summary>Under everything, where the map shows no area.</summary>
    public Color Background { get; init; } = Color.FromBytes(58, 66, 60);

    public Color Ground { get; init; } = Color.FromBytes(104, 120, 100);

    public Color Road { get; init; } = Color.FromBytes(44, 48, 56);

    public Color Pavement { get; init; } = Color.FromBytes(128, 132, 140);

    public Color Building { get; init; } = Color.FromBytes(222, 218, 206);

    public Color Park { get; init; } = Color.FromBytes(84, 168, 78);

    public Color Water { get; init; } = Color.FromBytes(62, 124, 196);

    public Color Station { get; init; } = Color.FromBytes(204, 44, 38);

    public Color Route { get; init; } = Color.FromBytes(40, 176, 255);

    public Color RouteEdge { get; init; } = Color.FromBytes(10, 40, 80);

    public float RouteWidth { get; init; } = 5f;

    public Color Destination { get; init; } = Color.FromBytes(236, 36, 36);

    public Color MarkerRim { get; init; } = Color.White;

    public float MarkerRadius { get; init; } = 6f;

    /// <summary>The marker's halo grows and fades once in this time, on real time, so it pulses in a pause too; 0 holds it still.</summary>
    public float PulseSeconds { get; init; } = 1.2f;

    public Color Truck { get; init; } = Color.White;

    public Color TruckEdge { get; init; } = Color.FromBytes(20, 24, 32);

    /// <summary>The length of the truck's arrow.</summary>
    public float TruckSize { get; init; } = 16f;

    public Color Frame { get; init; } = Color.FromBytes(20, 24, 32);

    public float FrameWidth { get; init; } = 4f;

    public Color NorthBadge { get; init; } = Color.FromBytes(20, 24, 32);

    public Color NorthLetter { get; init; } = Color.White;

    public float NorthRadius { get; init; } = 9f;

    public Color ColourOf(MinimapAreaKind kind) => kind switch
    {
        MinimapAreaKind.Road => Road,
        MinimapAreaKind.Pavement => Pavement,
        MinimapAreaKind.Building => Building,
        MinimapAreaKind.Park => Park,
        MinimapAreaKind.Water => Water,
        MinimapAreaKind.Station => Station,
        _ => Ground,
    };
}
