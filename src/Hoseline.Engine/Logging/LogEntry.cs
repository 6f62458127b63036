namespace Hoseline.Engine.Logging;

/// <summary>One line of the debug log, as kept in memory for tests and the report.</summary>
public readonly record struct LogEntry(DateTime TimeUtc, LogLevel Level, string Message)
{
    public override string ToString() =>
        $"{TimeUtc:yyyy-MM-dd HH:mm:ss.fff} {Level.ToString().ToUpperInvariant(),-7} {Message}";
}
