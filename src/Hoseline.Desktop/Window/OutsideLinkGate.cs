using Hoseline.Desktop.Launch;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;

namespace Hoseline.Desktop.Window;

/// <summary>
/// Whether a run opens the outside links (rate, more games, privacy) that the menus ask for. A
/// person at the window gets them in the browser; under <c>--autoplay</c> or <c>--monkey</c> the
/// clicks are the built-in player's or random, so each link is logged and counted for the
/// report instead, and never opened. One gate serves every host of a run.
/// </summary>
public sealed class OutsideLinkGate(bool opens, Logger log)
{
    public static OutsideLinkGate For(LaunchOptions options, Logger log) =>
        new(!options.Autoplay && options.MonkeySeed is null, log);

    /// <summary>The links asked for and not opened so far.</summary>
    public int NotOpened { get; private set; }

    /// <summary>The window as a host should see it: itself where links open, else one that logs and counts them.</summary>
    public IWindow Guard(IWindow window) => opens ? window : new LinkHoldingWindow(window, this);

    internal void Hold(string url)
    {
        NotOpened++;
        log.Info($"Not opening '{LogText.Cut(url)}': outside links stay closed under --autoplay and --monkey.");
    }
}
