using System.Text.RegularExpressions;

namespace Hoseline.Engine.Tests.Layering;

/// <summary>
/// Which of the engine's namespaces each namespace uses, read from source text: a file's
/// namespace, its using directives and any fully qualified names in it. A loop is a namespace
/// that reaches itself again through these edges.
/// </summary>
public sealed partial class NamespaceGraph
{
    private const string Prefix = "Hoseline.Engine.";

    private readonly SortedDictionary<string, SortedSet<string>> _edges = new(StringComparer.Ordinal);

    /// <summary>The graph of the given files' texts.</summary>
    public static NamespaceGraph Of(IEnumerable<string> sources)
    {
        var graph = new NamespaceGraph();
        foreach (var source in sources)
        {
            graph.Add(source);
        }

        return graph;
    }

    /// <summary>The graph of every C# file of the engine's source folder.</summary>
    public static NamespaceGraph OfFolder(string folder) =>
        Of(Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(File.ReadAllText));

    public IReadOnlyDictionary<string, SortedSet<string>> Edges => _edges;

    /// <summary>One loop as the namespaces along it, the first repeated at the end; null when there is none.</summary>
    public IReadOnlyList<string>? FindLoop()
    {
        var done = new HashSet<string>(StringComparer.Ordinal);
        var path = new List<string>();
        foreach (var start in _edges.Keys)
        {
            if (Walk(start, done, path) is { } loop)
            {
                return loop;
            }
        }

        return null;
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex NamespacePattern();

    [GeneratedRegex(@"\bHoseline\.Engine\.([A-Z]\w*)")]
    private static partial Regex EngineNamePattern();

    private void Add(string source)
    {
        var declared = NamespacePattern().Match(source);
        if (!declared.Success || !declared.Groups[1].Value.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return;
        }

        var from = FolderOf(declared.Groups[1].Value);
        if (!_edges.TryGetValue(from, out var targets))
        {
            targets = new SortedSet<string>(StringComparer.Ordinal);
            _edges.Add(from, targets);
        }

        // Usings and qualified names alike: everything after the namespace line, and the usings above it.
        var text = source.Remove(declared.Index, declared.Length);
        foreach (Match name in EngineNamePattern().Matches(text))
        {
            var to = Prefix + name.Groups[1].Value;
            if (to != from)
            {
                targets.Add(to);
            }
        }
    }

    /// <summary>A nested namespace counts as its folder's: <c>Hoseline.Engine.Physics.Shapes</c> is Physics.</summary>
    private static string FolderOf(string ns)
    {
        var rest = ns[Prefix.Length..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        return Prefix + (dot < 0 ? rest : rest[..dot]);
    }

    private List<string>? Walk(string node, HashSet<string> done, List<string> path)
    {
        var onPath = path.IndexOf(node);
        if (onPath >= 0)
        {
            return [.. path[onPath..], node];
        }

        if (done.Contains(node))
        {
            return null;
        }

        path.Add(node);
        if (_edges.TryGetValue(node, out var targets))
        {
            foreach (var target in targets)
            {
                if (Walk(target, done, path) is { } loop)
                {
                    return loop;
                }
            }
        }

        path.RemoveAt(path.Count - 1);
        done.Add(node);
        return null;
    }
}
