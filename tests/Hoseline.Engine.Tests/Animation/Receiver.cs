using Hoseline.Engine.Core;

namespace Hoseline.Engine.Tests.Animation;

/// <summary>Receives animation events by name and writes each into its journal as "Name@frame".</summary>
public sealed class Receiver : Behaviour
{
    public List<string> Journal { get; } = [];

    /// <summary>Runs after an event is noted, for events that act on the animator.</summary>
    public Action<string>? After { get; set; }

    public void Begin() => Note(nameof(Begin));

    public void Quarter() => Note(nameof(Quarter));

    public void Middle() => Note(nameof(Middle));

    public void End() => Note(nameof(End));

    /// <summary>The journal without frame numbers.</summary>
    public List<string> Names() => Journal.ConvertAll(j => j[..j.IndexOf('@', StringComparison.Ordinal)]);

    private void Note(string name)
    {
        Journal.Add($"{name}@{Host.Clock.frameCount}");
        After?.Invoke(name);
    }
}
