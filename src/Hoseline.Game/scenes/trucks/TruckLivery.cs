using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// The markings that make a fire truck read as one from afar: a reflective stripe along each
/// side, in the truck's trim colour, and chevrons across the rear, fluorescent yellow-green on
/// red, sloping down at 45° from the middle to the sides.
/// </summary>
internal static class TruckLivery
{
    public const float StripeBottom = 0.8f;
    public const float StripeHeight = 0.16f;

    private const float ChevronWidth = 0.15f;

    /// <summary>The stripe along both sides over each span of the truck (Z from, to), standing proud of the side panels.</summary>
    public static void Stripes(TruckParts parts, Material trim, float halfWidth, IEnumerable<(float From, float To)> spans)
    {
        foreach (var (from, to) in spans)
        {
            if (to - from > 0.05f)
            {
                parts.BoxPair(trim, new Vector3(halfWidth + 0.01f, StripeBottom + (StripeHeight / 2f), (from + to) / 2f), new Vector3(0.03f, StripeHeight, to - from));
            }
        }
    }

    /// <summary>A thin line of the trim along the top of the body's sides.</summary>
    public static void Pinstripe(TruckParts parts, Material trim, float halfWidth, float y, float from, float to) =>
        parts.BoxPair(trim, new Vector3(halfWidth + 0.008f, y, (from + to) / 2f), new Vector3(0.025f, 0.05f, to - from));

    /// <summary>The chevron panel on the rear face at <paramref name="z"/>, from <paramref name="bottom"/> to <paramref name="top"/>, the full width.</summary>
    public static void Chevrons(TruckParts parts, TruckKit kit, float halfWidth, float z, float bottom, float top)
    {
        var height = top - bottom;
        parts.Box(kit.ChevronRed, new Vector3(0f, bottom + (height / 2f), z - 0.01f), new Vector3(2f * halfWidth, height, 0.02f));

        // Bands of x + y = c on the right half (mirrored on the left), every other one yellow-green.
        var pitch = 2f * ChevronWidth * MathF.Sqrt(2f);
        for (var c = bottom - halfWidth; c < top + halfWidth; c += pitch)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var clipped = Clip(Band(side, c, pitch / 2f, halfWidth, bottom, top), side < 0f ? -halfWidth : 0f, side < 0f ? 0f : halfWidth, bottom, top);
                if (clipped.Count >= 3 && Area(clipped) > 1e-4f)
                {
                    parts.Add(kit.Reflective, Shapes.Extrude([.. clipped], 0.012f), Matrix4x4.CreateTranslation(0f, 0f, z - 0.026f));
                }
            }
        }
    }

    /// <summary>The band between the lines x·side + y = c and = c + width, as a big parallelogram to be clipped.</summary>
    private static List<Vector2> Band(float side, float c, float width, float halfWidth, float bottom, float top)
    {
        var reach = halfWidth + (top - bottom) + 1f;
        return [new(0f, c), new(side * reach, c - reach), new(side * reach, c - reach + width), new(0f, c + width)];
    }

    /// <summary>The polygon cut to the rectangle, one edge at a time.</summary>
    private static List<Vector2> Clip(List<Vector2> polygon, float left, float right, float bottom, float top)
    {
        polygon = ClipEdge(polygon, p => p.X - left, (p, q) => Lerp(p, q, (left - p.X) / (q.X - p.X)));
        polygon = ClipEdge(polygon, p => right - p.X, (p, q) => Lerp(p, q, (right - p.X) / (q.X - p.X)));
        polygon = ClipEdge(polygon, p => p.Y - bottom, (p, q) => Lerp(p, q, (bottom - p.Y) / (q.Y - p.Y)));
        polygon = ClipEdge(polygon, p => top - p.Y, (p, q) => Lerp(p, q, (top - p.Y) / (q.Y - p.Y)));

        // A corner cut exactly on the rectangle's edge comes out twice.
        return [.. polygon.Where((p, i) => Vector2.DistanceSquared(p, polygon[(i + 1) % polygon.Count]) > 1e-10f)];
    }

    private static List<Vector2> ClipEdge(List<Vector2> polygon, Func<Vector2, float> inside, Func<Vector2, Vector2, Vector2> cross)
    {
        var kept = new List<Vector2>();
        for (var i = 0; i < polygon.Count; i++)
        {
            var (p, q) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            var (pIn, qIn) = (inside(p) >= 0f, inside(q) >= 0f);
            if (pIn)
            {
                kept.Add(p);
            }

            if (pIn != qIn)
            {
                kept.Add(cross(p, q));
            }
        }

        return kept;
    }

    private static Vector2 Lerp(Vector2 p, Vector2 q, float t) => p + ((q - p) * t);

    private static float Area(List<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var (p, q) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            sum += (p.X * q.Y) - (q.X * p.Y);
        }

        return MathF.Abs(sum) / 2f;
    }
}
