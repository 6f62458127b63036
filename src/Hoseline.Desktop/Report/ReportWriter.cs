using System.Text.Json;

namespace Hoseline.Desktop.Report;

/// <summary>
/// Writes a <see cref="RunReport"/> as one indented JSON object. Missions are not played yet:
/// <c>missions</c> is an empty list and <c>mission</c> is null.
/// </summary>
public static class ReportWriter
{
    public static void Write(RunReport report, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        using var stream = File.Create(path);
        Write(report, stream);
    }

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
        Number(json, "draw_calls_p50", report.DrawCallsP50);
        Number(json, "triangles_p50", report.TrianglesP50);
        json.WriteNumber("peak_working_set_mb", Math.Round(report.PeakWorkingSetMb, 1));
        json.WriteNumber("errors_logged", report.ErrorsLogged);
        json.WriteStartArray("missions");
        json.WriteEndArray();
        json.WriteNull("mission");
        json.WriteEndObject();
        json.Flush();
        stream.WriteByte((byte)'\n');
    }

    private static void Number(Utf8JsonWriter json, string name, double? value)
    {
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
