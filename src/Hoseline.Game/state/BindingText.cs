namespace Hoseline.Game.State;

/// <summary>
/// The text the settings keep moved controls in: "Name=Control" pairs joined by ";", naming only
/// the controls of play off their defaults, each control named as its enum names it. A text
/// that names an unknown control of play or control, a reserved one, a control twice, or one
/// control for two controls of play is never written, and reads as nothing (null).
/// </summary>
public static class BindingText
{
    /// <summary>Each control of play's control, all of them, or null for a text the settings never write.</summary>
    public static Dictionary<string, T>? Parse<T>(string text, IEnumerable<(string Name, T Default)> defaults, IReadOnlySet<T> reserved)
        where T : struct, Enum
    {
        var bound = defaults.ToDictionary(d => d.Name, d => d.Default, StringComparer.Ordinal);
        var moved = new HashSet<string>(StringComparer.Ordinal);
        foreach (var pair in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            if (equals <= 0
                || pair[..equals] is not { } name
                || !bound.ContainsKey(name)
                || !moved.Add(name)
                || !Enum.TryParse<T>(pair[(equals + 1)..], ignoreCase: false, out var control)
                || !Enum.IsDefined(control)
                || control.ToString() != pair[(equals + 1)..]
                || reserved.Contains(control))
            {
                return null;
            }

            bound[name] = control;
        }

        return bound.Values.Distinct().Count() == bound.Count ? bound : null;
    }

    /// <summary>The text for these controls, naming only those off their defaults, in the order of <paramref name="defaults"/>.</summary>
    public static string Format<T>(IReadOnlyDictionary<string, T> bound, IEnumerable<(string Name, T Default)> defaults)
        where T : struct, Enum =>
        string.Join(';', defaults.Where(d => !bound[d.Name].Equals(d.Default)).Select(d => $"{d.Name}={bound[d.Name]}"));
}
