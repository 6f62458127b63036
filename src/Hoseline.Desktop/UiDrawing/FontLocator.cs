using System.ComponentModel;
using System.Diagnostics;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// Finds a TrueType font for the UI: the desktop's sans font through fontconfig, else the
/// common DejaVu files, else none (the caller then uses Raylib's built-in font).
/// </summary>
/// <param name="fcMatch">Runs fc-match with the arguments and gives its output, or null when it could not run or failed.</param>
/// <param name="fileExists">Whether a file is there.</param>
public sealed class FontLocator(Func<IReadOnlyList<string>, string?> fcMatch, Func<string, bool> fileExists)
{
    public const string FallbackRegular = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string FallbackBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private static readonly TimeSpan FcMatchTimeout = TimeSpan.FromSeconds(3);

    /// <summary>A locator that asks the system's fontconfig.</summary>
    public static FontLocator ForSystem() => new(RunFcMatch, File.Exists);

    /// <summary>The path of a sans font, bold or regular, that exists and Raylib can read; null when there is none.</summary>
    public string? Find(bool bold)
    {
        var matched = fcMatch(["-f", "%{file}", bold ? "sans:bold" : "sans"])?.Trim();
        if (!string.IsNullOrEmpty(matched) && IsReadable(matched) && fileExists(matched))
        {
            return matched;
        }

        var fallback = bold ? FallbackBold : FallbackRegular;
        return fileExists(fallback) ? fallback : null;
    }

    /// <summary>Raylib reads TrueType and OpenType outlines; fontconfig may also offer bitmap or Type 1 fonts.</summary>
    private static bool IsReadable(string path) =>
        Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".otf";

    private static string? RunFcMatch(IReadOnlyList<string> args)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(FcMatchTimeout))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Win32Exception)
        {
            // fontconfig is not installed.
            return null;
        }
    }
}
