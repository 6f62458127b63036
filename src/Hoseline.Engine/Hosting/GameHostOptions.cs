using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;

namespace Hoseline.Engine.Hosting;

/// <summary>
/// What a host is made of: its scenes, its log, and the backends of the place it runs in. A
/// record, so that a host made with one thing changed is a <c>with</c> that keeps all the rest.
/// </summary>
public sealed record GameHostOptions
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

    /// <summary>
    /// Whether each scene load also compacts the whole heap and gives the freed memory back to the
    /// system. A game that runs for hours wants it; a process that makes hosts by the hundred, as
    /// the tests do, would pay for it on every load of every host.
    /// </summary>
    public bool CompactMemoryOnLoad { get; init; }

    /// <summary>
    /// The seed of what should differ from one run to the next, such as a new player's suggested
    /// profile; null draws one from the operating system's random source. Tests fix it.
    /// </summary>
    public int? RandomSeed { get; init; }
}
