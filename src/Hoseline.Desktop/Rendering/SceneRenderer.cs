using Hoseline.Engine.Hosting;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>Draws the 3D world of the host's render world through its enabled cameras.</summary>
public sealed class SceneRenderer : IDisposable
{
    public void Draw(GameHost host)
    {
        if (host.RenderWorld.MainCamera is not { } camera)
        {
            Raylib.ClearBackground(Window.RaylibRenderer.SkyBlue);
            return;
        }

        var background = camera.backgroundColor;
        Raylib.ClearBackground(new Color(
            (byte)(Math.Clamp(background.r, 0f, 1f) * 255),
            (byte)(Math.Clamp(background.g, 0f, 1f) * 255),
            (byte)(Math.Clamp(background.b, 0f, 1f) * 255),
            (byte)255));
    }

    public void Dispose()
    {
    }
}
