using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Hoseline.Engine.Logging;

namespace Hoseline.Engine.Storage;

/// <summary>
/// The preferences file format: one JSON object, integers as numbers and texts as strings,
/// keys in the order they were first stored.
/// </summary>
internal static class PreferenceJson
{
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is for people too: accented letters stay readable instead of \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static OrderedDictionary<string, PreferenceValue> NewValues() => new(StringComparer.Ordinal);

    /// <summary>
    /// The text as the file will give it back. UTF-16 with a lone surrogate cannot be written
    /// exactly (the writer puts U+FFFD in its place), so keys and texts are cleaned up front and
    /// a restart never changes what the game reads.
    /// </summary>
    public static string Representable(string text) =>
        text.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF')
            ? Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text))
            : text;

    public static byte[] Encode(OrderedDictionary<string, PreferenceValue> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value.Text is { } text)
                {
                    writer.WriteString(key, text);
                }
                else
                {
                    writer.WriteNumber(key, value.Number);
                }
            }

            writer.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Reads a whole file. A file that is not one readable JSON object throws
    /// <see cref="InvalidDataException"/> with the reason and logs nothing; single entries of the
    /// wrong kind are skipped with a warning each, logged only once the file as a whole has read.
    /// </summary>
    public static OrderedDictionary<string, PreferenceValue> Decode(ReadOnlyMemory<byte> bytes, string source, Logger log)
    {
        if (bytes.Span.StartsWith(Utf8Bom))
        {
            bytes = bytes[Utf8Bom.Length..];
        }

        var values = NewValues();
        var warnings = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"the top level is {root.ValueKind.ToString().ToLowerInvariant()}, not an object");
            }

            foreach (var property in root.EnumerateObject())
            {
                if (Read(property.Value, out var value) is { } problem)
                {
                    warnings.Add($"skipped key \"{LogText.Cut(property.Name)}\": {problem}");
                }
                else
                {
                    values[property.Name] = value;
                }
            }
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not valid JSON: {e.Message}", e);
        }
        catch (InvalidOperationException e)
        {
            // Thrown while reading names and strings that are not valid UTF-8 or UTF-16.
            throw new InvalidDataException($"broken text encoding: {e.Message}", e);
        }

        foreach (var warning in warnings)
        {
            log.Warning($"Preferences in {source}: {warning}");
        }

        return values;
    }

    /// <summary>Reads one entry's value, or returns why it cannot be kept.</summary>
    private static string? Read(JsonElement element, out PreferenceValue value)
    {
        value = default;
        switch (element.ValueKind)
        {
            case JsonValueKind.Number when element.TryGetInt32(out var number):
                value = PreferenceValue.OfNumber(number);
                return null;
            case JsonValueKind.Number:
                return $"{LogText.Cut(element.GetRawText())} is not a 32-bit integer";
            case JsonValueKind.String:
                value = PreferenceValue.OfText(element.GetString()!);
                return null;
            default:
                return $"a {element.ValueKind.ToString().ToLowerInvariant()} is neither a number nor a text";
        }
    }
}
