/*
 * Pins down the JSON report that a run leaves behind: field names, their order, rounding and how
 * absent figures appear. Most tests fill in a RunReport, send it through the Write helper, which
 * serialises to memory and parses the result, and then inspect the parsed tree. One test writes to
 * a path instead, to check that folders are created. Programs that read the report depend on these
 * names, so a rename shows up here first.
 */
using Hoseline.Tests.Support;
using System.Text.Json;
using Hoseline.Desktop.Report;
using Hoseline.Game.Mission;

namespace Hoseline.Desktop.Tests.Report;

public class ReportWriterTests
{
    /// <summary>
    /// A run that drew nothing: the frame times are null and the optional figures are left unset.
    /// The tests share this one instance, so none may change it.
    /// </summary>
    private static readonly RunReport Headless = new()
    {
        Scene = "testcard",
        Frames = 600,
        GameSeconds = 10.000000000000002,
        RealSeconds = 1.23456,
        FrameMs = new FrameTimes(null, null, null, null),
        PeakWorkingSetMb = 81.26,
        ErrorsLogged = 2,
    };

    [Fact]
    public void Report_HasEveryFieldByItsName_InOneObject()
    {
        using var json = Write(Headless);

        string[] expected =
        [
            "scene", "frames", "game_seconds", "real_seconds", "frame_ms", "empty_frame_ms", "frame_wall_ms", "render_scale", "draw_calls_p50",
            "triangles_p50", "peak_working_set_mb", "peak_working_set_mb_after_first_mission", "errors_logged", "input_errors_logged", "restarts", "outside_links_not_opened", "missions", "mission",
        ];
        // Sequences are compared in order, so a new field must be added to the list at the place
        // where it is written.
        Assert.Equal(expected, json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["p50", "p95", "p99", "max"], json.RootElement.GetProperty("frame_ms").EnumerateObject().Select(p => p.Name));
        // The wall times use the same type as frame_ms but are written with two figures, and as an
        // object even when the report has none.
        Assert.Equal(["p50", "p95"], json.RootElement.GetProperty("frame_wall_ms").EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void AbsentFigures_AreNull_AndNoMissionsIsAnEmptyList()
    {
        var root = Write(Headless).RootElement;

        // GetProperty throws on a missing name, so this also proves that absent figures are
        // written as null and not left out.
        Assert.All(
            ["empty_frame_ms", "render_scale", "draw_calls_p50", "triangles_p50", "mission"],
            name => Assert.Equal(JsonValueKind.Null, root.GetProperty(name).ValueKind));
        Assert.All(
            root.GetProperty("frame_ms").EnumerateObject().Concat(root.GetProperty("frame_wall_ms").EnumerateObject()),
            p => Assert.Equal(JsonValueKind.Null, p.Value.ValueKind));
        Assert.Equal(JsonValueKind.Array, root.GetProperty("missions").ValueKind);
        Assert.Equal(0, root.GetProperty("missions").GetArrayLength());
    }

    [Fact]
    public void Figures_AreWrittenAsNumbers_Rounded()
    {
        var report = new RunReport
        {
            Scene = "testcard-city",
            Frames = 30,
            GameSeconds = 0.5,
            RealSeconds = 2.0004,
            FrameMs = new FrameTimes(4.12345, 5, 6, 70.5),
            EmptyFrameMs = 4.9,
            FrameWallMs = new FrameTimes(16.66666, 17.1, 18, 40),
            RenderScale = 0.85,
            PeakWorkingSetMb = 120.04,
            ErrorsLogged = 0,
        };
        // The comparisons below have no tolerance, so each figure must be rounded before it is
        // written.
        var root = Write(report).RootElement;

        Assert.Equal("testcard-city", root.GetProperty("scene").GetString());
        Assert.Equal(30, root.GetProperty("frames").GetInt32());
        Assert.Equal(0.5, root.GetProperty("game_seconds").GetDouble());
        Assert.Equal(2.0, root.GetProperty("real_seconds").GetDouble());
        // Frame times keep three decimals: 4.12345 becomes 4.123, and 16.66666 further down
        // becomes 16.667.
        Assert.Equal(4.123, root.GetProperty("frame_ms").GetProperty("p50").GetDouble());
        Assert.Equal(70.5, root.GetProperty("frame_ms").GetProperty("max").GetDouble());
        Assert.Equal(4.9, root.GetProperty("empty_frame_ms").GetDouble());
        Assert.Equal(16.667, root.GetProperty("frame_wall_ms").GetProperty("p50").GetDouble());
        Assert.Equal(17.1, root.GetProperty("frame_wall_ms").GetProperty("p95").GetDouble());
        Assert.Equal(0.85, root.GetProperty("render_scale").GetDouble());
        // Memory keeps one decimal, so 120.04 becomes 120.0.
        Assert.Equal(120.0, root.GetProperty("peak_working_set_mb").GetDouble());
    }

    [Fact]
    public void Missions_AndTheStateAtExit_AreWrittenByTheirNames()
    {
        var report = new RunReport
        {
            Scene = "gameplay1",
            Frames = 600,
            GameSeconds = 10,
            RealSeconds = 1,
            FrameMs = new FrameTimes(null, null, null, null),
            PeakWorkingSetMb = 90,
            ErrorsLogged = 0,
            Missions =
            [
                new MissionRecord { Mode = "career", Level = 1, Outcome = "LevelComplete", TimeLeft = 41.2345f, FiresOut = 2, FiresTotal = 2, CoinsAfter = 300, CutsceneSkipped = true },
                new MissionRecord { Mode = "terrorist", Level = 0, FiresTotal = 4 },
            ],
            Mission = new MissionState(MissionPhase.Driving, 88.1234f, true, 0, 4, 4, 1f),
        };
        var root = Write(report).RootElement;

        var missions = root.GetProperty("missions").EnumerateArray().ToList();
        Assert.Equal(
            ["mode", "level", "outcome", "time_left", "fires_out", "fires_total", "coins_after", "cutscene_skipped"],
            missions[0].EnumerateObject().Select(p => p.Name));
        // The outcome is a string in the record and is written unchanged, unlike the mission phase
        // below, an enum value that comes out in lower case.
        Assert.Equal("LevelComplete", missions[0].GetProperty("outcome").GetString());
        // Compared to three decimals, which tells rounding to two from no rounding: 41.2345 left
        // alone would not equal 41.23.
        Assert.Equal(41.23, missions[0].GetProperty("time_left").GetDouble(), 3);
        Assert.True(missions[0].GetProperty("cutscene_skipped").GetBoolean());
        Assert.Equal("terrorist", missions[1].GetProperty("mode").GetString());
        // The second record sets no outcome, and the field is still present with a null.
        Assert.Equal(JsonValueKind.Null, missions[1].GetProperty("outcome").ValueKind);

        var mission = root.GetProperty("mission");
        // The names mix several styles and are matched exactly, so a naming policy applied to the
        // whole report would break them.
        Assert.Equal(
            ["phase", "TotalTime", "timeON", "fireCount", "totalFireCount", "fires_burning", "timeScale"],
            mission.EnumerateObject().Select(p => p.Name));
        Assert.Equal("driving", mission.GetProperty("phase").GetString());
        Assert.Equal(88.12, mission.GetProperty("TotalTime").GetDouble(), 3);
        Assert.True(mission.GetProperty("timeON").GetBoolean());
    }

    [Fact]
    public void WritingToAPath_CreatesItsFolder()
    {
        using var folder = new TempFolder();
        // Neither "runs" nor "today" exists yet, so more than one level has to be created.
        var path = Path.Combine(folder.Path, "runs", "today", "report.json");

        ReportWriter.Write(Headless, path);

        using var json = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(600, json.RootElement.GetProperty("frames").GetInt32());
    }

    private static JsonDocument Write(RunReport report)
    {
        using var stream = new MemoryStream();
        ReportWriter.Write(report, stream);
        // ToArray copies the bytes, so the document stays valid after the stream is disposed, and
        // it works even on a stream the writer has closed.
        return JsonDocument.Parse(stream.ToArray());
    }
}
