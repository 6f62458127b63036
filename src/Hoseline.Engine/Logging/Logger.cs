
namespace Hoseline.Engine.Logging;

/// <summary>
/// The debug log: info, warning and error lines with their time. Lines go to any number of
/// sinks (the log file, the console, a list kept by tests); the player never sees them. Each
/// message stays one line: its control characters and line breaks are escaped here, for every
/// sink alike.
/// </summary>
public sealed class Logger
{
    private readonly List<Action<LogEntry>> _sinks = [];
    private readonly Func<DateTime> _now;

    public Logger(Func<DateTime>? utcNow = null)
    {
        // A line's time is when it was written, by the clock of the machine the host runs on:
        // the one wall-clock read the engine allows itself outside the frame loop's clock.
#pragma warning disable RS0030
        _now = utcNow ?? (() => DateTime.UtcNow);
#pragma warning restore RS0030
    }

    public int ErrorCount { get; private set; }

    public void AddSink(Action<LogEntry> sink) => _sinks.Add(sink);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            ErrorCount++;
        }

        var entry = new LogEntry(_now(), level, LogText.Escape(message));
        foreach (var sink in _sinks)
        {
            sink(entry);
        }
    }
}
