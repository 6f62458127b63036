using Hoseline.Engine.Input;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Hoseline.Desktop.Input;

/// <summary>
/// Raylib's gamepad buttons and axes behind the engine's. Raylib names face buttons by side and
/// position (right face down is the south button); its triggers run -1 (released) to 1.
/// </summary>
public static class GamepadMap
{
    public static IReadOnlyDictionary<GamepadButton, RaylibButton> Buttons { get; } = new Dictionary<GamepadButton, RaylibButton>
    {
        [GamepadButton.South] = RaylibButton.RightFaceDown,
        [GamepadButton.East] = RaylibButton.RightFaceRight,
        [GamepadButton.West] = RaylibButton.RightFaceLeft,
        [GamepadButton.North] = RaylibButton.RightFaceUp,
        [GamepadButton.LeftShoulder] = RaylibButton.LeftTrigger1,
        [GamepadButton.RightShoulder] = RaylibButton.RightTrigger1,
        [GamepadButton.Start] = RaylibButton.MiddleRight,
        [GamepadButton.Back] = RaylibButton.MiddleLeft,
        [GamepadButton.DPadUp] = RaylibButton.LeftFaceUp,
        [GamepadButton.DPadDown] = RaylibButton.LeftFaceDown,
        [GamepadButton.DPadLeft] = RaylibButton.LeftFaceLeft,
        [GamepadButton.DPadRight] = RaylibButton.LeftFaceRight,
    };

    public static IReadOnlyDictionary<GamepadAxis, RaylibAxis> Axes { get; } = new Dictionary<GamepadAxis, RaylibAxis>
    {
        [GamepadAxis.LeftX] = RaylibAxis.LeftX,
        [GamepadAxis.LeftY] = RaylibAxis.LeftY,
        [GamepadAxis.RightX] = RaylibAxis.RightX,
        [GamepadAxis.RightY] = RaylibAxis.RightY,
        [GamepadAxis.LeftTrigger] = RaylibAxis.LeftTrigger,
        [GamepadAxis.RightTrigger] = RaylibAxis.RightTrigger,
    };

    /// <summary>The engine's value of an axis as Raylib reports it: triggers go from -1..1 to 0..1, sticks stay as they are.</summary>
    public static float ToEngine(GamepadAxis axis, float raylibValue) =>
        axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger
            ? Math.Clamp((raylibValue + 1f) / 2f, 0f, 1f)
            : raylibValue;
}
