using Hoseline.Engine.Hosting;
using Raylib_cs;

namespace Hoseline.Desktop.Window;

/// <summary>The open Raylib window as the host sees it: its current size, and the desktop's browser.</summary>
public sealed class RaylibWindow(Logger log) : IWindow
{
    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public void OpenUrl(string url) => UrlOpener.Open(url, log);
}
