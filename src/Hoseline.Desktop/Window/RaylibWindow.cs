using System.Diagnostics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Raylib_cs;

namespace Hoseline.Desktop.Window;

/// <summary>
/// The open Raylib window as the host sees it: its current size, and the desktop's browser,
/// reached through <paramref name="start"/> (the system's process start unless a test gives one).
/// </summary>
public sealed class RaylibWindow(Logger log, Action<ProcessStartInfo>? start = null) : IWindow
{
    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public void OpenUrl(string url) => UrlOpener.Open(url, log, start);
}
