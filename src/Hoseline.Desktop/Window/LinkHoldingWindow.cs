using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;

namespace Hoseline.Desktop.Window;

/// <summary>A window whose outside links go to the run's <see cref="OutsideLinkGate"/> instead of the browser.</summary>
internal sealed class LinkHoldingWindow(IWindow window, OutsideLinkGate gate) : IWindow
{
    public int Width => window.Width;

    public int Height => window.Height;

    public void OpenUrl(string url) => gate.Hold(url);
}
