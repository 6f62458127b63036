using System.Text.Json;
using Hoseline.Desktop.Launch;
using Hoseline.Desktop.Report;
using Hoseline.Desktop.Running;
using Hoseline.Desktop.Tests.Support;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Storage;
using Hoseline.Game.Mission;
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

        var (_, a) = Run(first, "6", "2400");
        var (_, b) = Run(second, "6", "2400");

        Assert.Equal(File.ReadAllText(first.File("prefs.json")), File.ReadAllText(second.File("prefs.json")));
        Assert.Equal(
            (a.GetProperty("frames").GetInt32(), a.GetProperty("restarts").GetInt32(), a.GetProperty("game_seconds").GetDouble()),
            (b.GetProperty("frames").GetInt32(), b.GetProperty("restarts").GetInt32(), b.GetProperty("game_seconds").GetDouble()));
        Assert.Equal(LogLines(first), LogLines(second));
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

    [Fact]
    public void WhenTheGameQuits_ItIsStartedAgainOnTheSameFolder_AndTheLimitCountsEveryStretch()
    {
        using var folder = new TempFolder();
        var scenes = new SceneCatalog().AddExtra(SceneNames.Gameplay, _ => new GameObject("Quitter").AddComponent<QuitAfter100Frames>());
        var options = new LaunchOptions { Headless = true, Frames = 1000, MonkeySeed = 3 };
        var log = new Logger();
        var lines = new List<LogEntry>();
        log.AddSink(lines.Add);
        var monkey = new MonkeyRun(options, 3, scenes, log, folder.Path);
        using var loop = new HeadlessLoop(options, new ScriptedInput());
        var first = new GameHost(monkey.Over(loop.HostOptions(scenes, log, PreferenceStore.OpenFolder(folder.Path, log))));
        first.Start(SceneNames.Gameplay);

        monkey.Run(loop, first, new FrameStats());
        var last = monkey.Host!;
        last.Dispose();

        Assert.Equal((1000, 9), (monkey.Frames, monkey.Restarts));
        Assert.NotSame(first, last);
        Assert.Equal(9, lines.Count(l => l.Message == "Monkey: the game quit after 100 frames; starting it again."));
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error);

        // Each start after the first is the executable's: with no level saved, the first career level.
        Assert.Equal(1, ReadPrefs(folder).GetProperty(SaveKeys.Level).GetInt32());
    }

    private static (ProcessResult Result, JsonElement Report) Run(TempFolder folder, string seed, string frames)
    {
        var result = InProcess.Run("--headless", "--monkey", seed, "--frames", frames, "--mute", "--data-dir", folder.Path, "--report", folder.File("report.json"));
        return (result, JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement);
    }

    private static JsonElement ReadPrefs(TempFolder folder) => JsonDocument.Parse(File.ReadAllText(folder.File("prefs.json"))).RootElement;

    /// <summary>What the game logged, without the times, the data folder and the real time taken: the first and last lines.</summary>
    private static List<string> LogLines(TempFolder folder)
    {
        var lines = File.ReadAllLines(folder.File("hoseline.log"));
        return lines[1..^1].Select(line => line[24..]).ToList();
    }

    private static int CountOf(string text, string fragment)
    {
        var count = 0;
        for (var at = text.IndexOf(fragment, StringComparison.Ordinal); at >= 0; at = text.IndexOf(fragment, at + 1, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    /// <summary>A game that quits on its hundredth frame.</summary>
    private sealed class QuitAfter100Frames : Behaviour
    {
        private int _frames;

        protected override void Update()
        {
            if (++_frames == 100)
            {
                Application.Quit();
            }
        }
    }
}
