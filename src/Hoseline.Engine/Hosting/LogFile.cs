namespace Hoseline.Engine.Hosting;

/// <summary>
/// Appends log lines to <c>hoseline.log</c> in the data folder. When the file passes the size
/// limit it is moved to <c>hoseline.log.1</c> (replacing an older one) and a new file begins.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "hoseline.log";
    public const long DefaultRotateBytes = 5L * 1024 * 1024;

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

    private StreamWriter Open()
    {
        var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream) { AutoFlush = false };
    }

    private void Rotate()
    {
        _writer.Dispose();
        File.Move(_path, _path + ".1", overwrite: true);
        _writer = Open();
    }
}
