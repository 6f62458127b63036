namespace Hoseline.Tests.Support;

/// <summary>A fresh folder under the system's temporary folder, deleted with its contents at the end.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hoseline-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
            // A test that removed the folder itself leaves nothing to clean.
        }
        catch (IOException)
        {
            // A file still held open by a child process; the temporary folder is cleaned by the system.
        }
    }
}
