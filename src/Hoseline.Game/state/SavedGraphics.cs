using System.Globalization;
using Hoseline.Engine.Storage;

namespace Hoseline.Game.State;

/// <summary>
/// The graphics settings as saved: "Fullscreen", "Shadows" and "VSync" as 0 or 1; "WindowSize",
/// "RenderScale" and "FrameCap" as one of their texts. A key not saved, or holding what the
/// settings never write, reads as its default.
/// </summary>
public static class SavedGraphics
{
    public const string AutoScale = "Auto";
    public const string NoCap = "Unlimited";

    /// <summary>The window sizes offered, width by height.</summary>
    public static IReadOnlyList<string> WindowSizes { get; } = ["1280x720", "1600x900", "1920x1080", "1024x768"];

    /// <summary>The render scales offered: by the frame times, or fixed.</summary>
    public static IReadOnlyList<string> RenderScales { get; } = [AutoScale, "1", "0.85", "0.75", "0.5"];

    public static IReadOnlyList<string> FrameCaps { get; } = ["30", "60", NoCap];

    public static GraphicsSettings Read(PreferenceStore store)
    {
        var defaults = GraphicsSettings.Default;
        var (width, height) = Size(Choice(store, SaveKeys.WindowSize, WindowSizes) ?? $"{defaults.Width}x{defaults.Height}");
        var scale = Choice(store, SaveKeys.RenderScale, RenderScales) is { } text && text != AutoScale ? float.Parse(text, CultureInfo.InvariantCulture) : (float?)null;
        var cap = Choice(store, SaveKeys.FrameCap, FrameCaps) is { } capText ? capText == NoCap ? 0 : int.Parse(capText, CultureInfo.InvariantCulture) : defaults.FrameCap;
        return new GraphicsSettings(
            Switch(store, SaveKeys.Fullscreen, defaults.Fullscreen),
            width,
            height,
            scale,
            Switch(store, SaveKeys.Shadows, defaults.Shadows),
            cap,
            Switch(store, SaveKeys.VSync, defaults.VSync));
    }

    /// <summary>Width and height of one of <see cref="WindowSizes"/>.</summary>
    public static (int Width, int Height) Size(string text)
    {
        var cross = text.IndexOf('x', StringComparison.Ordinal);
        return (int.Parse(text[..cross], CultureInfo.InvariantCulture), int.Parse(text[(cross + 1)..], CultureInfo.InvariantCulture));
    }

    private static bool Switch(PreferenceStore store, string key, bool fallback) => store.HoldsInt(key) ? store.GetInt(key) == 1 : fallback;

    private static string? Choice(PreferenceStore store, string key, IReadOnlyList<string> texts) =>
        store.HoldsString(key) && store.GetString(key) is var saved && texts.Contains(saved) ? saved : null;
}
