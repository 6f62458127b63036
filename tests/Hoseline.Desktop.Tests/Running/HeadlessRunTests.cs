/*
 * Runs the game headless with real command lines and judges it by what it leaves behind: the exit
 * code, the error output, and the log, report, saved data and analytics on disk. Each test makes a
 * temporary folder, points --data-dir into it, and reads the files only after the run has
 * returned. Runs go through InProcess, except the full playthrough, which starts a separate
 * process. The last two tests put an ordinary file where a folder is needed, to make the run fail.
 */
using Hoseline.Tests.Support;
using System.Text.Json;
using Hoseline.Desktop.Tests.Support;

namespace Hoseline.Desktop.Tests.Running;

public class HeadlessRunTests
{
    /// <summary>
    /// Game time is frames times step: 20 × 0.05 gives 1.0 s, and 600 frames without --fixed-dt
    /// give 10.0 s, so the default step is 1/60 s. A null scene or step leaves its option off the
    /// command line.
    /// </summary>
    [Theory]
    [InlineData("testcard", "600", null, 600, 10.0)]
    [InlineData("testcard-city", "20", "0.05", 20, 1.0)]
    [InlineData(null, "1", "1", 1, 1.0)]
    public void HeadlessRun_StepsItsFramesOnTheFixedStep_AndReportsThem(string? scene, string frames, string? step, int expectedFrames, double expectedSeconds)
    {
        using var folder = new TempFolder();
        List<string> args = ["--headless", "--frames", frames, "--data-dir", folder.Path, "--report", folder.File("report.json")];
        if (scene is not null)
        {
            args.AddRange(["--scene", scene]);
        }

        if (step is not null)
        {
            args.AddRange(["--fixed-dt", step]);
        }

        var result = InProcess.Run([.. args]);

        Assert.Equal(0, result.ExitCode);
        Assert.Equal("", result.Error);
        var root = JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement;
        Assert.Equal(scene ?? "Startup", root.GetProperty("scene").GetString());
        Assert.Equal(expectedFrames, root.GetProperty("frames").GetInt32());
        // Compared to four decimal places, since 1/60 and 0.05 have no exact binary form.
        Assert.Equal(expectedSeconds, root.GetProperty("game_seconds").GetDouble(), 4);
        Assert.Equal(JsonValueKind.Null, root.GetProperty("empty_frame_ms").ValueKind);
        // Timings vary by machine, so only their order is checked: the slowest frame cannot be
        // quicker than the median.
        Assert.True(root.GetProperty("frame_ms").GetProperty("max").GetDouble() >= root.GetProperty("frame_ms").GetProperty("p50").GetDouble());
        Assert.Equal(0, root.GetProperty("errors_logged").GetInt32());
        Assert.True(root.GetProperty("peak_working_set_mb").GetDouble() > 0);
    }

    /// <summary>A scene named in another case is the game's own scene, spelt as the game spells it.</summary>
    [Theory]
    [InlineData("Gameplay1", "gameplay1")]
    [InlineData("MAINMENU", "MainMenu")]
    [InlineData("startup", "Startup")]
    [InlineData("TestCard-City", "testcard-city")]
    public void ASceneNamedInAnyCase_StartsThatScene(string named, string scene)
    {
        using var folder = new TempFolder();

        var result = InProcess.Run("--headless", "--scene", named, "--frames", "2", "--data-dir", folder.Path, "--report", folder.File("report.json"));

        Assert.Equal(0, result.ExitCode);
        Assert.Equal("", result.Error);
        Assert.Equal(scene, JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement.GetProperty("scene").GetString());
    }

    [Fact]
    public void HeadlessRun_LogsToTheDataFolder()
    {
        using var folder = new TempFolder();
        // None of these three nested folders exists, so the run has to create the whole path
        // before it can open its log.
        var dataFolder = Path.Combine(folder.Path, "not", "there", "yet");

        var result = InProcess.Run("--headless", "--scene", "testcard", "--frames", "600", "--data-dir", dataFolder);

        Assert.Equal(0, result.ExitCode);
        var log = File.ReadAllText(Path.Combine(dataFolder, "hoseline.log"));
        Assert.Contains("Scene 'testcard' loaded.", log, StringComparison.Ordinal);
        Assert.Contains("stopped after 600 frames", log, StringComparison.Ordinal);
    }

