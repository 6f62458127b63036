using Hoseline.Engine.Core;

namespace Hoseline.Engine.Hosting;

/// <summary>What a host is made of: its scenes, its log, and the backends of the place it runs in.</summary>
public sealed class GameHostOptions
{
    public required SceneCatalog Scenes { get; init; }

    public required IWindow Window { get; init; }

    public Logger Log { get; init; } = new();

    public IRenderer? Renderer { get; init; }

    public IAudioOutput? Audio { get; init; }
}
