using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.Storage;

namespace Hoseline.Engine.Hosting;

/// <summary>What a host is made of: its scenes, its log, and the backends of the place it runs in.</summary>
public sealed class GameHostOptions
{
    public required SceneCatalog Scenes { get; init; }

    public required IWindow Window { get; init; }

    public required IInputSource Input { get; init; }

    public InputBindings Bindings { get; init; } = InputBindings.CreateDefault();

    public Logger Log { get; init; } = new();

    /// <summary>The preference store; the host writes its changes at the end of each frame and closes it when disposed.</summary>
    public PreferenceStore? Store { get; init; }

    public IRenderer? Renderer { get; init; }

    public IAudioOutput? Audio { get; init; }
}
