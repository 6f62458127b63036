using Hoseline.Engine.Hosting;

namespace Hoseline.Game.State;

/// <summary>
/// The captions' look as saved: "CaptionSize" ("Normal", "Large", "Largest") and
/// "CaptionBackground" ("Dim", "Solid", "None"). Nothing saved, or a text the settings never
/// write, reads as normal size on a dimmed box.
/// </summary>
public static class SavedCaptions
{
    public static IReadOnlyList<string> SizeTexts { get; } = Enum.GetNames<CaptionSize>();

    public static IReadOnlyList<string> BackgroundTexts { get; } = Enum.GetNames<CaptionBackground>();

    public static CaptionSize Size() => Enum.TryParse<CaptionSize>(Saved(SaveKeys.CaptionSize, SizeTexts), out var size) ? size : CaptionSize.Normal;

    public static CaptionBackground Background() =>
        Enum.TryParse<CaptionBackground>(Saved(SaveKeys.CaptionBackground, BackgroundTexts), out var background) ? background : CaptionBackground.Dim;

    public static void Write(CaptionSize size) => Prefs.SetString(SaveKeys.CaptionSize, size.ToString());

    public static void Write(CaptionBackground background) => Prefs.SetString(SaveKeys.CaptionBackground, background.ToString());

    /// <summary>The saved text if it is one the settings write, compared exactly; else null.</summary>
    private static string? Saved(string key, IReadOnlyList<string> texts) => Prefs.GetString(key) is var text && texts.Contains(text) ? text : null;
}
