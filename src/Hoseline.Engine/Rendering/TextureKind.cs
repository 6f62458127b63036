namespace Hoseline.Engine.Rendering;

/// <summary>The pictures a backend paints procedurally on a material; nothing is loaded from files.</summary>
public enum TextureKind
{
    None,

    /// <summary>Road surface with lane marks.</summary>
    Asphalt,
    Kerb,
    Brick,
    Windows,
    Grass,
    Metal,
    Water,
    Smoke,
    Fire,

    /// <summary>The sky dome; see <see cref="SkyMaterial"/>.</summary>
    Sky,
}
