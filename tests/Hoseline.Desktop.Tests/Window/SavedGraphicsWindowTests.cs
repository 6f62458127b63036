/*
 * Runs the game as a separate process with a prefs.json written beforehand into a temporary data
 * folder, then judges the result from outside. The window size is read from the screenshot's
 * dimensions, and the frame cap from the timings in the JSON report. The preferences must be on
 * disk before the process starts, and the exit code is checked before its output files are read.
 */
using System.Text.Json;
using Hoseline.Desktop.Tests.Support;
using Hoseline.Tests.Support;

namespace Hoseline.Desktop.Tests.Window;

/// <summary>The saved graphics settings reach the window: its size, the frame cap, and the command line winning over them.</summary>
[Collection(WindowCollection.Name)]
public class SavedGraphicsWindowTests
{
    [WindowTheory]
    [InlineData(null, null, 1024, 768)]
    [InlineData("800", "600", 800, 600)]
    public void TheSavedWindowSize_OpensTheWindow_UnlessTheCommandLineGivesOne(string? width, string? height, int expectedWidth, int expectedHeight)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), """{"WindowSize": "1024x768"}""");
        var shot = folder.File("shot.png");
        List<string> args = ["--scene", "testcard", "--frames", "5", "--mute", "--screenshot", shot, "--data-dir", folder.Path];
        // The size goes on the command line as a pair; with nulls the saved 1024x768 has to show
        // through.
        if (width is not null && height is not null)
        {
            args.AddRange(["--width", width, "--height", height]);
        }

        var result = HoselineProcess.Run(args, prefix: Display.Prefix);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Equal((expectedWidth, expectedHeight), Png.Size(shot));
    }

    /// <summary>The start-up picture takes a few milliseconds a frame here: held to 30 a second, frames come a good 30 ms apart.</summary>
    [WindowFact]
    public void ASavedFrameCap_PacesTheWindowsFrames()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), """{"FrameCap": "30"}""");

        var result = HoselineProcess.Run(["--frames", "40", "--mute", "--ads", "off", "--report", folder.File("report.json"), "--data-dir", folder.Path], prefix: Display.Prefix);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement;
        var wall = report.GetProperty("frame_wall_ms").GetProperty("p50").GetDouble();
        var work = report.GetProperty("frame_ms").GetProperty("p50").GetDouble();
        // Guards the next check: if the work alone took 30 ms or more, the frames would be that
        // far apart with no cap at all.
        Assert.True(work < 25, $"The frames' work alone takes {work} ms: too slow here to tell a cap.");
        // A cap of 30 a second means 1000 / 30 = 33.3 ms a frame; the range leaves room for timer
        // error.
        Assert.InRange(wall, 30, 40);
    }
}
