/*
 * Turns the figures of one run into JSON text, keeping no state between calls. The path overload
 * prepares the folder and file, then hands the open stream to the stream overload, which writes
 * the properties in a fixed order and calls a private overload for each mission played and for the
 * mission state at exit. Optional figures go through one helper that writes null for a missing
 * value, so a property name stays present whether or not its figure was measured.
 */
using System.Text.Json;
using Hoseline.Game.Mission;

namespace Hoseline.Desktop.Report;

/// <summary>
/// Writes a <see cref="RunReport"/> as one indented JSON object; times and counts of the
/// missions as the game keeps them, rounded to what a reader needs.
/// </summary>
public static class ReportWriter
{
    public static void Write(RunReport report, string path)
    {
        // The path is made absolute first, so a bare file name yields the current directory rather
        // than an empty folder name; a root path yields null and nothing is created.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        // An existing file at this path is emptied here, before the first property is written.
        using var stream = File.Create(path);
        Write(report, stream);
    }

    /// <summary>
    /// The stream is left open, since disposing the JSON writer does not close it; the caller owns
    /// it.
    /// </summary>
    public static void Write(RunReport report, Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("scene", report.Scene);
        json.WriteNumber("frames", report.Frames);
        json.WriteNumber("game_seconds", Math.Round(report.GameSeconds, 6));
        json.WriteNumber("real_seconds", Math.Round(report.RealSeconds, 3));
        json.WriteStartObject("frame_ms");
        Number(json, "p50", report.FrameMs.P50);
        Number(json, "p95", report.FrameMs.P95);
        Number(json, "p99", report.FrameMs.P99);
        Number(json, "max", report.FrameMs.Max);
        json.WriteEndObject();
        Number(json, "empty_frame_ms", report.EmptyFrameMs);
        // The object is written even when there are no wall times; both of its values are then
        // null.
        json.WriteStartObject("frame_wall_ms");
        Number(json, "p50", report.FrameWallMs?.P50);
        Number(json, "p95", report.FrameWallMs?.P95);
        json.WriteEndObject();
        Number(json, "render_scale", report.RenderScale);
        Number(json, "draw_calls_p50", report.DrawCallsP50);
        Number(json, "triangles_p50", report.TrianglesP50);
        json.WriteNumber("peak_working_set_mb", Math.Round(report.PeakWorkingSetMb, 1));
        // Rounded to one decimal here, which the helper's rounding to three leaves unchanged.
        Number(json, "peak_working_set_mb_after_first_mission", report.PeakWorkingSetAfterFirstMissionMb is { } mb ? Math.Round(mb, 1) : null);
        json.WriteNumber("errors_logged", report.ErrorsLogged);
        json.WriteNumber("input_errors_logged", report.InputErrorsLogged);
        json.WriteNumber("restarts", report.Restarts);
        json.WriteNumber("outside_links_not_opened", report.OutsideLinksNotOpened);
        json.WriteStartArray("missions");
        foreach (var mission in report.Missions)
        {
            Write(json, mission);
        }

        json.WriteEndArray();
        if (report.Mission is { } state)
        {
            Write(json, state);
        }
        else
        {
            json.WriteNull("mission");
        }

        json.WriteEndObject();
        // The JSON writer buffers its output, so it must be flushed before the newline goes
        // straight to the stream, or the newline would land ahead of buffered text.
        json.Flush();
        stream.WriteByte((byte)'\n');
    }

    /// <summary>
    /// Writes an unnamed object, as an array element must be, so it is only valid inside the open
    /// missions array.
    /// </summary>
    private static void Write(Utf8JsonWriter json, MissionRecord mission)
    {
        json.WriteStartObject();
        json.WriteString("mode", mission.Mode);
        json.WriteNumber("level", mission.Level);
        if (mission.Outcome is { } outcome)
        {
            json.WriteString("outcome", outcome);
        }
        else
        {
            json.WriteNull("outcome");
        }

        json.WriteNumber("time_left", Math.Round(mission.TimeLeft, 2));
        json.WriteNumber("fires_out", mission.FiresOut);
        json.WriteNumber("fires_total", mission.FiresTotal);
        json.WriteNumber("coins_after", mission.CoinsAfter);
        json.WriteBoolean("cutscene_skipped", mission.CutsceneSkipped);
        json.WriteEndObject();
    }

    /// <summary>
    /// Unlike an array element, this object carries its own property name and needs the root object
    /// open around it.
    /// </summary>
    private static void Write(Utf8JsonWriter json, MissionState state)
    {
        json.WriteStartObject("mission");
        json.WriteString("phase", state.Phase);
        json.WriteNumber("TotalTime", Math.Round(state.TotalTime, 2));
        json.WriteBoolean("timeON", state.TimeOn);
        json.WriteNumber("fireCount", state.FireCount);
        json.WriteNumber("totalFireCount", state.TotalFireCount);
        json.WriteNumber("fires_burning", state.FiresBurning);
        json.WriteNumber("timeScale", Math.Round(state.TimeScale, 3));
        json.WriteEndObject();
    }

    private static void Number(Utf8JsonWriter json, string name, double? value)
    {
        // Zero is a figure, not a gap: 0 is written as 0 and only null as null, while 16.66664
        // becomes 16.667.
        if (value is { } figure)
        {
            json.WriteNumber(name, Math.Round(figure, 3));
        }
        else
        {
            json.WriteNull(name);
        }
    }
}
