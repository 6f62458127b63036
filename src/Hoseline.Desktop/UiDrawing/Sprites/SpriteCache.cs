using System.Numerics;
using Raylib_cs;

namespace Hoseline.Desktop.UiDrawing.Sprites;

/// <summary>
/// Sprites painted once into a texture per name, pixel size and colour, then drawn as one
/// textured quad: a sprite is dozens of shapes, and under a software renderer drawing them every
/// frame costs far more than a quad. The sprite is painted opaque into a render texture, read
/// back and kept as a plain texture: sampling a render texture can make a software renderer
/// finish all the frame's pending work on the spot, a plain one never does. Its alpha is applied
/// when the quad is drawn; a sprite painted while the cached UI picture is open goes back into it
/// after. A texture unused for <see cref="KeepFrames"/> frames is freed.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    public const int KeepFrames = 300;

    private readonly Dictionary<(string Name, int Side, uint Rgb), Entry> _textures = [];
    private readonly List<(string, int, uint)> _stale = [];
    private long _frame;

    /// <summary>Draws the sprite in the largest square centred in the area, only the part inside <paramref name="clip"/> if one is given.</summary>
    public void Draw(string name, Action<IconPen> drawer, Rectangle area, Color color, Rectangle? clip = null)
    {
        var side = (int)MathF.Round(MathF.Min(area.Width, area.Height));
        if (side <= 0)
        {
            return;
        }

        var texture = TextureFor(name, drawer, side, color);
        var origin = new Vector2(MathF.Round(area.X + ((area.Width - side) / 2f)), MathF.Round(area.Y + ((area.Height - side) / 2f)));
        var square = new Rectangle(origin, side, side);
        if (SpriteClip.Visible(square, clip ?? square) is var (source, destination))
        {
            Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, new Color((byte)255, (byte)255, (byte)255, color.A));
        }
    }

    /// <summary>Ends a frame: frees the textures no sprite has used for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        foreach (var (key, entry) in _textures)
        {
            if (_frame - entry.LastUsed > KeepFrames)
            {
                _stale.Add(key);
            }
        }

        foreach (var key in _stale)
        {
            Raylib.UnloadTexture(_textures[key].Texture);
            _textures.Remove(key);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        _textures.Clear();
    }

    private Texture2D TextureFor(string name, Action<IconPen> drawer, int side, Color color)
    {
        var key = (name, side, (uint)((color.R << 16) | (color.G << 8) | color.B));
        if (!_textures.TryGetValue(key, out var entry))
        {
            _textures[key] = entry = new Entry(Paint(drawer, side, color with { A = 255 }));
        }

        entry.LastUsed = _frame;
        return entry.Texture;
    }

    private static Texture2D Paint(Action<IconPen> drawer, int side, Color color)
    {
        // Making a render texture unbinds the one being drawn into, so step out of the UI picture first.
        UiLayerTarget.Suspend();
        var target = Raylib.LoadRenderTexture(side, side);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        drawer(new IconPen(new Rectangle(0, 0, side, side), color));
        Raylib.EndTextureMode();

        // The read-back comes bottom row first, like the render texture; turned over, the plain
        // texture is stored top row first. Both filter and wrap alike, so the pixels drawn stay the same.
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        UiLayerTarget.Resume();
        return texture;
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

        public long LastUsed { get; set; }
    }
}
