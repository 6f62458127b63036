using System.Text.Json;
using Hoseline.Desktop.Tests.Support;
using Hoseline.Tests.Support;

namespace Hoseline.Desktop.Tests.Running;

/// <summary>
/// The first career mission played from the keyboard alone, as a newcomer would type it: no
/// built-in player, only keys pressed and held at set frames of the fixed step.
/// </summary>
public class KeyboardRunTests
{
    /// <summary>The first career mission's clock, in seconds.</summary>
    private const double FirstMissionClock = 90;

    /// <summary>What is pressed, from which frame, for how many frames: the whole mission in two dozen keystrokes.</summary>
    private static readonly (int Frame, string Key, int Frames, string What)[] FirstMission =
    [
        (30, "Tab", 1, "the Skip button"),
        (32, "Enter", 1, "skip: the opening runs on fast"),
        (40, "Enter", 1, "Drive now: straight to the drive"),
        (50, "W", 250, "out of the station and up the road"),
        (300, "Space", 15, "slow for the first junction"),
        (315, "D", 100, "right, still on the accelerator"),
        (315, "W", 170, "along the road"),
        (485, "Space", 45, "slow for the next junction"),
        (530, "A", 100, "left"),
        (530, "W", 370, "north"),
        (900, "Space", 15, "a touch of brake"),
        (915, "D", 90, "right"),
        (915, "W", 335, "east to the airfield"),
        (1250, "Space", 15, "slow for the last turn"),
        (1265, "A", 90, "left, towards the marker"),
        (1265, "W", 145, "up to the marker"),
        (1410, "Space", 130, "stop in the zone; the gauge fills and the firefighter gets out"),
        (1810, "E", 2, "take the hose"),
        (1820, "W", 30, "run towards the fires"),
        (1820, "LeftShift", 30, "running"),
        (1850, "Right", 10, "turn to the fire on the right"),
        (1850, "Q", 10, "aim a little higher, the ring on the flames"),
        (1862, "F", 700, "spray, held"),
        (2105, "A", 30, "a step left, still spraying"),
        (2135, "Left", 20, "turn to the other fire"),
    ];

    [Fact]
    public void TheFirstCareerMission_TypedOnTheKeyboard_IsWonWithOverAThirdOfTheClockLeft()
    {
        var (won, seen) = Play(prefs: null, typed: key => key);

        Assert.True(won, seen);
    }

    /// <summary>With the accelerator moved to I and the water to G, the same run typed on those keys wins; typed on the old ones, the truck never leaves.</summary>
    [Fact]
    public void WithKeysOfPlayMoved_TheRunWinsOnTheNewKeys_AndTheOldOnesAreQuiet()
    {
        const string moved = """{"KeyBindings": "Accelerate=I;Water=G"}""";

        var onNewKeys = Play(moved, key => key switch { "W" => "I", "F" => "G", _ => key });
        var onOldKeys = Play(moved, key => key);

        Assert.True(onNewKeys.Won, onNewKeys.Seen);
        Assert.False(onOldKeys.Won, onOldKeys.Seen);
        Assert.Contains("phase driving", onOldKeys.Seen, StringComparison.Ordinal);
    }

    /// <summary>Plays the first mission by the script, each key as <paramref name="typed"/> turns it; whether it was won in time, and what the run ended on.</summary>
    private static (bool Won, string Seen) Play(string? prefs, Func<string, string> typed)
    {
        using var folder = new TempFolder();
        if (prefs is not null)
        {
            File.WriteAllText(folder.File("prefs.json"), prefs);
        }

        string[] presses = [.. FirstMission.SelectMany(p => new[] { "--press", $"{p.Frame}:{typed(p.Key)}:{p.Frames}" })];

        var result = InProcess.Run(["--headless", "--scene", "gameplay1", "--frames", "2800", "--data-dir", folder.Path, "--report", folder.File("report.json"), .. presses]);

        Assert.Equal(0, result.ExitCode);
        var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement;
        Assert.Equal(0, report.GetProperty("errors_logged").GetInt32());
        var mission = report.GetProperty("missions").EnumerateArray().Single();
        var where = report.GetProperty("mission");
        var timeLeft = mission.GetProperty("time_left").GetDouble();
        var seen = $"phase {where.GetProperty("phase").GetString()}, {mission.GetProperty("fires_out").GetInt32()} of {mission.GetProperty("fires_total").GetInt32()} fires out, {timeLeft} s left";
        return (mission.GetProperty("outcome").GetString() == "LevelComplete" && timeLeft >= 0.35 * FirstMissionClock, seen);
    }
}
