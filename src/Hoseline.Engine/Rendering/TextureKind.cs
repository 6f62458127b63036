namespace Hoseline.Engine.Rendering;

/// <summary>The pictures a backend paints procedurally on a material; nothing is loaded from files.</summary>
public enum TextureKind
{
    None,

    /// <summary>Road surface with lane marks.</summary>
    Asphalt,

    /// <summary>The same road after rain: darker, with puddles and streaks that shine like the sky.</summary>
    WetAsphalt,
    Kerb,
    Brick,
    Windows,
    Grass,
    Metal,
    Water,
    Smoke,
    Fire,

    /// <summary>Flowing water: ripples drawn out along u, the way the texture scrolls on a river.</summary>
    Ripples,

    /// <summary>An advertising poster of four coloured panels side by side along u, to scroll past on a board.</summary>
    Advert,

    /// <summary>A warning sign filling the picture: a yellow triangle with a black flame on a white board.</summary>
    WarningSign,

    /// <summary>The sky dome; see <see cref="SkyMaterial"/>.</summary>
    Sky,
}
