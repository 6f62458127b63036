using System.Text.Json;
using Hoseline.Desktop.Tests.Support;
using Hoseline.Game.State;

namespace Hoseline.Desktop.Tests.Running;

/// <summary>
/// <c>--monkey SEED</c> run through the executable: stretches of the mission with restarts on the
/// same data folder, the frames of all of them counted, the saved integers checked at each
/// restart, and the same seed giving the same run.
/// </summary>
public class MonkeyRunTests
{
    [Fact]
    public void AMonkeyRun_StartsTheGameAgain_CountsEveryFrame_AndLogsNoError()
    {
        using var folder = new TempFolder();

        var (result, report) = Run(folder, "1", "4000");

        Assert.Equal(0, result.ExitCode);
        Assert.Equal("", result.Error);
        Assert.Equal(4000, report.GetProperty("frames").GetInt32());
        Assert.Equal(1, report.GetProperty("restarts").GetInt32());
        Assert.Equal(0, report.GetProperty("errors_logged").GetInt32());
        var log = File.ReadAllText(folder.File("hoseline.log"));
        Assert.Equal(1, CountOf(log, "Monkey: starting the game again after 2000 frames."));
        Assert.DoesNotContain("Not active yet", log, StringComparison.Ordinal);
        Assert.Equal(1, ReadPrefs(folder).GetProperty(SaveKeys.Level).GetInt32());
    }

    [Fact]
    public void TheSameSeed_GivesTheSameSavedDataAndFrames()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        File.WriteAllText(first.File("prefs.json"), """{ "_Coins_": 500, "UnlockTruck": 1 }""");
        File.WriteAllText(second.File("prefs.json"), """{ "_Coins_": 500, "UnlockTruck": 1 }""");

        var (_, a) = Run(first, "9", "2400");
        var (_, b) = Run(second, "9", "2400");

        Assert.Equal(File.ReadAllText(first.File("prefs.json")), File.ReadAllText(second.File("prefs.json")));
        Assert.Equal(
            (a.GetProperty("frames").GetInt32(), a.GetProperty("restarts").GetInt32(), a.GetProperty("game_seconds").GetDouble()),
            (b.GetProperty("frames").GetInt32(), b.GetProperty("restarts").GetInt32(), b.GetProperty("game_seconds").GetDouble()));
        Assert.Equal(MonkeyLines(first), MonkeyLines(second));
    }

    [Fact]
    public void SavedIntegersOutOfRange_AreLoggedAsErrors_NamingKeyAndValue_AtEveryRestart()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), """{ "SelectedTruck": 7, "_Coins_": -5, "LockTruck3": 1 }""");

        var (_, report) = Run(folder, "2", "2400");

        var log = File.ReadAllText(folder.File("hoseline.log"));
        Assert.Equal(2, CountOf(log, "the saved key \"SelectedTruck\" holds 7, outside its range 0 to 5."));
        Assert.Equal(2, CountOf(log, "the saved key \"_Coins_\" holds -5, outside its range 0 or more."));
        Assert.DoesNotContain("LockTruck3", log, StringComparison.Ordinal);
        Assert.Equal(4, report.GetProperty("errors_logged").GetInt32());
    }

    private static (ProcessResult Result, JsonElement Report) Run(TempFolder folder, string seed, string frames)
    {
        var result = InProcess.Run("--headless", "--monkey", seed, "--frames", frames, "--mute", "--data-dir", folder.Path, "--report", folder.File("report.json"));
        return (result, JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement);
    }

    private static JsonElement ReadPrefs(TempFolder folder) => JsonDocument.Parse(File.ReadAllText(folder.File("prefs.json"))).RootElement;

    /// <summary>The monkey's own log lines, without their times.</summary>
    private static List<string> MonkeyLines(TempFolder folder) =>
        File.ReadAllLines(folder.File("hoseline.log"))
            .Select(line => line.IndexOf("Monkey", StringComparison.Ordinal) is var at and >= 0 ? line[at..] : null)
            .OfType<string>()
            .ToList();

    private static int CountOf(string text, string fragment)
    {
        var count = 0;
        for (var at = text.IndexOf(fragment, StringComparison.Ordinal); at >= 0; at = text.IndexOf(fragment, at + 1, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }
}
