using System.Numerics;

namespace Hoseline.Game.Scenes;

/// <summary>
/// The plan of the mission city, shared by everything that builds on it. A square of
/// <see cref="Blocks"/> × <see cref="Blocks"/> blocks, <see cref="Pitch"/> metres apart, centred
/// on the origin; streets run along every block edge, including a ring road round the outside.
/// Street centre lines lie at X (and Z) = −300, −200 … 300. A street is
/// <see cref="RoadWidth"/> wide, road surface at y = 0; each block is edged by a pavement
/// <see cref="PavementWidth"/> wide and <see cref="KerbHeight"/> high, and what stands on the
/// block stands inside that, on its lot. The fire station fills block (2, 0) and opens north
/// onto the street at z = −200; the sites of the 13 missions fill the blocks of <see cref="Sites"/>;
/// every other block is the city's own.
/// </summary>
public static class CityLayout
{
    public const int Blocks = 6;
    public const float Pitch = 100f;
    public const float RoadWidth = 12f;
    public const float PavementWidth = 4f;
    public const float KerbHeight = 0.15f;

    /// <summary>Where the city's first street runs, on both axes.</summary>
    public const float Edge = -Blocks * Pitch * 0.5f;

    /// <summary>The block of the fire station.</summary>
    public static readonly (int Column, int Row) StationBlock = (2, 0);

    /// <summary>The point on the street in front of the station where its trucks come out.</summary>
    public static readonly Vector3 StationExit = new(-50f, 0f, -200f);

    /// <summary>The career sites, index "Level" − 1.</summary>
    public static IReadOnlyList<CitySite> CareerSites { get; } =
    [
        AlongX("Airfield", (4, 2), street: 100f, at: -50f, east: true),
        AlongZ("Cafe", (0, 2), street: -100f, at: -250f, north: true),
        AlongZ("Petrol Station", (3, 3), street: 0f, at: 50f, north: true),
        AlongX("House", (1, 3), street: -100f, at: 50f, east: false),
        AlongZ("Power Plant", (5, 1), street: -200f, at: 250f, north: true),
        AlongX("Park", (3, 2), street: 0f, at: -50f, east: true),
        AlongZ("Garage", (1, 1), street: -100f, at: -150f, north: false),
        AlongZ("Bus Depot", (4, 0), street: -200f, at: 150f, north: false),
    ];

    /// <summary>The terrorist-mode sites, index "Terrorist_Mode_Level".</summary>
    public static IReadOnlyList<CitySite> TerroristSites { get; } =
    [
        AlongZ("Office Tower", (2, 4), street: 100f, at: -50f, north: true),
        AlongX("Hotel", (4, 3), street: 100f, at: 50f, east: true),
        AlongZ("Shopping Centre", (0, 1), street: -200f, at: -250f, north: true),
        AlongX("Bank", (5, 2), street: 200f, at: -50f, east: true),
        AlongZ("Apartments", (3, 4), street: 100f, at: 50f, north: true),
    ];

    public static IEnumerable<CitySite> Sites => CareerSites.Concat(TerroristSites);

    /// <summary>Centre line of the street with that index, 0 to <see cref="Blocks"/>, on either axis.</summary>
    public static float StreetLine(int index) => Edge + (index * Pitch);

    /// <summary>The block's corners inside its pavements.</summary>
    public static (Vector2 Min, Vector2 Max) LotOf((int Column, int Row) block)
    {
        var inset = (RoadWidth * 0.5f) + PavementWidth;
        var min = new Vector2(StreetLine(block.Column) + inset, StreetLine(block.Row) + inset);
        var max = new Vector2(StreetLine(block.Column + 1) - inset, StreetLine(block.Row + 1) - inset);
        return (min, max);
    }

    /// <summary>The block's corners including its pavements, from kerb to kerb.</summary>
    public static (Vector2 Min, Vector2 Max) BlockOf((int Column, int Row) block)
    {
        var inset = RoadWidth * 0.5f;
        var min = new Vector2(StreetLine(block.Column) + inset, StreetLine(block.Row) + inset);
        var max = new Vector2(StreetLine(block.Column + 1) - inset, StreetLine(block.Row + 1) - inset);
        return (min, max);
    }

    /// <summary>True when the block belongs to the station or a mission site.</summary>
    public static bool IsReserved((int Column, int Row) block) =>
        block == StationBlock || Sites.Any(site => site.Block == block);

    /// <summary>A site on a street running north–south at X = <paramref name="street"/>; the marker is on its kerbside lane at Z = <paramref name="at"/>.</summary>
    private static CitySite AlongX(string name, (int, int) block, float street, float at, bool east)
    {
        var side = east ? 1f : -1f;
        return new CitySite(name, block, new Vector3(street + (side * RoadWidth * 0.25f), 0f, at), new Vector3(side, 0f, 0f));
    }

    /// <summary>A site on a street running east–west at Z = <paramref name="street"/>; the marker is on its kerbside lane at X = <paramref name="at"/>.</summary>
    private static CitySite AlongZ(string name, (int, int) block, float street, float at, bool north)
    {
        var side = north ? 1f : -1f;
        return new CitySite(name, block, new Vector3(at, 0f, street + (side * RoadWidth * 0.25f)), new Vector3(0f, 0f, side));
    }
}
