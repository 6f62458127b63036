using Hoseline.Engine.Logging;

namespace Hoseline.Desktop.Running;

/// <summary>
/// Shows the log's warnings and errors on the console, one line each (the first line of the
/// message, up to its first line break, raw or escaped; the log file has the rest). Info lines
/// stay in the file.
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
        var lineEnd = FirstLineEnd(message);
        var firstLine = lineEnd < 0 ? message : message[..lineEnd];
        console.WriteLine($"hoseline: {entry.Level.ToString().ToLowerInvariant()}: {firstLine}");
    }

    /// <summary>Where the first line ends: at a line break, or at one the logger wrote as an escape (a stack trace's).</summary>
    private static int FirstLineEnd(string message)
    {
        var ends = new[] { message.IndexOfAny(['\r', '\n']), message.IndexOf("\\r", StringComparison.Ordinal), message.IndexOf("\\n", StringComparison.Ordinal) };
        return ends.Where(at => at >= 0).DefaultIfEmpty(-1).Min();
    }
}
