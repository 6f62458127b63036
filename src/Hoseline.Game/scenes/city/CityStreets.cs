using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// The carriageways: a bare square of asphalt at every junction, a lane-marked street between
/// each pair of neighbouring junctions, and zebra crossings on every approach to a junction with
/// signals. All of it lies at road level, on the one ground collider.
/// </summary>
internal static class CityStreets
{
    /// <summary>How far from a junction's centre the middle of its crossings lies: just past the kerb corner.</summary>
    public const float CrossingOffset = (CityLayout.RoadWidth * 0.5f) + 2.5f;

    /// <summary>Paint lies this far above the asphalt so the two never flicker.</summary>
    private const float PaintLift = 0.02f;

    public static void Build(CityKit kit, Transform root, IReadOnlySet<(int Column, int Row)> signalJunctions, List<MinimapArea> map)
    {
        var streets = new GameObject("Streets", root).transform;
        var materials = kit.Materials;
        for (var i = 0; i <= CityLayout.Blocks; i++)
        {
            for (var j = 0; j <= CityLayout.Blocks; j++)
            {
                var (x, z) = (CityLayout.StreetLine(i), CityLayout.StreetLine(j));
                CityKit.Piece($"Junction {i},{j}", kit.Junction, materials.Asphalt, new Vector3(x, 0f, z), streets);
                if (j < CityLayout.Blocks)
                {
                    CityKit.Piece($"Street {i},{j} North", kit.Street, materials.Asphalt, new Vector3(x, 0f, z + (CityLayout.Pitch * 0.5f)), streets);
                }

                if (i < CityLayout.Blocks)
                {
                    CityKit.Piece($"Street {i},{j} East", kit.Street, materials.Asphalt, new Vector3(x + (CityLayout.Pitch * 0.5f), 0f, z), streets, yaw: 90f);
                }

                if (signalJunctions.Contains((i, j)))
                {
                    Crossings(kit, new Vector3(x, PaintLift, z), streets, $"{i},{j}");
                }
            }
        }

        var half = CityLayout.RoadWidth * 0.5f;
        var reach = -CityLayout.Edge + half;
        for (var i = 0; i <= CityLayout.Blocks; i++)
        {
            var line = CityLayout.StreetLine(i);
            map.Add(new MinimapArea(new Vector2(line - half, -reach), new Vector2(line + half, reach), MinimapAreaKind.Road));
            map.Add(new MinimapArea(new Vector2(-reach, line - half), new Vector2(reach, line + half), MinimapAreaKind.Road));
        }
    }

    /// <summary>The four crossings round a junction, one on each street that meets there.</summary>
    private static void Crossings(CityKit kit, Vector3 centre, Transform parent, string junction)
    {
        foreach (var (offset, yaw) in new[] { (Vector3.UnitZ, 0f), (-Vector3.UnitZ, 0f), (Vector3.UnitX, 90f), (-Vector3.UnitX, 90f) })
        {
            CityKit.Piece($"Crossing {junction}", kit.Crossing, kit.Materials.RoadPaint, centre + (offset * CrossingOffset), parent, yaw);
        }
    }
}
