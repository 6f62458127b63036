/*
 * Serves GPU textures by kind: a miss in the dictionary has TextureGenerator paint the pixels and
 * Upload send them to raylib, so a first lookup needs a live graphics context.
 */
using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>The procedural textures on the GPU, painted and uploaded once, on first draw; they repeat and are mipmapped.</summary>
public sealed unsafe class TextureBank : IDisposable
{
    private readonly Dictionary<TextureKind, Texture2D> _textures = [];

    public Texture2D this[TextureKind kind]
    {
        get
        {
            if (!_textures.TryGetValue(kind, out var texture))
            {
                // None is plain white at every texel, so it takes the smallest size the generator
                // accepts: 256 texels rather than 16,384.
                _textures[kind] = texture = Upload(TextureGenerator.Generate(kind, kind == TextureKind.None ? 16 : TextureGenerator.Size));
            }

            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        _textures.Clear();
    }

    private static Texture2D Upload(Color[] pixels)
    {
        // The pixels must form a square: 16,384 of them give a side of 128.
        var size = (int)Math.Sqrt(pixels.Length);
        var image = Raylib.GenImageColor(size, size, Color.White);
        pixels.AsSpan().CopyTo(new Span<Color>(image.Data, pixels.Length));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Passed by ref because raylib writes the mipmap count into the struct, which the caller
        // then caches.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
