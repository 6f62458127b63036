/*
 * Builds the custom parsers that LaunchCommand attaches to its single-value options. Each factory
 * captures the option's name and limits and returns a function that reads the first token, so it
 * must be given a result with at least one. On bad text that function adds an error and returns
 * null; the error is what marks the failure, as null alone would look like an absent option.
 */
using System.CommandLine.Parsing;
using System.Globalization;

namespace Hoseline.Desktop.Launch;

/// <summary>
/// Number parsers for options that accept plain figures only ("1,5" is not fifteen) and say, in
/// one line naming the option, what they expected.
/// </summary>
internal static class StrictParsers
{
    public static Func<ArgumentResult, int?> WholeNumber(string option, int min, int max) => result =>
    {
        var text = result.Tokens[0].Value;
        // Only a leading sign is allowed, so "5.0", " 5" and "1,000" fail, as does 2147483648,
        // which overflows an int.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
        {
            return value;
        }

        // The arms run from special to general: 1 to int.MaxValue reads " of at least 1", 64 to
        // 16384 reads " from 64 to 16384", and the full range must come first or it would match
        // the second arm.
        var range = (min, max) switch
        {
            (int.MinValue, int.MaxValue) => "",
            (_, int.MaxValue) => $" of at least {min}",
            _ => $" from {min} to {max}",
        };
        result.AddError($"{option} expects a whole number{range}, not '{text}'.");
        return null;
    };

    public static Func<ArgumentResult, double?> PositiveSeconds(string option, double max) => result =>
    {
        var text = result.Tokens[0].Value;
        // Exponents are accepted, so "1e-2" is 0.01. "NaN" parses too but fails both comparisons,
        // and is refused.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0 && value <= max)
        {
            return value;
        }

        result.AddError($"{option} expects a number of seconds above 0 and at most {max.ToString(CultureInfo.InvariantCulture)}, not '{text}'.");
        return null;
    };

    /// <summary>A render scale from <paramref name="min"/> to 1, or the word <c>auto</c>.</summary>
    public static Func<ArgumentResult, RenderScaleArgument?> RenderScale(string option, double min) => result =>
    {
        var text = result.Tokens[0].Value;
        // The match is exact: "Auto" falls through to the number test and is refused.
        if (text == "auto")
        {
            return new RenderScaleArgument(null);
        }

        // The range is checked on the double, before narrowing to float.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= 1)
        {
            return new RenderScaleArgument((float)value);
        }

        result.AddError($"{option} expects auto or a number from {min.ToString(CultureInfo.InvariantCulture)} to 1, not '{text}'.");
        return null;
    };

    /// <summary>An enum value by its lower-case name; numbers and other spellings are refused.</summary>
    public static Func<ArgumentResult, TEnum?> Choice<TEnum>(string option)
        where TEnum : struct, Enum => result =>
    {
        var text = result.Tokens[0].Value;
        foreach (var candidate in Enum.GetValues<TEnum>())
        {
            if (candidate.ToString().ToLowerInvariant() == text)
            {
                return candidate;
            }
        }

        var names = string.Join("|", Enum.GetNames<TEnum>().Select(n => n.ToLowerInvariant()));
        result.AddError($"{option} expects one of {names}, not '{text}'.");
        return null;
    };
}
