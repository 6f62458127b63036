using Hoseline.Tests.Support;
using System.Text.Json;
using Hoseline.Desktop.Tests.Support;

namespace Hoseline.Desktop.Tests.Window;

/// <summary>The monkey in the real window: the start-up picture and the menus drawn and clicked, and the game started again in the same window.</summary>
[Collection(WindowCollection.Name)]
public class MonkeyWindowTests
{
    [WindowFact]
    public void AMonkeyRun_InTheWindow_StartsTheGameAgain_WithoutAnError()
    {
        using var folder = new TempFolder();

        var result = HoselineProcess.Run(
            ["--monkey", "6", "--frames", "600", "--fixed-dt", "0.05", "--mute", "--data-dir", folder.Path, "--report", folder.File("report.json")],
            prefix: Display.Prefix);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement;
        Assert.Equal(600, report.GetProperty("frames").GetInt32());
        Assert.Equal(1, report.GetProperty("restarts").GetInt32());
        Assert.True(report.GetProperty("empty_frame_ms").GetDouble() > 0);
        // Each stretch spends six seconds on the start-up picture, then more in the menus' garage with its 3D stage.
        Assert.True(report.GetProperty("draw_calls_p50").GetDouble() > 0);
        Assert.Equal(0, report.GetProperty("errors_logged").GetInt32());
    }
}
