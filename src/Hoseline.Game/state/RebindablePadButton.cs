using Hoseline.Engine.Input;

namespace Hoseline.Game.State;

/// <summary>A button of play on the gamepad the player may move to another button: its saved name, what it does, the action it holds and the button it starts on.</summary>
public sealed record RebindablePadButton(string Name, string Caption, string Action, GamepadButton Default)
{
    /// <summary>The pad's buttons of play, in the order the settings list them. Each of the seven buttons they can take starts on one of them, so a move is always a swap.</summary>
    public static IReadOnlyList<RebindablePadButton> All { get; } =
    [
        new("Water", "Spray", InputBindings.Water, GamepadButton.South),
        new("Brake", "Brake", InputBindings.Brake, GamepadButton.East),
        new("Hose", "Take the hose", InputBindings.Hose, GamepadButton.West),
        new("Siren", "Siren", InputBindings.Siren, GamepadButton.North),
        new("Run", "Run", InputBindings.Run, GamepadButton.LeftShoulder),
        new("View", "Chase or cab view", InputBindings.View, GamepadButton.RightShoulder),
        new("Recover", "Back on the road", InputBindings.Recover, GamepadButton.Back),
    ];

    /// <summary>Buttons no button of play may move to: Start pauses, and the D-pad walks the menus.</summary>
    public static IReadOnlySet<GamepadButton> Reserved { get; } = new HashSet<GamepadButton>
    {
        GamepadButton.Start, GamepadButton.DPadUp, GamepadButton.DPadDown, GamepadButton.DPadLeft, GamepadButton.DPadRight,
    };
}
