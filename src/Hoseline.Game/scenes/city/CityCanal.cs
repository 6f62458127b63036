using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Effects;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// A canal along the city's east side, in the verge between the ring road's outer pavement and
/// the hedge: stone quays on both sides and at both ends, and the water between them flowing
/// north, its ripples carried along by <see cref="Water"/>. The quay on the road side is solid,
/// so the truck stays out of the water. The water lies in a few lengths, so the renderer leaves
/// out those out of sight.
/// </summary>
internal static class CityCanal
{
    /// <summary>The canal's water from the quay on the road side to the hedge, across X.</summary>
    public const float WaterWest = 311f;

    public const float WaterEast = CityEdge.HedgeLine - (CityEdge.HedgeThickness * 0.5f);

    /// <summary>How far north and south of the centre the water reaches, up to the quays at its ends, short of the north and south verges.</summary>
    public const float Reach = 308f;

    /// <summary>Just above the verge's grass, so the water is drawn over it.</summary>
    public const float WaterLevel = 0.04f;

    /// <summary>Texture widths a second: with 8 m tiles, a current of about 0.6 m/s.</summary>
    public const float FlowSpeed = 0.08f;

    private const float Tile = 8f;
    private const int Lengths = 6;
    private const float QuayHeight = 0.5f;
    private const float QuayThickness = 0.8f;

    public static void Build(CityKit kit, Transform root, List<MinimapArea> map)
    {
        var canal = new GameObject("Canal", root).transform;
        var materials = kit.Materials;
        var width = WaterEast - WaterWest;
        var middle = (WaterWest + WaterEast) * 0.5f;
        var length = Reach * 2f / Lengths;
        for (var k = 0; k < Lengths; k++)
        {
            // Turned a quarter about up, so the texture's u, which the water scrolls, runs along the canal.
            var z = -Reach + ((k + 0.5f) * length);
            var water = CityKit.Piece("Canal Water", kit.TiledPlane(length, width, Tile), materials.CanalWater, new Vector3(middle, WaterLevel, z), canal, yaw: 90f);
            water.gameObject.AddComponent<Water>().speed = FlowSpeed;
        }

        var quayWest = WaterWest - (QuayThickness * 0.5f);
        var along = new Vector3(QuayThickness, QuayHeight, (Reach * 2f) + (QuayThickness * 2f));
        kit.SolidBox("Quay", new Vector3(quayWest, QuayHeight * 0.5f, 0f), along, materials.Quay, 2f, canal);
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var centre = new Vector3(middle, QuayHeight * 0.5f, end * (Reach + (QuayThickness * 0.5f)));
            kit.SolidBox("Quay End", centre, new Vector3(width, QuayHeight, QuayThickness), materials.Quay, 2f, canal);
        }

        map.Add(new MinimapArea(new Vector2(WaterWest, -Reach), new Vector2(WaterEast, Reach), MinimapAreaKind.Water));
    }
}
