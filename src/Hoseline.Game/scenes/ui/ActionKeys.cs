using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;
using Hoseline.Game.State;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The action keys of the mission: H the siren, E take the hose, F, the left mouse button or the
/// gamepad's trigger the water. Each presses its on-screen button, so a key does what a click
/// would and only while that button is shown and can be pressed. A left click that lands on an
/// on-screen control is that control's: it does not also work the water.
/// With the saved spray mode at hold (the default) the water that a press turned on stops as
/// soon as the key or button is let go, or input is held behind an overlay; at toggle each press
/// turns it on or off. The on-screen water button itself always toggles, as a tap cannot be held.
/// </summary>
public sealed class ActionKeys : Behaviour
{
    /// <summary>The mission, whose water a let-go key turns off.</summary>
    public GameManager game = null!;

    public Button sirenButton = null!;

    public Button takeHoseButton = null!;

    public Button waterButton = null!;

    /// <summary>Every control on the mission's canvases, to tell a click on one from a click into the scene.</summary>
    public List<Selectable> onScreenControls = [];

    /// <summary>Whether the water now flowing was turned on by a press that is to stop it when let go.</summary>
    private bool _sprayingWhileHeld;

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
            var wasOn = game.isWaterOn;
            waterButton.Press();
            _sprayingWhileHeld = !wasOn && game.isWaterOn && SavedSpray.Read() == SprayMode.Hold;
        }

        if (!game.isWaterOn)
        {
            // Turned off some other way: the hand-over, the clock, the on-screen button.
            _sprayingWhileHeld = false;
        }
        else if (_sprayingWhileHeld && !GameInput.GetButton(InputBindings.Water))
        {
            _sprayingWhileHeld = false;
            game.FireHoseBtn();
        }
    }

    /// <summary>The UI has already taken this frame's press: the control it went down on shows pressed.</summary>
    private bool ClickedOnAControl() =>
        GameInput.GetMouseButtonDown(MouseButton.Left) && onScreenControls.Exists(c => c.state == SelectionState.Pressed);
}
