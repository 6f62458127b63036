using Hoseline.Engine.Core;

namespace Hoseline.Engine.Rendering;

/// <summary>The running host's sky material, for game code that swaps or turns the sky.</summary>
public static class Sky
{
    public static Material material
    {
        get => RenderWorld.For(HostContext.Current).Settings.skybox;
        set => RenderWorld.For(HostContext.Current).Settings.skybox = value;
    }
}
