using System.Text;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;

namespace Hoseline.Engine.Tests.Storage;

/// <summary>A temporary data folder for file-backed stores, deleted with the test.</summary>
internal sealed class PreferenceFolder : IDisposable
{
    public static readonly DateTime PinnedUtc = new(2027, 3, 4, 5, 6, 7, DateTimeKind.Utc);
    public const string CorruptName = "prefs.json.corrupt-20270304T050607Z";

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("hoseline-prefs-");

    /// <summary>The data folder itself; not created until a store opens it.</summary>
    public string Path => System.IO.Path.Combine(_root.FullName, "data");

    public RecordingLog Log { get; } = new();

    public PreferenceStore Open() => PreferenceStore.OpenFolder(Path, Log.Logger, () => PinnedUtc);

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    public bool Has(string name) => File.Exists(PathOf(name));

    public byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    public string ReadText(string name) => Encoding.UTF8.GetString(Read(name));

    public void Write(string name, byte[] bytes)
    {
        Directory.CreateDirectory(Path);
        File.WriteAllBytes(PathOf(name), bytes);
    }

    public void Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    /// <summary>A named pipe in place of <paramref name="name"/>: opening it to read waits for a writer that never comes.</summary>
    public void MakeFifo(string name)
    {
        Directory.CreateDirectory(Path);
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", PathOf(name));
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>A symbolic link in place of <paramref name="name"/>, to <paramref name="target"/>.</summary>
    public void Link(string name, string target)
    {
        Directory.CreateDirectory(Path);
        File.CreateSymbolicLink(PathOf(name), target);
    }

    /// <summary>The kind of node at <paramref name="name"/> itself, not what a link there points to.</summary>
    public bool IsLink(string name) => new FileInfo(PathOf(name)).LinkTarget is not null;

    public string[] FileNames() =>
        [.. Directory.GetFileSystemEntries(Path).Select(p => System.IO.Path.GetFileName(p)).Order(StringComparer.Ordinal)];

    public void Dispose() => _root.Delete(recursive: true);
}
