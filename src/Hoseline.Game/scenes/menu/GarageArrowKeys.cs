using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>
/// The Left and Right arrow keys, and left and right on the pad's D-pad, press the garage's arrow
/// buttons, only while the garage is the front panel: none of the panels that can cover it is shown.
/// </summary>
public sealed class GarageArrowKeys : Behaviour
{
    public Button leftButton = null!;

    public Button rightButton = null!;

    /// <summary>The panels drawn over the garage; while one is shown the keys belong to it.</summary>
    public List<GameObject> covers = [];

    protected override void Update()
    {
        if (covers.Exists(c => c.activeInHierarchy))
        {
            return;
        }

        if (GameInput.GetKeyDown(Key.Left) || GameInput.GetGamepadButtonDown(GamepadButton.DPadLeft))
        {
            leftButton.Press();
        }

        if (GameInput.GetKeyDown(Key.Right) || GameInput.GetGamepadButtonDown(GamepadButton.DPadRight))
        {
            rightButton.Press();
        }
    }
}
