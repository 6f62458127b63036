/*
 * Runs whole headless sessions in the test's own process and checks how they end: the exit code,
 * the console line, the log, the saved data and report.json. Each test hands DesktopSession an
 * input source of its own through HeadlessInput. The session polls it during the run, and on a
 * chosen frame it either throws or asks the game to quit.
 */
using Hoseline.Tests.Support;
using System.Text.Json;
using Hoseline.Desktop.Launch;
using Hoseline.Desktop.Running;
using Hoseline.Desktop.Scenes;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;

namespace Hoseline.Desktop.Tests.Running;

public class DesktopSessionTests
{
    [Fact]
    public void AnExceptionEscapingTheLoop_IsLogged_TheStoreWritten_AndOneLinePointsAtTheLog()
    {
        using var folder = new TempFolder();
        var options = new LaunchOptions { Headless = true, Frames = 100, DataDir = folder.Path, Report = folder.File("report.json") };
        var console = new StringWriter();
        var session = new DesktopSession(options, DesktopScenes.Create(), console) { HeadlessInput = new FailingInput(failOnFrame: 5) };

        var exitCode = session.Run();

        Assert.Equal(1, exitCode);
        // The console text ends with a newline, which would give an empty last piece; dropping
        // empty pieces lets Single prove that exactly one line was printed.
        var line = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(folder.File("hoseline.log"), line, StringComparison.Ordinal);
        Assert.Contains("input device vanished", line, StringComparison.Ordinal);

        var log = File.ReadAllText(folder.File("hoseline.log"));
        Assert.Contains("input device vanished", log, StringComparison.Ordinal);
        // The method's name is not in the exception's message, so finding it shows that the log
        // holds the stack trace as well.
        Assert.Contains(nameof(FailingInput.Poll), log, StringComparison.Ordinal);

        // The change made in the failing frame was never flushed by a frame end: only disposing the host writes it.
        Assert.Contains("\"CrashedOnFrame\": 5", File.ReadAllText(folder.File("prefs.json")), StringComparison.Ordinal);

        var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement;
        Assert.Equal(1, report.GetProperty("errors_logged").GetInt32());
        Assert.Equal(5, report.GetProperty("frames").GetInt32());
    }

    /// <summary>
    /// A quit on frame 7 of 100 ends the run at 7; with a limit of 10, the quit set for frame 50 is
    /// never reached.
    /// </summary>
    [Theory]
    [InlineData(7, 100, 7)]
    [InlineData(50, 10, 10)]
    public void TheRunEnds_AtAQuitOrTheFrameLimit_WhicheverComesFirst(int quitOnFrame, int frameLimit, int expectedFrames)
    {
        using var folder = new TempFolder();
        var options = new LaunchOptions { Headless = true, Frames = frameLimit, DataDir = folder.Path, Report = folder.File("report.json") };
        var session = new DesktopSession(options, DesktopScenes.Create(), TextWriter.Null) { HeadlessInput = new QuittingInput(quitOnFrame) };

        Assert.Equal(0, session.Run());

        var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement;
        Assert.Equal(expectedFrames, report.GetProperty("frames").GetInt32());
    }

    private sealed class QuittingInput(int quitOnFrame) : IInputSource
    {
        public void Poll(InputFrame frame)
        {
            if (GameHost.Current.Clock.frameCount == quitOnFrame)
            {
                Application.Quit();
            }
        }
    }

    private sealed class FailingInput(int failOnFrame) : IInputSource
    {
        public void Poll(InputFrame frame)
        {
            var host = GameHost.Current;
            if (host.Clock.frameCount == failOnFrame)
            {
                // Set before the throw, or the test would have no unsaved change to look for in
                // prefs.json.
                host.Store.SetInt("CrashedOnFrame", failOnFrame);
                throw new InvalidOperationException("The input device vanished.");
            }
        }
    }
}
