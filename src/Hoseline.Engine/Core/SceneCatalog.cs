namespace Hoseline.Engine.Core;

/// <summary>
/// The scenes the game knows, each a builder that creates the scene's objects, components and
/// references in code. Scenes added with <see cref="AddToBuildList"/> get the indexes 0, 1, 2…
/// in that order; extra scenes (visual checks, test fixtures) have index -1.
/// </summary>
public sealed class SceneCatalog
{
    private readonly List<Entry> _entries = [];

    public int BuildListCount => _entries.Count(e => e.BuildIndex >= 0);

    public SceneCatalog AddToBuildList(string name, Action<Scene> build)
    {
        Add(name, build, BuildListCount);
        return this;
    }

    public SceneCatalog AddExtra(string name, Action<Scene> build)
    {
        Add(name, build, -1);
        return this;
    }

    public bool Contains(string name) => _entries.Exists(e => e.Name == name);

    internal Entry Get(string name) =>
        _entries.Find(e => e.Name == name) ?? throw new ArgumentException($"No scene named '{name}' is known.", nameof(name));

    internal Entry Get(int buildIndex) =>
        _entries.Find(e => e.BuildIndex == buildIndex && buildIndex >= 0)
        ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}.");

    private void Add(string name, Action<Scene> build, int buildIndex)
    {
        if (Contains(name))
        {
            throw new ArgumentException($"A scene named '{name}' is already in the catalog.", nameof(name));
        }

        _entries.Add(new Entry(name, buildIndex, build));
    }

    internal sealed record Entry(string Name, int BuildIndex, Action<Scene> Build);
}
