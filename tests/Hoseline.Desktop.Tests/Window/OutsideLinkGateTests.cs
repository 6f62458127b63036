/*
 * Checks which runs may open outside links, without starting a browser. The gate is built from
 * parsed launch options or directly with opens set to false, and Guard wraps a window so that
 * OpenUrl passes through the gate first. The real window gets a list's Add in place of a process
 * starter, so a link that would open shows up as an entry in that list. Held links are read back
 * from NotOpened and from the log lines a sink collects.
 */
using System.Diagnostics;
using Hoseline.Desktop.Launch;
using Hoseline.Desktop.Window;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;

namespace Hoseline.Desktop.Tests.Window;

/// <summary>
/// The outside links under each kind of run: a person's clicks open the browser; the built-in
/// player's and the monkey's are logged and counted, and the browser is never started.
/// </summary>
public class OutsideLinkGateTests
{
    private const string Link = "https://example.org/rate";

    [Theory]
    [InlineData("", true)]
    [InlineData("--press 30:Tab", true)]
    [InlineData("--autoplay", false)]
    [InlineData("--autoplay --watch-cutscenes", false)]
    [InlineData("--monkey 7", false)]
    [InlineData("--monkey 7 --autoplay", false)]
    public void ALinkFromTheMenus_OpensOnlyForAPerson(string commandLine, bool opens)
    {
        // Dropping empty entries turns the empty command line into no arguments at all, not one
        // empty argument.
        var options = new LaunchCommand().Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), TextWriter.Null).Options!;
        var (log, lines) = RecordingLog();
        var started = new List<ProcessStartInfo>();
        var gate = OutsideLinkGate.For(options, log);
        var window = gate.Guard(new RaylibWindow(log, started.Add));

        // Opened twice to show that a held link is counted and logged on each call, not just the
        // first.
        window.OpenUrl(Link);
        window.OpenUrl(Link);

        Assert.Equal(opens ? 2 : 0, started.Count);
        Assert.Equal(opens ? 0 : 2, gate.NotOpened);
        Assert.Equal(opens ? 0 : 2, lines.Count(l => l.Message.Contains(Link, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The count belongs to the gate, not to the window it wraps: two windows guarded by one gate
    /// add up to 2.
    /// </summary>
    [Fact]
    public void TheCount_RunsOnOverEveryHostOfTheRun()
    {
        var (log, _) = RecordingLog();
        var gate = new OutsideLinkGate(opens: false, log);

        gate.Guard(new HeadlessWindow()).OpenUrl(Link);
        gate.Guard(new HeadlessWindow()).OpenUrl(Link);

        Assert.Equal(2, gate.NotOpened);
    }

    [Fact]
    public void AHeldLink_IsOneLogLine_CutAndEscaped()
    {
        var (log, lines) = RecordingLog();
        var gate = new OutsideLinkGate(opens: false, log);

        gate.Guard(new HeadlessWindow()).OpenUrl("https://example.org/\n[ERROR] forged" + new string('x', 5000));

        // The entry is checked as it prints, since a raw line break there would let the address
        // pass for a second log entry.
        var line = Assert.Single(lines).ToString();
        Assert.DoesNotContain('\n', line);
        Assert.Contains("\\n[ERROR] forged", line, StringComparison.Ordinal);
        Assert.True(line.Length < 500, $"a line of {line.Length} characters");
    }

    private static (Logger Log, List<LogEntry> Lines) RecordingLog()
    {
        var log = new Logger();
        var lines = new List<LogEntry>();
        log.AddSink(lines.Add);
        return (log, lines);
    }
}
