using Hoseline.Desktop.Rendering;
using Hoseline.Desktop.UiDrawing;
using Hoseline.Engine.Hosting;
using Raylib_cs;

namespace Hoseline.Desktop.Window;

/// <summary>
/// Draws a frame of the host: the 3D views of its cameras, then its canvases on top. The UI's
/// settled part comes from a cached picture, redrawn only when it changes, and what changes
/// every frame (the minimap, say) is drawn straight over it: below full scale the picture is
/// laid over the views in the pass that stretches them, at full scale over the window's tiles
/// it covers. A UI that cannot be cached is drawn straight. It begins and ends the Raylib frame itself, so the
/// host's frame ends with the picture presented. GPU resources are made on first use, once the
/// window exists.
/// </summary>
/// <param name="renderScale">The 3D views' size as a fraction of the window's at first; see <see cref="RenderScale"/>.</param>
public sealed class RaylibRenderer(float renderScale = 1f) : IRenderer, IDisposable
{
    public static readonly Color SkyBlue = new(135, 190, 235, 255);

    private readonly SceneRenderer _scene = new(renderScale);
    private readonly UiRenderer _ui = new();
    private readonly UiLayer _layer = new();

    /// <summary>The 3D views' size as a fraction of the window's, from the next frame on; see <see cref="SceneRenderer"/>.</summary>
    public float RenderScale
    {
        get => _scene.RenderScale;
        set => _scene.RenderScale = value;
    }

    /// <summary>Whether the sun casts shadows from a shadow map; see <see cref="SceneRenderer.Shadows"/>.</summary>
    public bool Shadows
    {
        get => _scene.Shadows;
        set => _scene.Shadows = value;
    }

    /// <summary>What the 3D views of the last frame drawn cost.</summary>
    public RenderCounters Counters => _scene.Counters;

    /// <summary>How many frames redrew the cached UI picture.</summary>
    public long UiRedraws => _layer.Redraws;

    public void Render(GameHost host)
    {
        Raylib.BeginDrawing();
        Draw(host);
        Raylib.EndDrawing();
    }

    /// <summary>Draws the last frame once more and saves it as a PNG before presenting it; false if the file could not be written.</summary>
    public bool RenderAndSave(GameHost host, string pngPath)
    {
        Raylib.BeginDrawing();
        Draw(host);

        // Read back before presenting: after the swap the back buffer's contents are undefined.
        // Raylib batches shapes until the frame is presented, so send the batch to the GPU first.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, pngPath);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return saved;
    }

    public void Dispose()
    {
        _layer.Dispose();
        _ui.Dispose();
        _scene.Dispose();
    }

    private void Draw(GameHost host)
    {
        // The UI is split first, so the views can leave out what its opaque bars will cover.
        var laid = _layer.Refresh(host, _ui);
        _scene.Draw(host, _layer.CoveredBands);
        if (_scene.PicturePending)
        {
            _scene.Present(laid ? _layer.Texture : null);
        }
        else if (laid)
        {
            // No stretch pass to ride on: the picture goes over just the parts of the window it covers.
            _layer.LayOverWindow();
        }

        _layer.DrawStraight(_ui);
    }
}
