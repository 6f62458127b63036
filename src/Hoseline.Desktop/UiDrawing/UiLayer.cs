using Hoseline.Engine.Hosting;
using Raylib_cs;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// The UI drawn into a window-sized picture and kept while nothing in it changes: under a
/// software renderer the panels, text and sprites cost milliseconds of fill a frame, while
/// laying a finished picture over the 3D views rides on the pass that stretches them over the
/// window anyway. It is redrawn once the <see cref="UiFingerprint"/> has changed and then held
/// still for a frame: a UI that changes every frame is drawn straight to the window instead, as
/// redrawing the picture each frame would cost more than that.
/// </summary>
public sealed class UiLayer : IDisposable
{
    private readonly UiFingerprint _fingerprint = new();
    private readonly UiCachePolicy _policy = new();
    private RenderTexture2D _target;

    /// <summary>How many times the picture was drawn; the other frames reused it.</summary>
    public long Redraws { get; private set; }

    /// <summary>The picture to lay over the views; null when the UI draws nothing, so there is nothing to lay over them.</summary>
    public Texture2D? Texture => _fingerprint.Marks == 0 ? null : _target.Texture;

    /// <summary>Brings the picture up to date with the host's UI; false if the UI is to be drawn straight to the window this frame.</summary>
    public bool Refresh(GameHost host, UiRenderer ui)
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var fingerprint = _fingerprint.Of(host.EventSystem, width, height, host.Clock.unscaledTime);
        var choice = _policy.Next(fingerprint, _fingerprint.Marks == 0);
        if (choice == UiCacheChoice.Redraw)
        {
            if (_target.Texture.Width != width || _target.Texture.Height != height)
            {
                Unload();
                _target = Raylib.LoadRenderTexture(width, height);
                Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
            }

            UiLayerTarget.Open(_target);
            ui.Draw(host);
            UiLayerTarget.Close();
            Redraws++;
        }

        return choice != UiCacheChoice.Straight;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
