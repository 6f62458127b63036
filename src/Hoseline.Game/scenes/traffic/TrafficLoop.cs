using System.Numerics;
using Hoseline.Game.Platform.Spline;

namespace Hoseline.Game.Scenes.Traffic;

/// <summary>
/// A drive round one city block in the right-hand lane, the block always on the driver's right:
/// west along its south street, north along its west street, east along its north street and
/// south along its east street, a lane's width in from each centre line, with rounded corners.
/// </summary>
internal static class TrafficLoop
{
    /// <summary>A lane's centre lies a quarter of the street's width from the centre line.</summary>
    public const float LaneOffset = CityLayout.RoadWidth * 0.25f;

    private const float CornerRadius = 5f;
    private const int CornerPoints = 6;

    public static SplinePath Round((int Column, int Row) block)
    {
        var west = CityLayout.StreetLine(block.Column) + LaneOffset;
        var east = CityLayout.StreetLine(block.Column + 1) - LaneOffset;
        var south = CityLayout.StreetLine(block.Row) + LaneOffset;
        var north = CityLayout.StreetLine(block.Row + 1) - LaneOffset;

        // Corners in driving order, each with the centre of its curve a radius inside the block.
        (Vector2 Corner, Vector2 Inward)[] corners =
        [
            (new Vector2(east, south), new Vector2(-1f, 1f)),
            (new Vector2(west, south), new Vector2(1f, 1f)),
            (new Vector2(west, north), new Vector2(1f, -1f)),
            (new Vector2(east, north), new Vector2(-1f, -1f)),
        ];
        var points = new List<Vector3>();
        for (var i = 0; i < corners.Length; i++)
        {
            var (corner, inward) = corners[(i + 1) % corners.Length];
            var (previous, _) = corners[i];
            var arriving = Vector2.Normalize(corner - previous);
            var centre = corner + (inward * CornerRadius);
            var leaving = Vector2.Normalize(corners[(i + 2) % corners.Length].Corner - corner);

            // From a radius before the corner to a radius after it, round the curve's centre.
            var start = corner - (arriving * CornerRadius) - centre;
            var end = corner + (leaving * CornerRadius) - centre;
            for (var k = 0; k <= CornerPoints; k++)
            {
                var t = k / (float)CornerPoints;
                var direction = Slerp(start, end, t);
                var p = centre + direction;
                points.Add(new Vector3(p.X, 0f, p.Y));
            }
        }

        return new SplinePath(points, loop: true);
    }

    /// <summary>Turns between two vectors of the same length through the angle between them.</summary>
    private static Vector2 Slerp(Vector2 from, Vector2 to, float t)
    {
        var angleFrom = MathF.Atan2(from.Y, from.X);
        var turn = MathF.Atan2(to.Y, to.X) - angleFrom;
        if (turn > MathF.PI)
        {
            turn -= 2f * MathF.PI;
        }
        else if (turn < -MathF.PI)
        {
            turn += 2f * MathF.PI;
        }

        var angle = angleFrom + (turn * t);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * from.Length();
    }
}
