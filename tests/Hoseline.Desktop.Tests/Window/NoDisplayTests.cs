/*
 * Starts the game as a child process with no display to connect to, once in window mode and once
 * headless, and judges it by exit code, output and files written.
 */
using Hoseline.Desktop.Tests.Support;
using Hoseline.Tests.Support;

namespace Hoseline.Desktop.Tests.Window;

public class NoDisplayTests
{
    [Fact]
    public void WithoutADisplay_TheWindowIsNotTried_OneLineSuggestsHeadless_AndTheExitCodeIs1()
    {
        using var folder = new TempFolder();

        // Both variables are removed, since a desktop session's X11 or Wayland display would
        // otherwise be inherited by the child.
        var result = HoselineProcess.Run(["--frames", "3", "--data-dir", folder.Path], unset: ["DISPLAY", "WAYLAND_DISPLAY"]);

        Assert.Equal(1, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", line, StringComparison.Ordinal);
        Assert.Equal("", result.Output);
    }

    [Fact]
    public void WithoutADisplay_HeadlessRunsAsAChildProcess()
    {
        using var folder = new TempFolder();

        var result = HoselineProcess.Run(
            ["--headless", "--scene", "testcard", "--frames", "600", "--data-dir", folder.Path, "--report", folder.File("report.json")],
            unset: ["DISPLAY", "WAYLAND_DISPLAY"]);

        Assert.Equal(0, result.ExitCode);
        // An empty error output shows that the headless run did not stumble over the missing
        // display on its way.
        Assert.Equal("", result.Error);
        Assert.True(File.Exists(folder.File("hoseline.log")));
        Assert.True(File.Exists(folder.File("report.json")));
    }
}
