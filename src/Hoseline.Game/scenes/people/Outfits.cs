using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.People;

/// <summary>
/// The clothes of the game's people: the firefighter's turnout gear, and plain clothes for
/// everyone else, varied from a few palettes by the person's name so that a crowd is not a row
/// of twins and the same onlooker looks the same in every run.
/// </summary>
internal static class Outfits
{
    private static readonly Material TurnoutCloth = new("Turnout Cloth") { color = Color.FromBytes(178, 146, 74) };
    private static readonly Material ReflectiveBands = new("Reflective Bands") { color = Color.FromBytes(226, 240, 120), emission = Color.FromBytes(110, 120, 50) };
    private static readonly Material AirCylinder = new("Air Cylinder") { color = Color.FromBytes(222, 224, 230), texture = TextureKind.Metal };
    private static readonly Material Rubber = new("Boots and Harness") { color = Color.FromBytes(30, 30, 32) };
    private static readonly Material Leather = new("Gloves") { color = Color.FromBytes(74, 52, 36) };
    private static readonly Material HelmetShell = new("Helmet") { color = Color.FromBytes(196, 28, 22) };

    private static readonly Material[] Skins =
    [
        new("Skin Light") { color = Color.FromBytes(226, 184, 152) },
        new("Skin Tan") { color = Color.FromBytes(196, 144, 104) },
        new("Skin Brown") { color = Color.FromBytes(140, 96, 66) },
        new("Skin Dark") { color = Color.FromBytes(96, 64, 46) },
    ];

    private static readonly Material[] Trousers =
    [
        new("Jeans") { color = Color.FromBytes(52, 70, 104) },
        new("Grey Trousers") { color = Color.FromBytes(86, 86, 90) },
        new("Khaki Trousers") { color = Color.FromBytes(150, 132, 98) },
        new("Black Trousers") { color = Color.FromBytes(36, 36, 40) },
    ];

    private static readonly Material[] Hair =
    [
        new("Black Hair") { color = Color.FromBytes(24, 20, 18) },
        new("Brown Hair") { color = Color.FromBytes(84, 56, 34) },
        new("Fair Hair") { color = Color.FromBytes(196, 162, 104) },
        new("Grey Hair") { color = Color.FromBytes(150, 148, 144) },
    ];

    private static readonly Material[] Shoes =
    [
        new("Brown Shoes") { color = Color.FromBytes(70, 46, 30) },
        new("Dark Shoes") { color = Color.FromBytes(34, 32, 32) },
        new("White Trainers") { color = Color.FromBytes(220, 220, 214) },
    ];

    /// <summary>Tan turnout coat and trousers with lime-silver bands, red helmet, black boots and harness, leather gloves.</summary>
    public static Outfit Firefighter { get; } = new(Skins[0], TurnoutCloth, TurnoutCloth, Rubber, Leather, HelmetShell, new TurnoutGear(ReflectiveBands, AirCylinder, Rubber));

    /// <summary>Plain clothes with <paramref name="top"/> for the jacket; skin, hair, trousers and shoes picked by <paramref name="name"/>.</summary>
    public static Outfit Civilian(string name, Material top)
    {
        var pick = Pick(name);
        var skin = Skins[pick % Skins.Length];
        return new Outfit(skin, top, Trousers[(pick / 4) % Trousers.Length], Shoes[(pick / 16) % Shoes.Length], skin, Hair[(pick / 48) % Hair.Length], null);
    }

    /// <summary>A number from the name that is the same in every run (unlike string hashes, which .NET seeds per process).</summary>
    private static int Pick(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return (int)(hash % 100_000u);
    }
}
