using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// The city's materials, one of each, shared by every piece that looks the same so the
/// renderer merges them into few batches.
/// </summary>
internal sealed class CityMaterials
{
    public Material Asphalt { get; } = Make("Asphalt", Color.White, TextureKind.Asphalt);

    public Material RoadPaint { get; } = Make("Road Paint", new Color(0.92f, 0.92f, 0.88f));

    public Material Pavement { get; } = Make("Pavement", Color.White, TextureKind.Kerb);

    /// <summary>The paved yards between a block's buildings, a shade darker than the pavement.</summary>
    public Material Yard { get; } = Make("Yard", new Color(0.8f, 0.78f, 0.74f), TextureKind.Kerb);

    public Material Grass { get; } = Make("Grass", Color.White, TextureKind.Grass);

    public Material Hedge { get; } = Make("Hedge", new Color(0.55f, 0.75f, 0.5f), TextureKind.Grass);

    public Material Water { get; } = Make("Pond", new Color(0.6f, 0.75f, 0.9f), TextureKind.Water);

    /// <summary>The canal's water, scrolled along its length by the canal's own water surfaces.</summary>
    public Material CanalWater { get; } = Make("Canal Water", Color.White, TextureKind.Ripples);

    /// <summary>The fountains' basins of water, scrolled by the fountains.</summary>
    public Material FountainWater { get; } = Make("Fountain Water", new Color(0.85f, 0.95f, 1f), TextureKind.Ripples);

    /// <summary>The stone of the canal's quays and the fountains' rims.</summary>
    public Material Quay { get; } = Make("Quay Stone", new Color(0.78f, 0.76f, 0.72f), TextureKind.Kerb);

    /// <summary>
    /// The posters of every advert board, one material for all, so that one scroll moves them all:
    /// a board shows two of the texture's four posters at a time as they slide along.
    /// </summary>
    public Material Advert { get; } = new("Advert Posters") { texture = TextureKind.Advert, mainTextureScale = new System.Numerics.Vector2(0.5f, 1f), emission = new Color(0.18f, 0.18f, 0.18f) };

    /// <summary>Facades, from old brick to glass towers; the tints keep neighbouring buildings apart.</summary>
    public IReadOnlyList<Material> BrickFacades { get; } =
    [
        Make("Brick Red", Color.White, TextureKind.Brick),
        Make("Brick Brown", new Color(0.72f, 0.6f, 0.52f), TextureKind.Brick),
        Make("Brick Sand", new Color(1f, 0.93f, 0.75f), TextureKind.Brick),
    ];

    public IReadOnlyList<Material> WindowFacades { get; } =
    [
        Make("Windows Concrete", Color.White, TextureKind.Windows),
        Make("Windows Blue", new Color(0.78f, 0.86f, 1f), TextureKind.Windows),
        Make("Windows Stone", new Color(1f, 0.94f, 0.86f), TextureKind.Windows),
    ];

    public Material Roof { get; } = Make("Roof", new Color(0.42f, 0.42f, 0.44f));

    public Material RoofPlant { get; } = Make("Roof Plant", new Color(0.7f, 0.71f, 0.72f), TextureKind.Metal);

    public Material StationBrick { get; } = Make("Station Brick", new Color(1f, 0.8f, 0.76f), TextureKind.Brick);

    public Material StationDoor { get; } = Make("Station Door", new Color(0.85f, 0.2f, 0.16f), TextureKind.Metal);

    public Material StationFloor { get; } = Make("Station Floor", new Color(0.7f, 0.7f, 0.68f), TextureKind.Kerb);

    public Material Sign { get; } = Make("Station Sign", new Color(0.9f, 0.12f, 0.1f), emission: new Color(0.25f, 0.03f, 0.02f));

    public Material SignBoard { get; } = Make("Sign Board", new Color(0.96f, 0.96f, 0.94f));

    public Material Bark { get; } = Make("Bark", new Color(0.36f, 0.25f, 0.16f));

    public Material Leaves { get; } = Make("Leaves", new Color(0.55f, 0.8f, 0.45f), TextureKind.Grass);

    public Material Pine { get; } = Make("Pine", new Color(0.35f, 0.58f, 0.38f), TextureKind.Grass);

    public Material PostMetal { get; } = Make("Post Metal", new Color(0.45f, 0.47f, 0.5f), TextureKind.Metal);

    public Material SignalHousing { get; } = Make("Signal Housing", new Color(0.12f, 0.13f, 0.12f));

    public Material SignalGreen { get; } = Make("Signal Green", new Color(0.2f, 0.9f, 0.35f), emission: new Color(0.1f, 0.6f, 0.2f));

    public Material SignalRed { get; } = Make("Signal Red", new Color(0.95f, 0.15f, 0.1f), emission: new Color(0.7f, 0.08f, 0.04f));

    /// <summary>The flash of sparks a knocked post shows.</summary>
    public Material Sparks { get; } = Make("Sparks", new Color(1f, 0.8f, 0.4f), emission: new Color(1f, 0.65f, 0.25f));

    /// <summary>The street lamps' glass under their heads: pale by day, glowing once the lamps are lit.</summary>
    public Material LampGlass { get; } = Make("Lamp Glass", new Color(0.82f, 0.82f, 0.78f));

    public Material Bench { get; } = Make("Bench", new Color(0.55f, 0.38f, 0.24f));

    /// <summary>Rendered and painted fronts, for buildings whose windows are all in their frames.</summary>
    public IReadOnlyList<Material> PlasterFacades { get; } =
    [
        Make("Plaster Cream", new Color(0.9f, 0.85f, 0.72f)),
        Make("Plaster Grey", new Color(0.72f, 0.74f, 0.76f)),
        Make("Plaster Ochre", new Color(0.85f, 0.66f, 0.45f)),
    ];

    /// <summary>Window glass: dark, with a little sky in it.</summary>
    public Material Panes { get; } = Make("Panes", new Color(0.2f, 0.27f, 0.34f), emission: new Color(0.06f, 0.08f, 0.11f));

    /// <summary>Window frames, sills and cornices: white, dark grey or stone.</summary>
    public IReadOnlyList<Material> Trims { get; } =
    [
        Make("Trim White", new Color(0.93f, 0.92f, 0.88f)),
        Make("Trim Dark", new Color(0.24f, 0.25f, 0.27f)),
        Make("Trim Stone", new Color(0.78f, 0.74f, 0.66f)),
    ];

    /// <summary>Shop fascias and awnings, and the paint of front doors, hydrants and bins.</summary>
    public IReadOnlyList<Material> Awnings { get; } =
    [
        Make("Awning Red", new Color(0.72f, 0.16f, 0.13f)),
        Make("Awning Green", new Color(0.15f, 0.45f, 0.3f)),
        Make("Awning Blue", new Color(0.16f, 0.3f, 0.56f)),
    ];

    public Material SignalAmber { get; } = Make("Signal Amber", new Color(1f, 0.7f, 0.1f), emission: new Color(0.7f, 0.45f, 0.04f));

    /// <summary>A signal's unlit lamps.</summary>
    public Material SignalLensOff { get; } = Make("Signal Lamp Off", new Color(0.2f, 0.21f, 0.2f));

    private static Material Make(string name, Color color, TextureKind texture = TextureKind.None, Color? emission = null) =>
        new(name) { color = color, texture = texture, emission = emission ?? Color.Black };
}
