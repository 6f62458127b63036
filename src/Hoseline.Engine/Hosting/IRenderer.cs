namespace Hoseline.Engine.Hosting;

/// <summary>Draws the host's scene after each frame. Only a window has one.</summary>
public interface IRenderer
{
    void Render(GameHost host);
}
