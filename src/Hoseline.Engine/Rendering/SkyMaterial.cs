using Hoseline.Engine.Core;

namespace Hoseline.Engine.Rendering;

/// <summary>
/// The material of the sky dome: a gradient from <see cref="skyTop"/> overhead to
/// <see cref="skyHorizon"/>, clear or cloudy. The float <see cref="Rotation"/> turns it about
/// the vertical, in degrees, so a cloudy sky can drift.
/// </summary>
public sealed class SkyMaterial : Material
{
    /// <summary>The float property that turns the sky, in degrees about world up.</summary>
    public const string Rotation = "_Rotation";

    private Color _skyTop = Color.FromBytes(74, 128, 204);
    private Color _skyHorizon = Color.FromBytes(196, 214, 232);
    private SkyStyle _skyStyle;

    public SkyMaterial(string name = "Sky")
        : base(name)
    {
        texture = TextureKind.Sky;
    }

    public Color skyTop
    {
        get => _skyTop;
        set => Set(ref _skyTop, value);
    }

    public Color skyHorizon
    {
        get => _skyHorizon;
        set => Set(ref _skyHorizon, value);
    }

    public SkyStyle skyStyle
    {
        get => _skyStyle;
        set => Set(ref _skyStyle, value);
    }
}
