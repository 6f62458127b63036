namespace Hoseline.Engine.Input;

/// <summary>Gamepad buttons by position, so the same binding fits every pad's labels.</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Start,
    Back,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
