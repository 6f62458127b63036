using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Mission.Weather;

/// <summary>A street material and how it looks soaked: another tint, and for the road a wet texture.</summary>
public sealed class WetSurface(Material material, Color wetColour, TextureKind wetTexture)
{
    private readonly Color _dryColour = material.color;
    private readonly TextureKind _dryTexture = material.texture;

    public Material Material { get; } = material;

    /// <summary>Paving and paint only darken when wet, a little less in the blue, as wet stone looks.</summary>
    public static WetSurface Darkened(Material material, float shade) =>
        new(material, new Color(material.color.r * shade, material.color.g * shade, material.color.b * (shade + 0.04f)), material.texture);

    public void Soak(bool wet)
    {
        Material.color = wet ? wetColour : _dryColour;
        Material.texture = wet ? wetTexture : _dryTexture;
    }
}
