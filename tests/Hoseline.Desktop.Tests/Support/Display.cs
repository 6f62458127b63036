namespace Hoseline.Desktop.Tests.Support;

/// <summary>How the window tests get a display: a virtual one through xvfb-run if installed, else the session's own.</summary>
public static class Display
{
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    public static bool Available => XvfbRun is not null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>What to run the game under: xvfb-run with a screen large enough for the default window, or nothing.</summary>
    public static IReadOnlyList<string> Prefix => XvfbRun is { } xvfb ? [xvfb, "-a", "-s", "-screen 0 1280x720x24"] : [];

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
