using Hoseline.Engine.Logging;

namespace Hoseline.Engine.Hosting;

/// <summary>
/// Appends log lines to <c>hoseline.log</c> in the data folder, mode 0600. When the file passes
/// the size limit it is moved to <c>hoseline.log.1</c> (replacing an older one) and a new file begins.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "hoseline.log";
    public const long DefaultRotateBytes = 5L * 1024 * 1024;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string _path;
    private readonly long _rotateBytes;
    private StreamWriter _writer;

    public LogFile(string folder, long rotateBytes = DefaultRotateBytes)
    {
        Directory.CreateDirectory(folder);
        _path = Path.Combine(folder, FileName);
        _rotateBytes = rotateBytes;
        _writer = Open();
    }

    public string FilePath => _path;

    public void Write(LogEntry entry)
    {
        _writer.WriteLine(entry.ToString());
        _writer.Flush();
        if (_writer.BaseStream.Length >= _rotateBytes)
        {
            Rotate();
        }
    }

    public void Dispose() => _writer.Dispose();

    /// <summary>
    /// The log quotes what the player typed and what the saved files hold, so it is the owner's
    /// alone, as the preferences are: made so, and a file of an older run made so when reopened.
    /// </summary>
    private StreamWriter Open()
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        var stream = new FileStream(_path, options);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnly);
        }

        return new StreamWriter(stream) { AutoFlush = false };
    }

    private void Rotate()
    {
        _writer.Dispose();
        File.Move(_path, _path + ".1", overwrite: true);
        _writer = Open();
    }
}
