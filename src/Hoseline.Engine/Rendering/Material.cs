using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.Rendering;

/// <summary>
/// How a surface looks: colour, glow, a procedural texture with its offset and tiling, and
/// named float properties. Renderers share material objects, so a change shows on everything
/// that uses it; <see cref="version"/> counts the changes so that a backend rebuilds only then.
/// </summary>
public class Material(string name = "Material")
{
    /// <summary>The name of the one texture slot, as texture offsets by name call it.</summary>
    public const string MainTexture = "_MainTex";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private Color _color = Color.White;
    private Color _emission = Color.Black;
    private TextureKind _texture;
    private Vector2 _mainTextureOffset;
    private Vector2 _mainTextureScale = Vector2.One;
    private bool _transparent;

    public string name { get; set; } = name;

    /// <summary>Bumped by every change that alters the look; setting a value it already has is no change.</summary>
    public int version { get; private set; }

    public Color color
    {
        get => _color;
        set => Set(ref _color, value);
    }

    /// <summary>Light the surface gives off itself, added to the lit colour (siren lights, flames).</summary>
    public Color emission
    {
        get => _emission;
        set => Set(ref _emission, value);
    }

    public TextureKind texture
    {
        get => _texture;
        set => Set(ref _texture, value);
    }

    /// <summary>Where the texture starts, in texture widths; scrolling water and roads move it.</summary>
    public Vector2 mainTextureOffset
    {
        get => _mainTextureOffset;
        set => Set(ref _mainTextureOffset, value);
    }

    /// <summary>How many times the texture repeats across the surface.</summary>
    public Vector2 mainTextureScale
    {
        get => _mainTextureScale;
        set => Set(ref _mainTextureScale, value);
    }

    /// <summary>Drawn after the opaque surfaces and blended by its colour's alpha.</summary>
    public bool transparent
    {
        get => _transparent;
        set => Set(ref _transparent, value);
    }

    public void SetFloat(string propertyName, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(propertyName);
        if (_floats.TryGetValue(propertyName, out var old) && old.Equals(value))
        {
            return;
        }

        _floats[propertyName] = value;
        version++;
    }

    /// <summary>The named float, or 0 when it was never set.</summary>
    public float GetFloat(string propertyName) => _floats.GetValueOrDefault(propertyName);

    public bool HasProperty(string propertyName) => _floats.ContainsKey(propertyName);

    /// <summary>The offset of a texture by its slot name; a material has only <see cref="MainTexture"/>.</summary>
    public void SetTextureOffset(string textureName, Vector2 offset)
    {
        if (textureName != MainTexture)
        {
            throw new ArgumentException($"Material '{name}' has no texture '{textureName}', only '{MainTexture}'.", nameof(textureName));
        }

        mainTextureOffset = offset;
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        version++;
    }
}
