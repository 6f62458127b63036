using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Draws the 3D world of the host's render world through its enabled cameras: the main camera
/// over the window, then inset cameras in depth order. GPU resources are made on the first
/// draw, once the window exists.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Engine.Rendering.Material Plain = new("Plain");
    private readonly List<Camera> _order = [];
    private SceneResources? _resources;
    private ViewDrawer? _drawer;

    /// <summary>The draw calls and triangles of the last frame drawn.</summary>
    public RenderCounters Counters { get; } = new();

    public void Draw(GameHost host)
    {
        Counters.Reset();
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
        for (var i = 0; i < _order.Count; i++)
        {
            var area = i == 0 ? new PixelRect(0, 0, width, height) : PixelRect.Of(_order[i].rect, width, height);
            _drawer.Draw(world, host.ParticleSystems, _order[i], area, width, height);
            FilterPass.Draw(_order[i].filter, area, host.Clock.unscaledTime);
        }
    }

    public void Dispose()
    {
        _resources?.Dispose();
        _resources = null;
        _drawer = null;
    }
}
