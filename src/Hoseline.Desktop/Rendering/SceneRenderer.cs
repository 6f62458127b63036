using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Draws the 3D world of the host's render world through its enabled cameras: the main camera
/// over the window, then inset cameras in depth order. Below a render scale of 1 the views are
/// drawn into a smaller picture, which <see cref="Present"/> then stretches over the window; the
/// scale may change from one frame to the next. GPU resources are made on the first draw, once
/// the window exists.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Engine.Rendering.Material Plain = new("Plain");
    private readonly List<Camera> _order = [];
    private readonly SceneTarget _target = new();
    private readonly FilterPass _filters = new();
    private readonly SceneLighting _shadowLighting = new();
    private float _renderScale;
    private SceneResources? _resources;
    private ViewDrawer? _drawer;
    private bool _pending;

    /// <param name="renderScale">The 3D picture's width and height as a fraction of the window's, above 0 and at most 1.</param>
    public SceneRenderer(float renderScale = 1f)
    {
        RenderScale = renderScale;
    }

    /// <summary>The 3D picture's width and height as a fraction of the window's, above 0 and at most 1, from the next draw on.</summary>
    public float RenderScale
    {
        get => _renderScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 1f);
            _renderScale = value;
        }
    }

    /// <summary>Whether the sun casts shadows of the moving things near the main camera from a shadow map; without, their blob shadows stand in.</summary>
    public bool Shadows { get; set; }

    /// <summary>The draw calls and triangles of the last frame drawn.</summary>
    public RenderCounters Counters { get; } = new();

    /// <summary>Whether the last <see cref="Draw"/> left a picture that <see cref="Present"/> has yet to put on the window.</summary>
    public bool PicturePending => _pending;

    /// <summary>Draws the views: straight into the window, or at a render scale below 1 into the picture.</summary>
    /// <param name="coveredBands">Window rows at the top and bottom that the UI will cover with opaque bars: the main view leaves them undrawn.</param>
    public void Draw(GameHost host, (int Top, int Bottom) coveredBands = default)
    {
        Counters.Reset();
        _pending = false;
        var world = host.RenderWorld;
        ViewOrder.Fill(world, _order);
        if (_order.Count == 0)
        {
            Raylib.ClearBackground(Window.RaylibRenderer.SkyBlue);
            return;
        }

        _resources ??= new SceneResources(Counters);
        _drawer ??= new ViewDrawer(_resources, Counters);
        _resources.Static.Refresh(world, Plain);
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (Shadows)
        {
            _shadowLighting.Gather(world, _order[0]);
        }

        _resources.Shadow.Render(world, _order[0], _shadowLighting, _resources.Meshes, width, height, Shadows);
        var scaled = _renderScale < 1f;
        if (scaled)
        {
            (width, height) = _target.Begin(width, height, _renderScale);
        }

        var windowHeight = Raylib.GetScreenHeight();
        for (var i = 0; i < _order.Count; i++)
        {
            var area = i == 0 ? new PixelRect(0, 0, width, height) : PixelRect.Of(_order[i].rect, width, height);
            var (top, bottom) = i == 0 ? (coveredBands.Top * height / windowHeight, coveredBands.Bottom * height / windowHeight) : (0, 0);
            var clipped = top + bottom > 0;
            if (clipped)
            {
                Raylib.BeginScissorMode(0, top, width, height - top - bottom);
            }

            _drawer.Draw(world, host.ParticleSystems, _order[i], area, width, height);
            _filters.Draw(_order[i].filter, area, host.Clock.unscaledTime);
            if (clipped)
            {
                Raylib.EndScissorMode();
            }
        }

        if (scaled)
        {
            _target.End();
            _pending = true;
        }
    }

    /// <summary>Puts the pending picture on the window, with a window-sized premultiplied overlay over it if given.</summary>
    public void Present(Texture2D? overlay = null)
    {
        if (_pending)
        {
            _target.Present(overlay);
            _pending = false;
        }
    }

    public void Dispose()
    {
        _target.Dispose();
        _filters.Dispose();
        _resources?.Dispose();
        _resources = null;
        _drawer = null;
    }
}
