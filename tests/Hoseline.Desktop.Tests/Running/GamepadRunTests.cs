using System.Text.Json;
using Hoseline.Desktop.Tests.Support;
using Hoseline.Tests.Support;

namespace Hoseline.Desktop.Tests.Running;

/// <summary>
/// A first run played from the gamepad alone, as a player on the sofa would: no keyboard, no
/// mouse, no built-in player, only pad buttons held and sticks pushed at set frames of the fixed
/// step, from the start-up picture through the profile screens, the garage and the level list to
/// the first career mission, and through that mission to its win.
/// </summary>
public class GamepadRunTests
{
    /// <summary>The first career mission's clock, in seconds.</summary>
    private const double FirstMissionClock = 90;

    /// <summary>The frame the mission scene starts on, after the walk through the menus.</summary>
    private const int MissionStart = 1642;

    /// <summary>What is worked, from which frame, for how many frames, from the start-up picture to the mission.</summary>
    private static readonly (int Frame, string Control, int Frames, string What)[] ToTheFirstMission =
    [
        (400, "DPadDown", 1, "profile: onto the name field, the suggested name kept"),
        (410, "DPadDown", 1, "past it to the age field"),
        (420, "LeftY=1", 3, "the stick, past the age field to Male"),
        (430, "DPadDown", 1, "Female"),
        (440, "DPadDown", 1, "Next"),
        (450, "South", 1, "on to the country"),
        (480, "South", 1, "nothing selected: the first flag"),
        (490, "South", 1, "France chosen"),
        (500, "DPadUp", 1, "back round to Next"),
        (510, "South", 1, "on to the character"),
        (540, "South", 1, "the first firefighter"),
        (550, "South", 1, "chosen"),
        (560, "DPadUp", 1, "Next"),
        (570, "South", 1, "on to the garage; an ad comes first"),
        (720, "East", 1, "the ad closed"),
        (750, "DPadRight", 1, "the garage: the next truck"),
        (770, "DPadLeft", 1, "and back to the first"),
        (790, "DPadUp", 1, "Next"),
        (800, "South", 1, "on to the level list; an ad"),
        (950, "East", 1, "closed"),
        (1080, "DPadUp", 1, "level 1"),
        (1090, "South", 1, "played; an ad"),
        (1240, "East", 1, "closed"),
        (1370, "DPadDown", 1, "the weather: Close"),
        (1380, "DPadDown", 1, "Day"),
        (1390, "South", 1, "chosen; an ad before the mission"),
        (1540, "East", 1, "closed: the mission loads"),
    ];

    /// <summary>The mission, its frames counted from <see cref="MissionStart"/>: the keyboard run's route, driven with the stick.</summary>
    private static readonly (int Frame, string Control, int Frames, string What)[] FirstMission =
    [
        (30, "South", 1, "the Skip button selected"),
        (32, "South", 1, "skip: an ad, then the opening runs on fast"),
        (160, "East", 1, "the ad closed"),
        (170, "South", 1, "Skip selected again"),
        (172, "South", 1, "Drive now: straight to the drive"),
        (182, "LeftY=-1", 250, "out of the station and up the road"),
        (432, "East", 15, "slow for the first junction"),
        (447, "LeftX=1", 86, "right, still on the throttle"),
        (447, "LeftY=-1", 170, "along the road"),
        (617, "East", 45, "slow for the next junction"),
        (662, "LeftY=-1", 370, "north"),
        (662, "LeftX=-1", 88, "left"),
        (1032, "East", 15, "a touch of brake"),
        (1047, "LeftY=-1", 335, "east to the airfield"),
        (1047, "LeftX=1", 80, "right"),
        (1382, "East", 15, "slow for the last turn"),
        (1407, "LeftX=-1", 80, "left, towards the marker"),
        (1407, "LeftY=-1", 135, "up to the marker"),
        (1542, "East", 130, "stop in the zone; the gauge fills and the firefighter gets out"),
        (1942, "West", 2, "take the hose"),
        (1952, "LeftY=-1", 50, "walk towards the fires"),
        (2002, "RightX=1", 7, "turn to the fire on the right"),
        (2002, "RightY=-1", 7, "and aim a little higher"),
        (2014, "RightTrigger=1", 900, "spray, held"),
        (2282, "LeftX=-1", 30, "a step left, still spraying"),
        (2312, "RightX=-1", 15, "turn to the other fire"),
    ];

    [Fact]
    public void FromTheStartUpPicture_ThePadAlone_WinsTheFirstCareerMission()
    {
        using var folder = new TempFolder();
        var presses = ToTheFirstMission.Concat(FirstMission.Select(p => p with { Frame = MissionStart + p.Frame }));
        string[] pads = [.. presses.SelectMany(p => new[] { "--pad", $"{p.Frame}:{p.Control}:{p.Frames}" })];

        var result = InProcess.Run(["--headless", "--frames", $"{MissionStart + 3000}", "--data-dir", folder.Path, "--report", folder.File("report.json"), .. pads]);

        Assert.Equal(0, result.ExitCode);
        var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement;
        var mission = report.GetProperty("missions").EnumerateArray().Single();
        var where = report.GetProperty("mission");
        var seen = $"phase {where.GetProperty("phase").GetString()}, {mission.GetProperty("fires_out").GetInt32()} of {mission.GetProperty("fires_total").GetInt32()} fires out, {mission.GetProperty("time_left").GetDouble()} s left";
        Assert.Equal(("career", 1), (mission.GetProperty("mode").GetString(), mission.GetProperty("level").GetInt32()));
        Assert.True(mission.GetProperty("outcome").GetString() == "LevelComplete", $"Not won: {seen}.");
        Assert.True(mission.GetProperty("time_left").GetDouble() >= 0.35 * FirstMissionClock, $"Won too late: {seen}.");
        Assert.Equal(0, report.GetProperty("errors_logged").GetInt32());
    }
}
