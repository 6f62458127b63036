using Hoseline.Engine.Hosting;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>Draws the host's canvases, back to front, over the 3D views.</summary>
public sealed class UiRenderer : IDisposable
{
    public void Draw(GameHost host)
    {
    }

    public void Dispose()
    {
    }
}
