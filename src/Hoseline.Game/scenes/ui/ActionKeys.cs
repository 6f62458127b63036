using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The action keys of the mission: H the siren, E take the hose, F or the left mouse button the
/// water. Each presses its on-screen button, so a key does what a click would and only while
/// that button is shown and can be pressed. A left click that lands on an on-screen control is
/// that control's: it does not also work the water.
/// </summary>
public sealed class ActionKeys : Behaviour
{
    public Button sirenButton = null!;

    public Button takeHoseButton = null!;

    public Button waterButton = null!;

    /// <summary>Every control on the mission's canvases, to tell a click on one from a click into the scene.</summary>
    public List<Selectable> onScreenControls = [];

    protected override void Update()
    {
        if (GameInput.GetButtonDown(InputBindings.Siren))
        {
            sirenButton.Press();
        }

        if (GameInput.GetButtonDown(InputBindings.Hose))
        {
            takeHoseButton.Press();
        }

        if (GameInput.GetButtonDown(InputBindings.Water) && !ClickedOnAControl())
        {
            waterButton.Press();
        }
    }

    /// <summary>The UI has already taken this frame's press: the control it went down on shows pressed.</summary>
    private bool ClickedOnAControl() =>
        GameInput.GetMouseButtonDown(MouseButton.Left) && onScreenControls.Exists(c => c.state == SelectionState.Pressed);
}
