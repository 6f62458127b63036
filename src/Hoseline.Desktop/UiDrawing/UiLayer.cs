using Hoseline.Engine.Hosting;
using Raylib_cs;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// The UI drawn into a window-sized picture and kept while nothing in it changes: under a
/// software renderer the panels, text and sprites cost milliseconds of fill a frame, while
/// laying a finished picture over the 3D views rides on the pass that stretches them over the
/// window anyway. It is redrawn when the <see cref="UiFingerprint"/> changes.
/// </summary>
public sealed class UiLayer : IDisposable
{
    private readonly UiFingerprint _fingerprint = new();
    private RenderTexture2D _target;
    private ulong? _drawn;

    /// <summary>How many times the picture was drawn; the other frames reused it.</summary>
    public long Redraws { get; private set; }

    /// <summary>The picture to lay over the views; null when the UI draws nothing, so there is nothing to lay over them.</summary>
    public Texture2D? Texture => _fingerprint.Marks == 0 ? null : _target.Texture;

    /// <summary>Brings the picture up to date with the host's UI; false if the UI cannot be cached and must be drawn straight to the window.</summary>
    public bool Refresh(GameHost host, UiRenderer ui)
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var fingerprint = _fingerprint.Of(host.EventSystem, width, height, host.Clock.unscaledTime);
        if (fingerprint is null)
        {
            _drawn = null;
            return false;
        }

        if (_fingerprint.Marks == 0)
        {
            return true;
        }

        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            Unload();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        }

        if (fingerprint != _drawn)
        {
            UiLayerTarget.Open(_target);
            ui.Draw(host);
            UiLayerTarget.Close();
            _drawn = fingerprint;
            Redraws++;
        }

        return true;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }

        _drawn = null;
    }
}
