/*
 * Runs the whole game headless in this process against a data folder prepared with bad
 * preferences. One test damages the file's contents, lets autoplay win a mission, then reads the
 * log, the report and the saved preferences to see what was kept. The other puts something that is
 * not a regular file in its place and checks for a prompt start with a single warning.
 */
using Hoseline.Tests.Support;
using System.Text.Json;
using Hoseline.Desktop.Tests.Support;

namespace Hoseline.Desktop.Tests.Running;

/// <summary>
/// A damaged or doctored data folder: the game starts, says in one line what it set aside, and
/// a mission can still be played from the menus and won; what the backup still holds is kept.
/// </summary>
public class BadSavedDataTests
{
    /// <summary>
    /// Holds six keys, the number the log line must name, with the 700 coins and the player name
    /// that the first case expects back.
    /// </summary>
    private const string Backup = """{"_Coins_": 700, "PlayerName": "Kim", "PlayerAge": 30, "PlayerGender": "Female", "SelectedCountry": 2, "SelectedCharacter": 1}""";

    /// <summary>
    /// Each row gives a label, the damage to do, text the warning must contain, the coins held
    /// before the mission, and the name that survives or null.
    /// </summary>
    public static TheoryData<string, Action<TempFolder>, string, int, string?> Folders => new()
    {
        {
            "truncated, with a good backup",
            folder =>
            {
                // The first 40 characters end inside the third key, so the file cannot be parsed
                // as JSON.
                File.WriteAllText(folder.File("prefs.json"), Backup[..40]);
                File.WriteAllText(folder.File("prefs.json.bak"), Backup);
            },
            "restored 6 keys from prefs.json.bak", 700, "Kim"
        },
        {
            "random bytes, no backup",
            folder => File.WriteAllBytes(folder.File("prefs.json"), RandomBytes(4096)),
            "starting with empty preferences", 0, null
        },
        {
            "wrong types and values out of range",
            folder => File.WriteAllText(folder.File("prefs.json"), """{"Level": 99, "UnlockTruck": -3, "_Coins_": -50, "Selected_Mode": "two", "Sound": 1, "PlayerName": "Kim"}"""),
            "set aside", 0, "Kim"
        },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void TheGameStarts_SaysWhatItSetAside_AndAMissionIsWonFromTheMenus(string name, Action<TempFolder> damage, string logged, int coinsBefore, string? nameKept)
    {
        _ = name;
        using var folder = new TempFolder();
        damage(folder);

        var result = InProcess.Run("--headless", "--autoplay", "--frames", "8000", "--data-dir", folder.Path, "--report", folder.File("report.json"));

        Assert.Equal(0, result.ExitCode);
        var log = File.ReadAllLines(folder.File("hoseline.log"));
        // Exactly one warning may contain this text; warnings about other things are not counted.
        Assert.Single(log, line => line.Contains("WARNING", StringComparison.Ordinal) && line.Contains(logged, StringComparison.Ordinal));
        var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement;
        // Bad saved data is reported as a warning, so the error count must stay at zero.
        Assert.Equal(0, report.GetProperty("errors_logged").GetInt32());
        var first = report.GetProperty("missions")[0];
        Assert.Equal(("career", 1, "LevelComplete"), (first.GetProperty("mode").GetString(), first.GetProperty("level").GetInt32(), first.GetProperty("outcome").GetString()));

        var prefs = JsonDocument.Parse(File.ReadAllText(folder.File("prefs.json"))).RootElement;
        // The win must add 300 to 400 coins to what was kept. With the backup restored the total
        // is 1000 to 1100; had it been ignored, the difference would be negative.
        Assert.InRange(prefs.GetProperty("_Coins_").GetInt32() - coinsBefore, 300, 400);
        if (nameKept is not null)
        {
            Assert.Equal(nameKept, prefs.GetProperty("PlayerName").GetString());
        }
    }

    /// <summary>
    /// Opening a pipe that has no writer blocks, and the two devices never reach an end, so simply
    /// reading the file would hang.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public async Task SavedDataThatIsNotAFile_TheGameStartsAtOnce_OnDefaults_WithOneWarningAndNoStack(string what)
    {
        using var folder = new TempFolder();
        if (what == "pipe")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", folder.File("prefs.json"))!;
            // The pipe must exist before the game looks for its preferences.
            await mkfifo.WaitForExitAsync();
        }
        else
        {
            File.CreateSymbolicLink(folder.File("prefs.json"), what);
        }

        // The run is synchronous, so it goes to another thread; the wait below can then turn a
        // hang into a failure after 20 seconds.
        var run = Task.Run(() => InProcess.Run("--headless", "--frames", "10", "--data-dir", folder.Path));
        var result = await run.WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(0, result.ExitCode);
        var warning = Assert.Single(result.ErrorLines);
        Assert.Contains("prefs.json could not be read (not a regular file", warning, StringComparison.Ordinal);
        Assert.Contains("starting with empty preferences", warning, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin with this text.
        Assert.DoesNotContain("   at ", File.ReadAllText(folder.File("hoseline.log")), StringComparison.Ordinal);
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(11).NextBytes(bytes);
        return bytes;
    }
}
