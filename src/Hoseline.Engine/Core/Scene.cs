namespace Hoseline.Engine.Core;

/// <summary>A loaded scene: its name and its position in the build list (-1 when outside it).</summary>
public sealed class Scene
{
    /// <summary>The name of the scene that holds the objects kept across loads.</summary>
    public const string KeptAcrossLoadsName = "DontDestroyOnLoad";

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    public int buildIndex { get; }

    public bool isLoaded { get; internal set; } = true;

    public override string ToString() => $"{name} ({buildIndex})";
}
