using Hoseline.Desktop.Launch;
using Hoseline.Game.State;

namespace Hoseline.Desktop.Window;

/// <summary>
/// The graphics a windowed run goes by: the saved settings, except where the command line
/// said otherwise for this run (a window size, a render scale, full screen or shadows asked for).
/// </summary>
public static class GraphicsPlan
{
    public static GraphicsSettings Wanted(LaunchOptions options, GraphicsSettings saved) => saved with
    {
        Fullscreen = options.Fullscreen || saved.Fullscreen,
        Width = options.WindowSizeGiven ? options.Width : saved.Width,
        Height = options.WindowSizeGiven ? options.Height : saved.Height,
        RenderScale = options.RenderScaleGiven ? options.RenderScale : saved.RenderScale,
        Shadows = options.Shadows || saved.Shadows,
    };

    /// <summary>The frames a second to pace to: the game's own target, held to the cap; 0 or less for neither.</summary>
    public static int PacedRate(int gameTarget, int cap) => (gameTarget, cap) switch
    {
        (<= 0, _) => cap,
        (_, <= 0) => gameTarget,
        _ => Math.Min(gameTarget, cap),
    };
}
