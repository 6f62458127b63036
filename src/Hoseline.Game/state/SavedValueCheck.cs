using System.Globalization;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;

namespace Hoseline.Game.State;

/// <summary>
/// Looks over the saved state as it is loaded and sets aside what the game's own writers never
/// leave: an integer key out of its range or holding a text, a text key holding a number, a
/// text key of the game's own holding a text its writer never writes ("Weather" = "Snow"). Such
/// a key is read as absent from then on, so every screen takes its usual first-run default
/// instead of, say, indexing a level that does not exist. One log line says what was set aside;
/// every other key stays as saved.
/// </summary>
public static class SavedValueCheck
{
    private static readonly string[] TextKeys =
    [
        SaveKeys.GameOver, SaveKeys.Sound, SaveKeys.Music, SaveKeys.Control, SaveKeys.PlayerName, SaveKeys.PlayerGender, SaveKeys.Weather, SaveKeys.Spray,
        SaveKeys.WindowSize, SaveKeys.RenderScale, SaveKeys.FrameCap, SaveKeys.CaptionSize, SaveKeys.CaptionBackground, SaveKeys.KeyBindings,
        SaveKeys.PadBindings,
    ];

    /// <summary>The text keys of the game's own, with every text their writers leave.</summary>
    private static readonly (string Key, IReadOnlyList<string> Texts)[] TextChoices =
    [
        (SaveKeys.Weather, SavedWeather.Texts),
        (SaveKeys.Spray, SavedSpray.Texts),
        (SaveKeys.WindowSize, SavedGraphics.WindowSizes),
        (SaveKeys.RenderScale, SavedGraphics.RenderScales),
        (SaveKeys.FrameCap, SavedGraphics.FrameCaps),
        (SaveKeys.CaptionSize, SavedCaptions.SizeTexts),
        (SaveKeys.CaptionBackground, SavedCaptions.BackgroundTexts),
    ];

    /// <summary>
    /// Removes the unusable keys from the store and says which they were; the keys removed, in
    /// order. <paramref name="ranges"/> are the integer keys' ranges, in the order to look at them.
    /// </summary>
    public static IReadOnlyList<string> SetAsideUnusable(PreferenceStore store, Logger log, IEnumerable<SavedKeyRange> ranges)
    {
        var setAside = new List<(string Key, string Why)>();
        foreach (var range in ranges)
        {
            if (!store.HasKey(range.Key))
            {
                continue;
            }

            if (!store.HoldsInt(range.Key))
            {
                setAside.Add((range.Key, $"\"{LogText.Cut(store.GetString(range.Key))}\" where a number belongs"));
            }
            else if (store.GetInt(range.Key) is var value && !range.Contains(value))
            {
                setAside.Add((range.Key, $"{value.ToString(CultureInfo.InvariantCulture)}, outside {range}"));
            }
        }

        foreach (var key in TextKeys)
        {
            if (store.HasKey(key) && !store.HoldsString(key))
            {
                setAside.Add((key, $"{store.GetInt(key).ToString(CultureInfo.InvariantCulture)} where a text belongs"));
            }
        }

        foreach (var (key, texts) in TextChoices)
        {
            if (store.HoldsString(key) && store.GetString(key) is var text && !texts.Contains(text))
            {
                setAside.Add((key, $"\"{LogText.Cut(text)}\", not one of {string.Join(", ", texts)}"));
            }
        }

        if (store.HoldsString(SaveKeys.KeyBindings) && store.GetString(SaveKeys.KeyBindings) is var bindings && !SavedKeyBindings.IsValid(bindings))
        {
            setAside.Add((SaveKeys.KeyBindings, $"\"{LogText.Cut(bindings)}\", not keys of play each on a key of its own"));
        }

        if (store.HoldsString(SaveKeys.PadBindings) && store.GetString(SaveKeys.PadBindings) is var buttons && !SavedPadBindings.IsValid(buttons))
        {
            setAside.Add((SaveKeys.PadBindings, $"\"{LogText.Cut(buttons)}\", not buttons of play each on a button of its own"));
        }

        if (setAside.Count == 0)
        {
            return [];
        }

        foreach (var (key, _) in setAside)
        {
            store.DeleteKey(key);
        }

        log.Warning("Saved values the game cannot use were set aside and read as not saved: " + string.Join("; ", setAside.Select(s => $"{s.Key} = {s.Why}")) + ".");
        return setAside.Select(s => s.Key).ToList();
    }
}
