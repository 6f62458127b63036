using System.Numerics;

namespace Hoseline.Engine.Input;

/// <summary>
/// The raw input a backend (the window, or a headless script) reports for one frame. One instance
/// is meant to be reused: <see cref="Clear"/> it, fill it, hand it to <see cref="InputState.BeginFrame"/>.
/// </summary>
public sealed class InputFrame
{
    internal static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly float[] _gamepadAxes = new float[AxisCount];

    public HashSet<Key> KeysHeld { get; } = [];

    /// <summary>Characters typed since the last frame, in the order they were typed.</summary>
    public List<char> TypedCharacters { get; } = [];

    /// <summary>Pointer position in window pixels, origin at the top-left, y growing downward.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerInWindow { get; set; }

    public HashSet<MouseButton> MouseButtonsHeld { get; } = [];

    /// <summary>Wheel movement this frame: y positive when rolled away from the player, x for tilt wheels.</summary>
    public Vector2 WheelDelta { get; set; }

    public bool GamepadConnected { get; set; }

    public HashSet<GamepadButton> GamepadButtonsHeld { get; } = [];

    public float GetGamepadAxis(GamepadAxis axis) => _gamepadAxes[AxisIndex(axis)];

    /// <summary>Stores the value as reported; <see cref="InputState"/> clamps it to the axis range.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value) => _gamepadAxes[AxisIndex(axis)] = value;

    /// <summary>Empties the frame for the next report without releasing its storage.</summary>
    public void Clear()
    {
        KeysHeld.Clear();
        TypedCharacters.Clear();
        PointerPosition = Vector2.Zero;
        PointerInWindow = false;
        MouseButtonsHeld.Clear();
        WheelDelta = Vector2.Zero;
        GamepadConnected = false;
        GamepadButtonsHeld.Clear();
        Array.Clear(_gamepadAxes);
    }

    internal static int AxisIndex(GamepadAxis axis) =>
        (uint)axis < (uint)AxisCount
            ? (int)axis
            : throw new ArgumentOutOfRangeException(nameof(axis), axis, "Not a gamepad axis.");
}
