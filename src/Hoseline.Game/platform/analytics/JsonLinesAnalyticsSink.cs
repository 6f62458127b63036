using System.Collections.Concurrent;
using System.Text;
using Hoseline.Engine.Logging;

namespace Hoseline.Game.Platform.Analytics;

/// <summary>
/// Appends analytics events to <c>analytics.jsonl</c> in the data folder, one JSON object per
/// line. The frame loop only formats the line and queues it; a writer thread of its own appends
/// and flushes whenever the queue runs dry, so an event reaches the disk moments after it was
/// sent. Disposing waits for the queue to be written, so an event sent just before the game
/// exits is not lost. A folder that cannot be written costs one warning, and events are dropped.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly BlockingCollection<string> _lines = [];
    private readonly Logger _log;
    private readonly Thread? _writerThread;
    private readonly StreamWriter? _writer;
    private volatile string? _failure;
    private bool _failureReported;
    private bool _disposed;

    public JsonLinesAnalyticsSink(string dataFolder, Logger log)
    {
        _log = log;
        FilePath = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            var stream = new FileStream(FilePath, OwnerFileOptions());
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnly);
            }

            _writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Analytics events cannot be written to {FilePath} ({e.Message}); they are dropped");
            _failureReported = true;
            return;
        }

        _writerThread = new Thread(WriteLines) { IsBackground = true, Name = "Analytics writer" };
        _writerThread.Start();
    }

    public string FilePath { get; }

    /// <summary>The events tell what the player did and when: the file is the owner's alone, as the preferences are.</summary>
    private static FileStreamOptions OwnerFileOptions()
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        return options;
    }

    public void Write(AnalyticsEvent analyticsEvent)
    {
        ReportFailure();
        if (_writerThread is not null && _failure is null && !_disposed)
        {
            _lines.Add(analyticsEvent.ToJsonLine());
        }
    }

    public void Dispose()
    {
        if (_writerThread is null || _disposed)
        {
            return;
        }

        _disposed = true;
        _lines.CompleteAdding();
        _writerThread.Join();
        _lines.Dispose();
        ReportFailure();
    }

    private void WriteLines()
    {
        var writer = _writer!;
        try
        {
            foreach (var line in _lines.GetConsumingEnumerable())
            {
                writer.Write(line);
                writer.Write('\n');
                if (_lines.Count == 0)
                {
                    writer.Flush();
                }
            }

            writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The thread cannot log; the frame loop reports it at its next write or at the end.
            _failure = e.Message;
        }
    }

    private void ReportFailure()
    {
        if (_failure is { } message && !_failureReported)
        {
            _failureReported = true;
            _log.Warning($"Analytics events could not be written to {FilePath} ({message}); later ones are dropped");
        }
    }
}
