using System.Numerics;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// An off-screen picture a fraction of the window's size that the 3D views are drawn into, then
/// stretched over the whole window with bilinear filtering: a software renderer's cost goes
/// with the pixels it shades. Remade when the window's size changes.
/// </summary>
public sealed class SceneTarget(float scale) : IDisposable
{
    private RenderTexture2D _target;
    private (int Width, int Height) _window;

    /// <summary>The picture's size for a window: each side scaled and rounded, at least one pixel.</summary>
    public static (int Width, int Height) SizeFor(int windowWidth, int windowHeight, float scale) =>
        (Math.Max(1, (int)MathF.Round(windowWidth * scale)), Math.Max(1, (int)MathF.Round(windowHeight * scale)));

    /// <summary>Starts drawing into the picture; returns its size, which the views are laid out in.</summary>
    public (int Width, int Height) Begin(int windowWidth, int windowHeight)
    {
        if (_window != (windowWidth, windowHeight))
        {
            Unload();
            var (width, height) = SizeFor(windowWidth, windowHeight, scale);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _window = (windowWidth, windowHeight);
        }

        Raylib.BeginTextureMode(_target);
        return (_target.Texture.Width, _target.Texture.Height);
    }

    /// <summary>Stops drawing into the picture and covers the window with it. It is copied without blending: see-through surfaces leave its alpha below one.</summary>
    public void Present()
    {
        Raylib.EndTextureMode();
        var (width, height) = (_target.Texture.Width, _target.Texture.Height);
        Rlgl.DisableColorBlend();

        // Render textures are stored bottom row first; the negative height turns the picture upright.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, _window.Width, _window.Height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }

        _window = default;
    }
}
