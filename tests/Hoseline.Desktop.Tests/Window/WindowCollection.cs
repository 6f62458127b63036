namespace Hoseline.Desktop.Tests.Window;

/// <summary>Tests that open the real window run one after another: Raylib holds one global window.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
