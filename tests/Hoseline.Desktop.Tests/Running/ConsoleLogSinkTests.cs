/*
 * Pins down what ConsoleLogSink prints to the writer it is given, read back from a StringWriter as
 * exact text. One test writes entries straight to the sink, one sends messages through a Logger
 * that has the sink's Write attached, and one sets Suppressed before writing.
 */
using Hoseline.Desktop.Running;
using Hoseline.Engine.Logging;

namespace Hoseline.Desktop.Tests.Running;

public class ConsoleLogSinkTests
{
    [Theory]
    [InlineData(LogLevel.Info, "Scene loaded.", "")]
    [InlineData(LogLevel.Warning, "Low on disk.", "hoseline: warning: Low on disk.\n")]
    [InlineData(LogLevel.Error, "Build failed: boom\n   at Scene.Build()\n   at Load()", "hoseline: error: Build failed: boom\n")]
    [InlineData(LogLevel.Error, "Windows line\r\n   at Somewhere()", "hoseline: error: Windows line\n")]
    public void WarningsAndErrors_ShowTheirFirstLine_InfoStaysInTheFile(LogLevel level, string message, string shown)
    {
        // StringWriter ends lines with the platform's newline by default; fixing it to \n lets the
        // expected strings match on Windows too.
        var console = new StringWriter { NewLine = "\n" };
        var sink = new ConsoleLogSink(console);

        sink.Write(new LogEntry(DateTime.UnixEpoch, level, message));

        Assert.Equal(shown, console.ToString());
    }

    [Theory]
    [InlineData("Build failed: boom\n   at Scene.Build()\n   at Load()", "hoseline: error: Build failed: boom\n")]
    [InlineData("Windows line\r\n   at Somewhere()", "hoseline: error: Windows line\n")]
    [InlineData("One line only", "hoseline: error: One line only\n")]
    public void ThroughTheLogger_WhoseLinesAreEscaped_TheConsoleStillShowsTheFirstLine(string message, string shown)
    {
        var console = new StringWriter { NewLine = "\n" };
        var log = new Logger();
        log.AddSink(new ConsoleLogSink(console).Write);

        log.Error(message);

        Assert.Equal(shown, console.ToString());
    }

    [Fact]
    public void WhileSuppressed_NothingIsShown()
    {
        var console = new StringWriter();
        var sink = new ConsoleLogSink(console) { Suppressed = true };

        // An error is a level the sink would otherwise print, so the empty text can only come from
        // the suppression.
        sink.Write(new LogEntry(DateTime.UnixEpoch, LogLevel.Error, "Unexpected error"));

        Assert.Equal("", console.ToString());
    }
}
