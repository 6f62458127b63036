using System.ComponentModel;
using System.Diagnostics;
using Hoseline.Engine.Logging;

namespace Hoseline.Desktop.Window;

/// <summary>
/// Opens web addresses in the desktop's browser through <c>xdg-open</c>. Only absolute http and
/// https addresses are opened; the address goes to the program as one argument, never through a
/// shell, and the game does not wait for it.
/// </summary>
public static class UrlOpener
{
    public const string Program = "xdg-open";

    public static bool TryParseWebAddress(string url, out Uri address)
    {
        address = null!;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed) || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps))
        {
            return false;
        }

        address = parsed;
        return true;
    }

    /// <summary>
    /// Opens the address through <paramref name="start"/>, which is handed the program and its one
    /// argument; the system's process start unless a test gives one.
    /// </summary>
    public static void Open(string url, Logger log, Action<ProcessStartInfo>? start = null)
    {
        if (!TryParseWebAddress(url, out var address))
        {
            log.Warning($"Not opening '{LogText.Cut(url)}': only http and https addresses are opened.");
            return;
        }

        var info = new ProcessStartInfo(Program) { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            (start ?? StartAndForget)(info);
        }
        catch (Win32Exception e)
        {
            log.Warning($"Could not open '{LogText.Cut(address.AbsoluteUri)}': {Program} failed to start ({e.Message}).");
        }
    }

    private static void StartAndForget(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }
}
