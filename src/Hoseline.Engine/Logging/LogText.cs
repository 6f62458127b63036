using System.Buffers;
using System.Globalization;
using System.Text;

namespace Hoseline.Engine.Logging;

/// <summary>
/// Text as it may stand in a log line. The logger escapes the control characters and line
/// breaks of every line, so an entry stays one line and no text can pass for a line of its own;
/// a place that quotes outside text (a saved value, a file's reason for not reading, an
/// address) also cuts it, so one value cannot make a line of a megabyte.
/// </summary>
public static class LogText
{
    /// <summary>How much of a quoted value a line shows.</summary>
    public const int QuotedLength = 200;

    private static readonly SearchValues<char> Breaking = SearchValues.Create(
        "\u0000\u0001\u0002\u0003\u0004\u0005\u0006\u0007\u0008\u0009\u000A\u000B\u000C\u000D\u000E\u000F"
        + "\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001A\u001B\u001C\u001D\u001E\u001F"
        + "\u007F\u0080\u0081\u0082\u0083\u0084\u0085\u0086\u0087\u0088\u0089\u008A\u008B\u008C\u008D\u008E\u008F"
        + "\u0090\u0091\u0092\u0093\u0094\u0095\u0096\u0097\u0098\u0099\u009A\u009B\u009C\u009D\u009E\u009F"
        + "\u2028\u2029");

    /// <summary><paramref name="text"/> with each control character and line break written as an escape (\n, \r, \t, \u001b…).</summary>
    public static string Escape(string text)
    {
        var first = text.AsSpan().IndexOfAny(Breaking);
        if (first < 0)
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        foreach (var c in text.AsSpan(first))
        {
            _ = c switch
            {
                '\n' => escaped.Append("\\n"),
                '\r' => escaped.Append("\\r"),
                '\t' => escaped.Append("\\t"),
                _ when Breaking.Contains(c) => escaped.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)),
                _ => escaped.Append(c),
            };
        }

        return escaped.ToString();
    }

    /// <summary>
    /// Outside text to quote in a line: escaped, and past <paramref name="length"/> characters cut
    /// with a marker that says how long it was.
    /// </summary>
    public static string Cut(string text, int length = QuotedLength)
    {
        if (text.Length <= length)
        {
            return Escape(text);
        }

        // A pair of surrogates is kept whole or left out.
        var kept = char.IsHighSurrogate(text[length - 1]) ? length - 1 : length;
        return $"{Escape(text[..kept])}… (cut, {text.Length} characters in all)";
    }
}
