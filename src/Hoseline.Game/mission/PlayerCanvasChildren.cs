using Hoseline.Engine.Core;

namespace Hoseline.Game.Mission;

/// <summary>
/// The on-foot canvas's layout: its button panel is child <see cref="ButtonPanel"/> of child
/// <see cref="Controls"/>; on the panel stand the water button (whose child
/// <see cref="WaterRunning"/> shows that the water runs) and the take-hose button.
/// </summary>
public static class PlayerCanvasChildren
{
    public const int Controls = 0;

    /// <summary>The button panel's index under <see cref="Controls"/>.</summary>
    public const int ButtonPanel = 0;

    public const int WaterButton = 0;
    public const int TakeHoseButton = 13;

    /// <summary>The water-running indicator's index under the water button.</summary>
    public const int WaterRunning = 0;

    /// <summary>The button panel of the on-foot canvas <paramref name="playerCanvas"/>.</summary>
    public static Transform ButtonPanelOf(Transform playerCanvas) => playerCanvas.GetChild(Controls).GetChild(ButtonPanel);
}
