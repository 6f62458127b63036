using Hoseline.Engine.Input;
using Hoseline.Engine.Storage;

namespace Hoseline.Game.State;

/// <summary>
/// The keys of play the player moved, kept under "KeyBindings" as "Name=Key" pairs joined by
/// ";" (say "Hose=I;Water=E"), naming only those off their defaults, key names as the game's
/// keys are named. A text that names an unknown key of play or key, a reserved key, or one key
/// for two keys of play is never written; it reads, and is set aside, as nothing saved.
/// </summary>
public static class SavedKeyBindings
{
    /// <summary>Each key of play's key, all of them, or null for a text the settings never write.</summary>
    public static IReadOnlyDictionary<string, Key>? Parse(string text)
    {
        var keys = RebindableKey.All.ToDictionary(k => k.Name, k => k.Default, StringComparer.Ordinal);
        var moved = new HashSet<string>(StringComparer.Ordinal);
        foreach (var pair in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            if (equals <= 0
                || pair[..equals] is not { } name
                || !keys.ContainsKey(name)
                || !moved.Add(name)
                || !Enum.TryParse<Key>(pair[(equals + 1)..], ignoreCase: false, out var key)
                || !Enum.IsDefined(key)
                || key.ToString() != pair[(equals + 1)..]
                || RebindableKey.Reserved.Contains(key))
            {
                return null;
            }

            keys[name] = key;
        }

        return keys.Values.Distinct().Count() == keys.Count ? keys : null;
    }

    /// <summary>Whether the text is one the settings write.</summary>
    public static bool IsValid(string text) => Parse(text) is not null;

    /// <summary>Each key of play's key as saved; the defaults where nothing usable is saved.</summary>
    public static IReadOnlyDictionary<string, Key> Read(PreferenceStore store) =>
        (store.HoldsString(SaveKeys.KeyBindings) ? Parse(store.GetString(SaveKeys.KeyBindings)) : null)
        ?? RebindableKey.All.ToDictionary(k => k.Name, k => k.Default, StringComparer.Ordinal);

    /// <summary>The text for these keys, naming only those off their defaults.</summary>
    public static string Format(IReadOnlyDictionary<string, Key> keys) =>
        string.Join(';', RebindableKey.All.Where(k => keys[k.Name] != k.Default).Select(k => $"{k.Name}={keys[k.Name]}"));
}
