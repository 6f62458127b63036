using System.Numerics;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// An off-screen picture a fraction of the window's size that the 3D views are drawn into, then
/// stretched over the whole window with bilinear filtering: a software renderer's cost goes
/// with the pixels it shades. A window-sized overlay with premultiplied colour (the cached UI)
/// can be laid over it in the same pass, which costs little more than the stretch alone.
/// Remade when the window's size or the scale changes.
/// </summary>
public sealed class SceneTarget : IDisposable
{
    private const string OverlayFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D overlay;
        out vec4 finalColor;
        void main()
        {
            vec4 top = texture(overlay, fragTexCoord);
            finalColor = vec4(top.rgb + texture(texture0, fragTexCoord).rgb * (1.0 - top.a), 1.0);
        }
        """;

    private RenderTexture2D _target;
    private Shader _overlayShader;
    private int _overlayLocation;
    private (int Width, int Height) _window;
    private float _scale;

    /// <summary>The picture's size for a window: each side scaled and rounded, at least one pixel.</summary>
    public static (int Width, int Height) SizeFor(int windowWidth, int windowHeight, float scale) =>
        (Math.Max(1, (int)MathF.Round(windowWidth * scale)), Math.Max(1, (int)MathF.Round(windowHeight * scale)));

    /// <summary>Starts drawing into the picture at <paramref name="scale"/> of the window; returns its size, which the views are laid out in.</summary>
    public (int Width, int Height) Begin(int windowWidth, int windowHeight, float scale)
    {
        if (_window != (windowWidth, windowHeight) || _scale != scale)
        {
            Unload();
            var (width, height) = SizeFor(windowWidth, windowHeight, scale);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _window = (windowWidth, windowHeight);
            _scale = scale;
        }

        Raylib.BeginTextureMode(_target);
        return (_target.Texture.Width, _target.Texture.Height);
    }

    /// <summary>Stops drawing into the picture.</summary>
    public void End() => Raylib.EndTextureMode();

    /// <summary>
    /// Covers the window with the picture, and the overlay over it if one is given (window-sized,
    /// stored like the picture, bottom row first). It is copied without blending: see-through
    /// surfaces leave the picture's alpha below one.
    /// </summary>
    public void Present(Texture2D? overlay = null)
    {
        var (width, height) = (_target.Texture.Width, _target.Texture.Height);
        Rlgl.DisableColorBlend();
        if (overlay is { } top)
        {
            if (_overlayShader.Id == 0)
            {
                _overlayShader = Raylib.LoadShaderFromMemory(null, OverlayFragment);
                _overlayLocation = Raylib.GetShaderLocation(_overlayShader, "overlay");
            }

            Raylib.BeginShaderMode(_overlayShader);
            Raylib.SetShaderValueTexture(_overlayShader, _overlayLocation, top);
        }

        // Render textures are stored bottom row first; the negative height turns the picture upright.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, _window.Width, _window.Height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        if (overlay is not null)
        {
            Raylib.EndShaderMode();
        }

        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Unload();
        if (_overlayShader.Id != 0)
        {
            Raylib.UnloadShader(_overlayShader);
            _overlayShader = default;
        }
    }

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
