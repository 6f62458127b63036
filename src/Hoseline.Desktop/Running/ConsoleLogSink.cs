using Hoseline.Engine.Hosting;

namespace Hoseline.Desktop.Running;

/// <summary>
/// Shows the log's warnings and errors on the console, one line each (the first line of the
/// message; the log file has the rest). Info lines stay in the file.
/// </summary>
public sealed class ConsoleLogSink(TextWriter console)
{
    /// <summary>While set, nothing is shown: the caller writes its own line instead.</summary>
    public bool Suppressed { get; set; }

    public void Write(LogEntry entry)
    {
        if (Suppressed || entry.Level == LogLevel.Info)
        {
            return;
        }

        var message = entry.Message;
        var lineEnd = message.IndexOfAny(['\r', '\n']);
        var firstLine = lineEnd < 0 ? message : message[..lineEnd];
        console.WriteLine($"hoseline: {entry.Level.ToString().ToLowerInvariant()}: {firstLine}");
    }
}
