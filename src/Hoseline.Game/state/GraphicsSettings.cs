namespace Hoseline.Game.State;

/// <summary>
/// The graphics the player chose in the settings: the window full screen or at a size, the 3D
/// view's scale (null: chosen by the frame times), the sun's shadows, the most frames a second
/// (0: no cap) and whether frames wait for the display's refresh.
/// </summary>
public sealed record GraphicsSettings(bool Fullscreen, int Width, int Height, float? RenderScale, bool Shadows, int FrameCap, bool VSync)
{
    /// <summary>What the game runs with until the player chooses: a 1280×720 window, the scale by the frame times, no shadow map, 60 frames a second.</summary>
    public static GraphicsSettings Default { get; } = new(false, 1280, 720, null, false, 60, false);
}
