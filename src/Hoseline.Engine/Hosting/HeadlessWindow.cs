using Hoseline.Engine.Core;

namespace Hoseline.Engine.Hosting;

/// <summary>The window of a headless run: a fixed size, and a list of the addresses it was asked to open.</summary>
public sealed class HeadlessWindow(int width = 1280, int height = 720) : IWindow
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public List<string> OpenedUrls { get; } = [];

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