    [Fact]
    public void TheBuiltInPlayer_GoesFromAFreshStartThroughBothCampaigns_AndWinsAllThirteenMissions()
    {
        using var folder = new TempFolder();

        // No frame limit: the player quits once every mission has been won. A process of its own, so that its memory is the game's alone.
        var result = HoselineProcess.Run(["--headless", "--autoplay", "--data-dir", folder.Path, "--report", folder.File("report.json")]);

        Assert.Equal(0, result.ExitCode);
        var root = JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement;
        Assert.Equal(0, root.GetProperty("errors_logged").GetInt32());

        // A short soak: twelve missions and two menu visits later, memory stands where the first mission left it.
        var peak = root.GetProperty("peak_working_set_mb").GetDouble();
        var afterFirst = root.GetProperty("peak_working_set_mb_after_first_mission").GetDouble();
        // A peak can only grow, so the final figure is at least the earlier one; up to 10% more is
        // allowed, so 300 MB after the first mission permits 330 MB at the end.
        Assert.True(peak <= afterFirst * 1.1, $"peak working set {peak:0.0} MB at the end, {afterFirst:0.0} MB after the first mission");
        var missions = root.GetProperty("missions").EnumerateArray().ToList();
        // Career levels are reported from 1 to 8 and terrorist levels from 0 to 4, thirteen in all
        // and in playing order.
        string[] expected =
        [
            .. Enumerable.Range(1, 8).Select(level => $"career {level}"),
            .. Enumerable.Range(0, 5).Select(level => $"terrorist {level}"),
        ];
        Assert.Equal(expected, missions.Select(m => $"{m.GetProperty("mode").GetString()} {m.GetProperty("level").GetInt32()}"));
        Assert.All(missions, m =>
        {
            Assert.Equal("LevelComplete", m.GetProperty("outcome").GetString());
            Assert.Equal(m.GetProperty("fires_total").GetInt32(), m.GetProperty("fires_out").GetInt32());
            Assert.True(m.GetProperty("time_left").GetDouble() > 0);
            Assert.True(m.GetProperty("cutscene_skipped").GetBoolean());
        });

        // Each mission paid its coins, and the progression is the one the rules give.
        var coins = missions.Select(m => m.GetProperty("coins_after").GetInt32()).ToList();
        // Pairs each total with the next, so thirteen totals give twelve differences; the first
        // mission's own pay has no earlier total to compare with.
        Assert.All(coins.Zip(coins.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 300, 400));
        var prefs = JsonDocument.Parse(File.ReadAllText(folder.File("prefs.json"))).RootElement;
        // Both unlock values stop at the last level of their campaign, each in its own numbering,
        // and the saved coins equal the total after the last mission.
        Assert.Equal((8, 4, coins[^1]), (prefs.GetProperty("UnlockedLevel").GetInt32(), prefs.GetProperty("TerroristUnlockedLevel").GetInt32(), prefs.GetProperty("_Coins_").GetInt32()));

        // Every mission's start and completion went to analytics, with the texts the service expects.
        var progression = File.ReadAllLines(folder.File("analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("kind").GetString() == "progression")
            .Select(e => e.GetProperty("text").GetString())
            .ToList();
        // Analytics numbers both campaigns from 0, so the report's career 1 appears here as
        // Carrer_mode_level_0. The order matters too: each start is followed directly by its
        // completion.
        string[] texts =
        [
            .. Enumerable.Range(0, 8).SelectMany(i => new[] { $"Carrer_mode_level_{i}_Started", $"Carrer_mode_level_{i}_Complete" }),
            .. Enumerable.Range(0, 5).SelectMany(i => new[] { $"Terrorist_mode_level_{i}_Started", $"Terrorist_mode_level_{i}_Complete" }),
        ];
        Assert.Equal(texts, progression);
    }

    [Fact]
    public void AProfileScreensRefusal_OfWhatThePlayerEntered_IsCountedApartFromTheGamesErrors()
    {
        using var folder = new TempFolder();

        // The profile as suggested (Tab past the name, the age and the two genders to Next), then Next on the country screen with no country chosen.
        string[] presses = ["10:Tab", "12:Tab", "14:Tab", "16:Tab", "18:Tab", "20:Enter", .. Enumerable.Range(0, 9).Select(i => $"{30 + (2 * i)}:Tab"), "50:Enter"];
        // Each press becomes its own --press option, with the frame before the colon. The nine
        // later Tabs fall on frames 30 to 46 and Enter on 50, which leaves a few frames for the
        // refusal before the run ends at 60.
        var result = InProcess.Run(["--headless", "--scene", "MainMenu", "--frames", "60", "--data-dir", folder.Path, "--report", folder.File("report.json"), .. presses.SelectMany(p => new[] { "--press", p })]);

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("No country selected. Please select a country.", File.ReadAllText(folder.File("hoseline.log")), StringComparison.Ordinal);
        var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement;
        // The refusal must raise only the input count; the pair is compared whole, so a failure
        // shows both numbers.
        Assert.Equal((0, 1), (report.GetProperty("errors_logged").GetInt32(), report.GetProperty("input_errors_logged").GetInt32()));
    }

    [Fact]
    public void AReportThatCannotBeWritten_FailsTheRunWithOneLine()
    {
        using var folder = new TempFolder();
        // A path below an ordinary file cannot be created whatever the user's rights, unlike one
        // in a folder with write permission removed, which an administrator could still use.
        File.WriteAllText(folder.File("blocker"), "a file where the report's folder should be");

        var result = InProcess.Run("--headless", "--frames", "3", "--data-dir", folder.Path, "--report", Path.Combine(folder.File("blocker"), "report.json"));

        Assert.Equal(1, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        Assert.Contains("report", line, StringComparison.Ordinal);
    }

    [Fact]
    public void ADataFolderThatCannotBeMade_FailsTheRunWithOneLine()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("blocker"), "a file where the data folder should be");

        // Here the blocking file is the data folder itself, so the log has no place to go and the
        // error output must name the path.
        var result = InProcess.Run("--headless", "--frames", "3", "--data-dir", folder.File("blocker"));

        Assert.Equal(1, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        Assert.Contains(folder.File("blocker"), line, StringComparison.Ordinal);
    }
}
