using Hoseline.Engine.Input;
using Hoseline.Engine.Storage;

namespace Hoseline.Game.State;

/// <summary>
/// The gamepad's buttons of play the player moved, kept under "PadBindings" as "Name=Button"
/// pairs joined by ";" (say "Water=RightShoulder;View=South"), naming only those off their
/// defaults, buttons named by their place on the pad. A text the settings never write reads,
/// and is set aside, as nothing saved.
/// </summary>
public static class SavedPadBindings
{
    private static IEnumerable<(string Name, GamepadButton Default)> Defaults => RebindablePadButton.All.Select(b => (b.Name, b.Default));

    /// <summary>Each button of play's button, all of them, or null for a text the settings never write.</summary>
    public static IReadOnlyDictionary<string, GamepadButton>? Parse(string text) => BindingText.Parse(text, Defaults, RebindablePadButton.Reserved);

    /// <summary>Whether the text is one the settings write.</summary>
    public static bool IsValid(string text) => Parse(text) is not null;

    /// <summary>Each button of play's button as saved; the defaults where nothing usable is saved.</summary>
    public static IReadOnlyDictionary<string, GamepadButton> Read(PreferenceStore store) =>
        (store.HoldsString(SaveKeys.PadBindings) ? Parse(store.GetString(SaveKeys.PadBindings)) : null)
        ?? Defaults.ToDictionary(d => d.Name, d => d.Default, StringComparer.Ordinal);

    /// <summary>The text for these buttons, naming only those off their defaults.</summary>
    public static string Format(IReadOnlyDictionary<string, GamepadButton> buttons) => BindingText.Format(buttons, Defaults);
}
