/*
 * Runs the game's services on a temporary data folder, sends events through the static
 * AnalyticsSdk and checks the JSON lines file they end up in. The tests that read the file first
 * dispose the host, so they see what is on disk once the game has closed. The folder is declared
 * before the host and outlives it, which keeps the file there for the reading. The last test
 * instead keeps its host alive and looks at the log, since there no file can be written.
 */
using Hoseline.Tests.Support;
using System.Text.Json;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Analytics;

/// <summary>Analytics events appended to analytics.jsonl: one JSON object per line, exact texts, nothing lost at exit.</summary>
public class AnalyticsFileTests
{
    /// <summary>
    /// All four events in the first test must carry exactly this time, so the check relies on the
    /// host's fixed clock and not on the machine's.
    /// </summary>
    private const string Stamp = "2025-03-14T09:26:53.589Z";

    [Fact]
    public void Events_AreAppendedOneObjectPerLine_WithTheirExactTexts()
    {
        using var folder = new TempFolder();
        using (var services = ServiceHost.Start(dataFolder: folder.Path))
        {
            // One frame initialises the SDK; the next test leaves this step out on purpose.
            services.Host.Step();
            // The career text counts from zero, so a stored level of 3 becomes "level_2". The
            // saved values are read when ProgressionText is called, which is why the mode changes
            // only after the two career events.
            Prefs.SetInt(SaveKeys.Level, 3);
            AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Start, SavedState.ProgressionText("_Started"));
            AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Complete, SavedState.ProgressionText("_Complete"));
            Prefs.SetInt(SaveKeys.SelectedMode, GameMode.Terrorist);
            AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Fail, SavedState.ProgressionText("_Failed"));
            AnalyticsSdk.NewDesignEvent("DaySelection--Gameplay");
        }

        // With two dollar signs only doubled braces are filled in, so single braces stay literal
        // JSON. Whole lines are compared, so the order of the properties and the missing status on
        // the design event are checked too.
        Assert.Equal(
            [
                $$"""{"time":"{{Stamp}}","kind":"progression","status":"start","text":"Carrer_mode_level_2_Started"}""",
                $$"""{"time":"{{Stamp}}","kind":"progression","status":"complete","text":"Carrer_mode_level_2_Complete"}""",
                $$"""{"time":"{{Stamp}}","kind":"progression","status":"fail","text":"Terrorist_mode_level_0_Failed"}""",
                $$"""{"time":"{{Stamp}}","kind":"design","text":"DaySelection--Gameplay"}""",
            ],
            File.ReadAllLines(folder.File(JsonLinesAnalyticsSink.FileName)));
    }

    [Fact]
    public void EventSentRightBeforeExit_IsOnDisk()
    {
        using var folder = new TempFolder();

        // No frame runs: the analytics SDK is not even initialised when the game closes.
        using (ServiceHost.Start(dataFolder: folder.Path))
        {
            AnalyticsSdk.NewDesignEvent("MainMenu--ModeSelection");
        }

        // Single fails on no line and on two, so it catches an event lost at exit as well as one
        // written twice.
        var line = Assert.Single(File.ReadAllLines(folder.File(JsonLinesAnalyticsSink.FileName)));
        using var json = JsonDocument.Parse(line);
        Assert.Equal("MainMenu--ModeSelection", json.RootElement.GetProperty("text").GetString());
        Assert.Equal("design", json.RootElement.GetProperty("kind").GetString());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFile_IsForItsOwnerAlone_MadeNewOrLeftReadableByAnOlderRun(bool leftReadable)
    {
        // Unix file modes are not supported on Windows, where the calls below would throw; the
        // test ends there as passed.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = new TempFolder();
        var path = folder.File(JsonLinesAnalyticsSink.FileName);
        if (leftReadable)
        {
            // The file has to exist before its mode can be set. Read and write for the owner plus
            // read for group and others is 0644.
            File.WriteAllText(path, "");
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }

        using (var services = ServiceHost.Start(dataFolder: folder.Path))
        {
            AnalyticsSdk.NewDesignEvent("MainMenu--ModeSelection");
        }

        // The comparison is exact: a new file and one that started at 0644 must both end at 0600.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void SecondRun_AppendsToTheFirstRunsEvents()
    {
        using var folder = new TempFolder();
        foreach (var text in new[] { "ModeSelection--CarrerMode", "ModeSelection--TerroristMode" })
        {
            // Declared inside the loop, the host is disposed at the end of each pass, so the
            // second run starts only after the first has closed.
            using var services = ServiceHost.Start(dataFolder: folder.Path);
            services.Host.Step();
            AnalyticsSdk.NewDesignEvent(text);
        }

        // Lines are read from the top, so the expected order also proves that the second run wrote
        // after the first and did not replace it.
        var texts = File.ReadAllLines(folder.File(JsonLinesAnalyticsSink.FileName))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("text").GetString());
        Assert.Equal(["ModeSelection--CarrerMode", "ModeSelection--TerroristMode"], texts);
    }

    [Fact]
    public void TextWithQuotesAndLineBreaks_StaysOneValidLine()
    {
        using var folder = new TempFolder();
        // The value holds real quotes, a real line break and one backslash. Written unescaped, the
        // break would split the event over two lines and Single would fail.
        const string text = "say \"hi\"\nthen\\go";
        using (var services = ServiceHost.Start(dataFolder: folder.Path))
        {
            services.Host.Step();
            AnalyticsSdk.NewDesignEvent(text);
        }

        var line = Assert.Single(File.ReadAllLines(folder.File(JsonLinesAnalyticsSink.FileName)));
        Assert.Equal(text, JsonDocument.Parse(line).RootElement.GetProperty("text").GetString());
    }

    [Fact]
    public void UnwritableDataFolder_CostsAWarning_AndTheGameGoesOn()
    {
        using var folder = new TempFolder();
        // An ordinary file sits where the data folder should be, so no folder can be made there
        // and no file opened inside it.
        var notAFolder = folder.File("taken");
        File.WriteAllText(notAFolder, "");

        using var services = ServiceHost.Start(dataFolder: notAFolder);
        services.Host.Step();
        AnalyticsSdk.NewDesignEvent("DaySelection--Gameplay");
        services.Host.Step();

        // The frame stepped after the event shows that the game still runs. Contains leaves open
        // how many warnings are logged.
        Assert.Contains(services.Host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("Analytics", StringComparison.Ordinal));
    }
}
