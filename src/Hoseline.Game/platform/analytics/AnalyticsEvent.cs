using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Hoseline.Game.Platform.Analytics;

/// <summary>One analytics event: a progression event with its status, or a design event (no status).</summary>
public sealed record AnalyticsEvent(DateTime Time, ProgressionStatus? Status, string Text)
{
    private static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public string Kind => Status is null ? "design" : "progression";

    /// <summary>
    /// The event as one line of <c>analytics.jsonl</c>:
    /// <c>{"time":"…Z","kind":"progression","status":"start","text":"…"}</c> or
    /// <c>{"time":"…Z","kind":"design","text":"…"}</c>. Line breaks in a text are escaped, so an
    /// event is always exactly one line.
    /// </summary>
    public string ToJsonLine()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, LineOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", Stamp(Time));
            json.WriteString("kind", Kind);
            if (Status is { } status)
            {
                json.WriteString("status", status.ToString().ToLowerInvariant());
            }

            json.WriteString("text", Text);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>ISO-8601 in UTC to the millisecond; a time of unstated kind is taken as UTC already.</summary>
    private static string Stamp(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);
        return utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
    }
}
