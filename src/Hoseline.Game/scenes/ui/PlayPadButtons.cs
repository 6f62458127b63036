using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Storage;
using Hoseline.Game.State;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// Puts the mission's actions on the gamepad buttons the player chose in the settings. The
/// saved text is looked at each frame and the buttons set again when it changes, so a move
/// made from the pause acts at once. The menus' own use of the pad (South presses, East goes
/// back) stays as it is.
/// </summary>
public sealed class PlayPadButtons : Behaviour
{
    private string? _appliedFrom;

    protected override void Awake() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        var store = GameHost.Current.Store;
        var text = store.HoldsString(SaveKeys.PadBindings) ? store.GetString(SaveKeys.PadBindings) : string.Empty;
        if (text == _appliedFrom)
        {
            return;
        }

        _appliedFrom = text;
        var buttons = SavedPadBindings.Read(store);
        foreach (var button in RebindablePadButton.All)
        {
            GameHost.Current.Input.SetGamepadButtons(button.Action, [buttons[button.Name]]);
        }
    }
}
