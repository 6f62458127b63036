using Hoseline.Engine.Logging;

namespace Hoseline.Engine.Tests.Storage;

/// <summary>A logger that keeps its lines for the test to look at.</summary>
internal sealed class RecordingLog
{
    private readonly List<LogEntry> _entries = [];

    public RecordingLog()
    {
        Logger.AddSink(_entries.Add);
    }

    public Logger Logger { get; } = new();

    public IReadOnlyList<LogEntry> Entries => _entries;

    public List<string> Warnings => [.. _entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message)];
}
