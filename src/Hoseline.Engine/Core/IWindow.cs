namespace Hoseline.Engine.Core;

/// <summary>What the host needs of the place it draws into: its size, and the desktop around it.</summary>
public interface IWindow
{
    int Width { get; }

    int Height { get; }

    /// <summary>Opens an address in the desktop's browser.</summary>
    void OpenUrl(string url);
}
