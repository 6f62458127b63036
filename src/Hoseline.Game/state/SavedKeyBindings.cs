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
    private static IEnumerable<(string Name, Key Default)> Defaults => RebindableKey.All.Select(k => (k.Name, k.Default));

    /// <summary>Each key of play's key, all of them, or null for a text the settings never write.</summary>
    public static IReadOnlyDictionary<string, Key>? Parse(string text) => BindingText.Parse(text, Defaults, RebindableKey.Reserved);

    /// <summary>Whether the text is one the settings write.</summary>
    public static bool IsValid(string text) => Parse(text) is not null;

    /// <summary>Each key of play's key as saved; the defaults where nothing usable is saved.</summary>
    public static IReadOnlyDictionary<string, Key> Read(PreferenceStore store) =>
        (store.HoldsString(SaveKeys.KeyBindings) ? Parse(store.GetString(SaveKeys.KeyBindings)) : null)
        ?? Defaults.ToDictionary(d => d.Name, d => d.Default, StringComparer.Ordinal);

    /// <summary>The text for these keys, naming only those off their defaults.</summary>
    public static string Format(IReadOnlyDictionary<string, Key> keys) => BindingText.Format(keys, Defaults);
}
