using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Rendering;

/// <summary>The running host's sky material, for game code that swaps or turns the sky.</summary>
public static class Sky
{
    public static Material material
    {
        get => GameHost.Current.RenderSettings.skybox;
        set => GameHost.Current.RenderSettings.skybox = value;
    }
}
