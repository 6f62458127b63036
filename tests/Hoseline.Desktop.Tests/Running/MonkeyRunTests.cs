/*
 * Exercises the monkey run from two sides. Some tests go through the command line with Run and
 * read the log, the report and prefs.json; others build a MonkeyRun directly, two of them through
 * RunScene, whose tiny one-scene games quit on a known frame so that restarts can be counted
 * exactly. There the first host is made from the options Over returns, started, then handed to
 * MonkeyRun.Run, which replaces it at a restart and leaves the last one in Host for the caller to
 * dispose.
 */
using Hoseline.Tests.Support;
using System.Text.Json;
using Hoseline.Desktop.Launch;
using Hoseline.Desktop.Report;
using Hoseline.Desktop.Running;
using Hoseline.Desktop.Tests.Support;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;
using Hoseline.Game.Menus;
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

        // The console shows nothing but the profile screens' refusals of what the monkey left out.
        Assert.All(result.ErrorLines, line => Assert.Contains(InputErrors.All, text => line.EndsWith(text, StringComparison.Ordinal)));
        Assert.Equal(4000, report.GetProperty("frames").GetInt32());
        // The first stretch ends after 2000 frames and the second reaches the limit at 4000, which
        // ends the run instead of causing another restart.
        Assert.Equal(1, report.GetProperty("restarts").GetInt32());
        Assert.Equal(0, report.GetProperty("errors_logged").GetInt32());
        var log = File.ReadAllText(folder.File("hoseline.log"));
        Assert.Equal(1, CountOf(log, "Monkey: starting the game again after 2000 frames."));
        Assert.DoesNotContain("Not active yet", log, StringComparison.Ordinal);
        Assert.Equal(1, ReadPrefs(folder).GetProperty(SaveKeys.Level).GetInt32());
    }

    [Fact]
    public void TheMonkeysClicksOnOutsideLinks_AreLoggedAndCountedInTheReport_OverEveryRestart()
    {
        using var folder = new TempFolder();

        var (result, report) = Run(folder, "3", "4000");

        Assert.Equal(0, result.ExitCode);
        var held = report.GetProperty("outside_links_not_opened").GetInt32();
        // Zero on both sides would satisfy the comparison below, so the seed must be one that does
        // click a link.
        Assert.True(held > 0, "the monkey of this seed clicks Rate, More games or Privacy");
        Assert.Equal(held, CountOf(File.ReadAllText(folder.File("hoseline.log")), "outside links stay closed under --autoplay and --monkey"));
    }

    [Fact]
    public void TheSameSeed_GivesTheSameSavedDataAndFrames()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        // Both folders get the same starting save, so any difference at the end comes from the
        // runs themselves. The 2400 frames go past the 2000-frame stretch, so a restart is
        // compared too.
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
    public void SavedIntegersOutOfRange_FromTheFolder_AreSetAsideAtTheFirstStart_AndNeverComeBack()
    {
        using var folder = new TempFolder();
        // Two values are out of range and one is valid: the bad ones must be set aside while
        // LockTruck3 survives.
        File.WriteAllText(folder.File("prefs.json"), """{ "SelectedTruck": 7, "_Coins_": -5, "LockTruck3": 1 }""");

        var (_, report) = Run(folder, "2", "2400");

        var log = File.ReadAllText(folder.File("hoseline.log"));
        // Exactly one mention each, although the run restarts on the same folder: a bad value that
        // returned to prefs.json would be reported a second time.
        Assert.Equal(1, CountOf(log, "SelectedTruck = 7, outside 0 to 5"));
        Assert.Equal(1, CountOf(log, "_Coins_ = -5, outside 0 or more"));
        Assert.Equal(0, report.GetProperty("errors_logged").GetInt32());
        Assert.Equal(1, ReadPrefs(folder).GetProperty(SaveKeys.LockTruck3).GetInt32());
    }

    [Fact]
    public void AnIntegerTheGameWritesOutOfRange_IsAnErrorAtTheRestart_NamingKeyAndValue()
    {
        using var folder = new TempFolder();
        var (monkey, lines) = RunScene(folder, _ => new GameObject("Bad Writer").AddComponent<WriteAndQuit>(), frames: 300);

        // The game quits every 100 frames, so 300 frames make three stretches with two restarts
        // between them. Three errors, not two, show that the check also runs after the last
        // stretch, where no restart follows.
        Assert.Equal(2, monkey.Restarts);
        var errors = lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Equal(3, errors.Count(e => e.Contains("the saved key \"Level\" holds 99, outside its range 1 to 8.", StringComparison.Ordinal)));
    }

    [Fact]
    public void WhenTheGameQuits_ItIsStartedAgainOnTheSameFolder_AndTheLimitCountsEveryStretch()
    {
        using var folder = new TempFolder();
        var (monkey, lines) = RunScene(folder, _ => new GameObject("Quitter").AddComponent<QuitAfter100Frames>(), frames: 1000);

        // 1000 frames at 100 a stretch are ten stretches; the tenth quit falls on the limit, so
        // only nine restarts happen and nine messages are logged.
        Assert.Equal((1000, 9), (monkey.Frames, monkey.Restarts));
        Assert.Equal(9, lines.Count(l => l.Message == "Monkey: the game quit after 100 frames; starting it again."));
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheMonkeysHost_KeepsTheGamesOwnSettings_WithOnlyItsInputChanged()
    {
        using var folder = new TempFolder();
        var options = new LaunchOptions { Headless = true, Frames = 10, MonkeySeed = 1 };
        var log = new Logger();
        var scenes = new SceneCatalog();
        using var loop = new HeadlessLoop(options, new ScriptedInput());
        var own = loop.HostOptions(scenes, log, PreferenceStore.InMemory(log));

        var monkeys = new MonkeyRun(options, 1, scenes, log, folder.Path).Over(own);

        // Checked first so that the equality below compares a setting that is switched on; two
        // hosts with it off would be equal too.
        Assert.True(own.CompactMemoryOnLoad);
        Assert.Equal((own.Scenes, own.Window, own.Log, own.Store, own.CompactMemoryOnLoad), (monkeys.Scenes, monkeys.Window, monkeys.Log, monkeys.Store, monkeys.CompactMemoryOnLoad));
        Assert.NotSame(own.Input, monkeys.Input);
    }

    /// <summary>A monkey run headless on a one-scene game standing in for the start-up scene; the last host is disposed.</summary>
    private static (MonkeyRun Monkey, List<LogEntry> Lines) RunScene(TempFolder folder, Action<Scene> build, int frames)
    {
        // Registered under the start-up scene's name, so each restart builds the scene afresh,
        // with a new component counting from zero.
        var scenes = new SceneCatalog().AddExtra(SceneNames.Startup, build);
        var options = new LaunchOptions { Headless = true, Frames = frames, MonkeySeed = 3 };
        var log = new Logger();
        var lines = new List<LogEntry>();
        log.AddSink(lines.Add);
        var monkey = new MonkeyRun(options, 3, scenes, log, folder.Path);
        using var loop = new HeadlessLoop(options, new ScriptedInput());
        var first = new GameHost(monkey.Over(loop.HostOptions(scenes, log, PreferenceStore.OpenFolder(folder.Path, log, () => DateTime.UtcNow))));
        first.Start(SceneNames.Startup);

        monkey.Run(loop, first, new FrameStats());
        var last = monkey.Host!;
        // Holds only after a restart, so frames must be more than one stretch of the game being
        // run.
        Assert.NotSame(first, last);
        last.Dispose();
        return (monkey, lines);
    }

    /// <summary>
    /// Leaves the exit code to the caller; a run that wrote no report fails here, on the missing
    /// file.
    /// </summary>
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
        // The slices drop the first and last lines and the first 24 characters of the others, so a
        // line shorter than that would throw.
        return lines[1..^1].Select(line => line[24..]).ToList();
    }

    private static int CountOf(string text, string fragment)
    {
        var count = 0;
        // The search moves on by one character after a hit, so overlapping matches count too: "aa"
        // is found twice in "aaa".
        for (var at = text.IndexOf(fragment, StringComparison.Ordinal); at >= 0; at = text.IndexOf(fragment, at + 1, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    /// <summary>A game that saves a level that does not exist, then quits on its hundredth frame.</summary>
    private sealed class WriteAndQuit : Behaviour
    {
        private int _frames;

        protected override void Update()
        {
            // Saved again on every frame, so the bad value is back in each stretch even if a
            // restart has set it aside.
            Prefs.SetInt(SaveKeys.Level, 99);
            if (++_frames == 100)
            {
                Application.Quit();
            }
        }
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
