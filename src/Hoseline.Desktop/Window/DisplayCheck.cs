namespace Hoseline.Desktop.Window;

/// <summary>
/// Whether there is a display to open a window on. Raylib crashes the process when asked for a
/// window without one, so this is checked before any Raylib call.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "hoseline: no display found (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless, or under a virtual display such as xvfb-run.";

    public static bool HasDisplay(Func<string, string?> environment) =>
        !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
}
