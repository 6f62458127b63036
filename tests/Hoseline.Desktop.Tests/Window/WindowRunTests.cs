/*
 * Starts the game in a real window for a set number of frames and checks what it leaves behind:
 * the exit code, screenshot, JSON report and log. Each test has its own temporary folder, which
 * also serves as the data folder, so runs share no settings or output. The process has ended by
 * the time Run returns its exit code, and that code is checked first so that a failed run shows
 * its error text instead of a missing file.
 */
using Hoseline.Tests.Support;
using System.Text.Json;
using Hoseline.Desktop.Tests.Support;

namespace Hoseline.Desktop.Tests.Window;

/// <summary>
/// Belongs to the window collection, so these tests don't open a window while another class in it
/// has one open.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowRunTests
{
    [WindowTheory]
    [InlineData("testcard", null, null, 1280, 720)]
    [InlineData("testcard-city", "800", "600", 800, 600)]
    public void WindowRun_SavesAScreenshotOfTheWindowSize_AndReportsTheEmptyFrame(string scene, string? width, string? height, int expectedWidth, int expectedHeight)
    {
        using var folder = new TempFolder();
        // The shots folder is not created here, so the run has to make it before it can save.
        var shot = Path.Combine(folder.Path, "shots", "last.png");
        List<string> args = ["--scene", scene, "--frames", "30", "--screenshot", shot, "--report", folder.File("report.json"), "--data-dir", folder.Path];
        if (width is not null && height is not null)
        {
            args.AddRange(["--width", width, "--height", height]);
        }

        var result = HoselineProcess.Run(args, prefix: Display.Prefix);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Equal((expectedWidth, expectedHeight), Png.Size(shot));
        var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement;
        Assert.Equal(scene, report.GetProperty("scene").GetString());
        Assert.Equal(30, report.GetProperty("frames").GetInt32());
        Assert.True(report.GetProperty("empty_frame_ms").GetDouble() > 0);
        var work = report.GetProperty("frame_ms").GetProperty("p50").GetDouble();
        Assert.True(work > 0);
        // Wall time covers the whole frame, including any waiting, so its median cannot be below
        // that of the work alone.
        Assert.True(report.GetProperty("frame_wall_ms").GetProperty("p50").GetDouble() >= work);
        // A run can exit with 0 and still have logged errors, so they are checked separately.
        Assert.Equal(0, report.GetProperty("errors_logged").GetInt32());
    }

    [WindowFact]
    public void Screenshot_HoldsTheDrawnFrame_WithTheSkyAtTheTop()
    {
        using var folder = new TempFolder();
        var shot = folder.File("sky.png");

        var result = HoselineProcess.Run(["--scene", "testcard", "--frames", "2", "--mute", "--screenshot", shot, "--data-dir", folder.Path], prefix: Display.Prefix);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Equal((1280, 720), Png.Size(shot));
        // The corner tells a drawn frame from a blank one, and a picture saved upside down from an
        // upright one, as the sky belongs at the top. Alpha must be 255, so the saved picture is
        // opaque there.
        var (r, g, b, a) = Png.TopLeftPixel(shot);
        Assert.Equal(255, a);
        Assert.True(b > r + 60 && b > g, $"the top-left corner shows ({r}, {g}, {b}), not sky");
    }

    /// <summary>
    /// The 3D scale must not cause the UI to be redrawn, and leaving the option out must report the
    /// same scale as asking for 1.
    /// </summary>
    [WindowTheory]
    [InlineData("0.5", 0.5)]
    [InlineData("1", 1.0)]
    [InlineData(null, 1.0)]
    public void TheTestCardUi_IsDrawnIntoItsPictureOnce_WhileNothingInItChanges(string? renderScale, double scaleDrawn)
    {
        using var folder = new TempFolder();
        List<string> args = ["--scene", "testcard", "--frames", "20", "--mute", "--data-dir", folder.Path, "--report", folder.File("report.json")];
        if (renderScale is not null)
        {
            args.AddRange(["--render-scale", renderScale]);
        }

        var result = HoselineProcess.Run(args, prefix: Display.Prefix);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        // The one redraw is the first drawing of the UI; the other 19 frames have to reuse that
        // picture.
        Assert.Contains("redrawn on 1 of 20 frames", File.ReadAllText(folder.File("hoseline.log")), StringComparison.Ordinal);
        var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement;
        Assert.Equal(scaleDrawn, report.GetProperty("render_scale").GetDouble());
    }

    /// <summary>
    /// Game time comes from the step and not the clock: 20 frames of 0.05 s make 1.0 s, however
    /// long the window took to draw them.
    /// </summary>
    [WindowFact]
    public void AFixedStepInAWindow_MovesTheGameOnByItEachFrame_WhateverTheFramesTook()
    {
        using var folder = new TempFolder();

        var result = HoselineProcess.Run(["--scene", "testcard", "--frames", "20", "--fixed-dt", "0.05", "--mute", "--data-dir", folder.Path, "--report", folder.File("report.json")], prefix: Display.Prefix);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var report = System.Text.Json.JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement;
        Assert.Equal(1.0, report.GetProperty("game_seconds").GetDouble(), 6);
        // The empty frame is still measured in a fixed-step run, so the report holds a number and
        // not null.
        Assert.True(report.GetProperty("empty_frame_ms").ValueKind == System.Text.Json.JsonValueKind.Number);
    }
}
