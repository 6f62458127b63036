namespace Hoseline.Engine.Tests.Layering;

/// <summary>
/// The engine's folders depend on each other one way only. The layering, lowest first (each
/// folder may use those below it, never one above):
///
///     Logging                       the log; uses nothing
///     Storage                       the preference store; uses Logging
///     Timing                        the clock, Time, the yield instructions; uses nothing
///     Core                          objects, the lifecycle, sequences and delayed calls, the
///                                   collider and contact data that callbacks receive, and the
///                                   host's context with each folder's service slot; uses Timing, Logging
///     Input, Rendering              use Core
///     Physics, Animation, Audio     use Core, Timing (Audio: Logging)
///     Particles                     uses Physics, Core
///     UI                            uses Input, Animation, Audio, Timing, Core
///     Hosting                       builds and runs all of the above: the one place that names the host
/// </summary>
public class NamespaceLoopTests
{
    public static TheoryData<string, string[], bool> Graphs => new()
    {
        { "one way", ["namespace Hoseline.Engine.B;\nusing Hoseline.Engine.A;", "namespace Hoseline.Engine.A;"], false },
        { "two folders using each other", ["namespace Hoseline.Engine.A;\nusing Hoseline.Engine.B;", "namespace Hoseline.Engine.B;\nusing Hoseline.Engine.A;"], true },
        { "a loop through three", ["using Hoseline.Engine.B;\nnamespace Hoseline.Engine.A;", "using Hoseline.Engine.C;\nnamespace Hoseline.Engine.B;", "namespace Hoseline.Engine.C;\nclass X { Hoseline.Engine.A.Y? y; }"], true },
        { "a qualified name back", ["namespace Hoseline.Engine.A;\nusing Hoseline.Engine.B;", "namespace Hoseline.Engine.B;\nclass X { Hoseline.Engine.A.Y? y; }"], true },
        { "a nested namespace is its folder", ["namespace Hoseline.Engine.A.Inner;\nusing Hoseline.Engine.B;", "namespace Hoseline.Engine.B;\nusing Hoseline.Engine.A;"], true },
        { "a diamond is no loop", ["namespace Hoseline.Engine.A;\nusing Hoseline.Engine.B;\nusing Hoseline.Engine.C;", "namespace Hoseline.Engine.B;\nusing Hoseline.Engine.D;", "namespace Hoseline.Engine.C;\nusing Hoseline.Engine.D;", "namespace Hoseline.Engine.D;"], false },
    };

    [Theory]
    [MemberData(nameof(Graphs))]
    public void TheGraph_FindsALoop_OnlyWhereThereIsOne(string name, string[] sources, bool hasLoop)
    {
        var loop = NamespaceGraph.Of(sources).FindLoop();

        Assert.True((loop is not null) == hasLoop, $"{name}: {(loop is null ? "no loop" : string.Join(" -> ", loop))}");
        if (loop is not null)
        {
            Assert.Equal(loop[0], loop[^1]);
        }
    }

    [Fact]
    public void TheEnginesFolders_FormNoLoop()
    {
        var graph = NamespaceGraph.OfFolder(EngineSourceFolder());

        Assert.Contains("Hoseline.Engine.Core", graph.Edges.Keys);
        Assert.Contains("Hoseline.Engine.Core", graph.Edges["Hoseline.Engine.Hosting"]);
        var loop = graph.FindLoop();
        Assert.True(loop is null, $"The engine's folders loop: {(loop is null ? string.Empty : string.Join(" -> ", loop))}");
    }

    private static string EngineSourceFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Hoseline.slnx")))
            {
                return Path.Combine(folder.FullName, "src", "Hoseline.Engine");
            }
        }

        throw new DirectoryNotFoundException($"No Hoseline.slnx above {AppContext.BaseDirectory}.");
    }
}
