namespace Hoseline.Game.Scenes.City;

/// <summary>
/// Where the openings of one facade go. The face is cut into equal bays between two end piers;
/// every storey above the ground has a window in the middle of each bay. On the ground floor a
/// street front has its doors (one, or two on a wide front) in bays of their own, windows in the
/// other bays, or, where the style has shops, shop units of two or three bays each, a door at one
/// end and a wide window over the rest. An end wall has windows only.
/// </summary>
internal static class FacadeLayout
{
    /// <summary>The solid wall kept at each end of a face, so frames never meet the corner.</summary>
    public const float EndPier = 0.7f;

    /// <summary>The least wall between two openings.</summary>
    public const float Gap = 0.3f;

    /// <summary>Fronts wider than this have a second door.</summary>
    private const float TwoDoorWidth = 26f;

    /// <summary>The bays of a face <paramref name="width"/> wide: as near the style's bay as a whole number of them allows.</summary>
    public static (int Count, float Width) Bays(float width, float bay)
    {
        var usable = width - (2f * EndPier);
        var count = Math.Max(1, (int)MathF.Round(usable / bay));
        return (count, usable / count);
    }

    public static List<Opening> Plan(float width, int storeys, FacadeStyle style, bool street, int seed)
    {
        var openings = new List<Opening>();
        var (count, bay) = Bays(width, style.Bay);
        if (width < (2f * EndPier) + FacadeStyle.DoorWidth + Gap)
        {
            return openings;
        }

        var windowWidth = MathF.Max(0.6f, MathF.Min(bay * style.WindowShare, bay - Gap));
        for (var storey = street ? 1 : 0; storey < storeys; storey++)
        {
            for (var b = 0; b < count; b++)
            {
                openings.Add(Window(OpeningKind.Window, BayMiddle(b, bay), windowWidth, (storey * FacadeStyle.Storey) + style.SillHeight, style.WindowHeight));
            }
        }

        if (!street)
        {
            return openings;
        }

        if (style.Shops && count >= 2)
        {
            ShopUnits(openings, count, bay, seed);
            return openings;
        }

        var doorBays = DoorBays(count, width, seed);
        for (var b = 0; b < count; b++)
        {
            openings.Add(doorBays.Contains(b)
                ? Window(OpeningKind.Door, BayMiddle(b, bay), MathF.Min(FacadeStyle.DoorWidth, bay - Gap), 0f, FacadeStyle.DoorHeight)
                : Window(OpeningKind.Window, BayMiddle(b, bay), windowWidth, style.SillHeight, style.WindowHeight));
        }

        return openings;
    }

    /// <summary>The bays that hold a door: one picked by the seed, and on a wide front a second towards the other end.</summary>
    private static HashSet<int> DoorBays(int count, float width, int seed)
    {
        var first = (int)(Variation.Of(seed, 20) * count);
        var doors = new HashSet<int> { Math.Min(first, count - 1) };
        if (width > TwoDoorWidth && count >= 4)
        {
            doors.Add((first + (count / 2)) % count);
        }

        return doors;
    }

    /// <summary>The ground floor as shops: units of two or three bays, each with its door at the end nearer the building's middle and a window beside it.</summary>
    private static void ShopUnits(List<Opening> openings, int count, float bay, int seed)
    {
        var start = 0;
        for (var unit = 0; start < count; unit++)
        {
            var span = Math.Min(count - start, Variation.Of(seed, 30 + unit) < 0.5f ? 2 : 3);
            if (count - start - span == 1)
            {
                span++;
            }

            var left = EndPier + (start * bay) + (Gap * 0.5f);
            var right = EndPier + ((start + span) * bay) - (Gap * 0.5f);
            var doorOnLeft = (start + (span * 0.5f)) > count * 0.5f;
            var doorWidth = MathF.Min(FacadeStyle.DoorWidth, (right - left) * 0.4f);
            var (doorLeft, windowLeft) = doorOnLeft ? (left, left + doorWidth + Gap) : (right - doorWidth, left);
            openings.Add(new Opening(OpeningKind.Door, doorLeft, 0f, doorWidth, FacadeStyle.DoorHeight + 0.2f));
            openings.Add(new Opening(OpeningKind.ShopWindow, windowLeft, 0.45f, right - left - doorWidth - Gap, 2.05f));
            start += span;
        }
    }

    private static float BayMiddle(int bay, float bayWidth) => EndPier + ((bay + 0.5f) * bayWidth);

    private static Opening Window(OpeningKind kind, float middle, float width, float bottom, float height) =>
        new(kind, middle - (width * 0.5f), bottom, width, height);
}
