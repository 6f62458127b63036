using System.Numerics;

namespace Hoseline.Game.Platform.Minimap;

/// <summary>Measures along a route of world points, on the ground plane (heights are ignored).</summary>
public static class RouteGeometry
{
    /// <summary>The route leg nearest the point, and how far along that leg the nearest point lies; the first on a tie.</summary>
    public static (int Segment, float Along) Nearest(IReadOnlyList<Vector3> route, Vector3 point)
    {
        var best = (Segment: 0, Along: 0f);
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < route.Count - 1; i++)
        {
            var a = Flat(route[i]);
            var leg = Flat(route[i + 1]) - a;
            var length = leg.Length();
            var along = length > 1e-4f ? Math.Clamp(Vector2.Dot(Flat(point) - a, leg) / length, 0f, length) : 0f;
            var nearest = length > 1e-4f ? a + (leg * (along / length)) : a;
            var distance = Vector2.DistanceSquared(nearest, Flat(point));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = (i, along);
            }
        }

        return best;
    }

    /// <summary>The point's place on the ground: its X and Z.</summary>
    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
