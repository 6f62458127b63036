/*
 * Pins the default bindings: for one input at a time, checks what it drives and, in the "only"
 * tests, that nothing else listed here reacts. A fresh InputDriver plays a single frame, and
 * AssertOnlyAction or AssertOnlyAxes then goes through the name lists. The axis helper reads raw
 * values, because after one frame of smoothing a key would have reached only 0.05.
 */
using Hoseline.Engine.Input;

namespace Hoseline.Engine.Tests.Input;

public class DefaultBindingTests
{
    /// <summary>
    /// AssertOnlyAction looks at these names alone, so an action missing from the list could react
    /// to a wrong input without failing a test.
    /// </summary>
    private static readonly string[] ButtonNames =
    [
        InputBindings.Brake, InputBindings.Siren, InputBindings.Hose, InputBindings.Water, InputBindings.Pause,
        InputBindings.Recover, InputBindings.Run, InputBindings.View,
    ];

    /// <summary>
    /// The same holds for axes: one left out is not checked for staying at 0.
    /// </summary>
    private static readonly string[] AxisNames =
    [
        InputBindings.Horizontal, InputBindings.Strafe, InputBindings.Vertical, InputBindings.MouseX, InputBindings.MouseY,
    ];

    [Theory]
    [InlineData(Key.Space, InputBindings.Brake)]
    [InlineData(Key.H, InputBindings.Siren)]
    [InlineData(Key.E, InputBindings.Hose)]
    [InlineData(Key.F, InputBindings.Water)]
    [InlineData(Key.Escape, InputBindings.Pause)]
    [InlineData(Key.R, InputBindings.Recover)]
    public void KeyHoldsOnlyItsAction(Key key, string action) =>
        AssertOnlyAction(new InputDriver().Keys(key), action);

    [Theory]
    [InlineData(GamepadButton.East, InputBindings.Brake)]
    [InlineData(GamepadButton.North, InputBindings.Siren)]
    [InlineData(GamepadButton.West, InputBindings.Hose)]
    [InlineData(GamepadButton.South, InputBindings.Water)]
    [InlineData(GamepadButton.Start, InputBindings.Pause)]
    [InlineData(GamepadButton.Back, InputBindings.Recover)]
    [InlineData(GamepadButton.LeftShoulder, InputBindings.Run)]
    [InlineData(GamepadButton.RightShoulder, InputBindings.View)]
    public void GamepadButtonHoldsOnlyItsAction(GamepadButton button, string action) =>
        AssertOnlyAction(new InputDriver().Pad(f => f.GamepadButtonsHeld.Add(button)), action);

    [Fact]
    public void LeftMouseButtonSpraysWater() =>
        AssertOnlyAction(new InputDriver().Step(f => f.MouseButtonsHeld.Add(MouseButton.Left)), InputBindings.Water);

    /// <summary>
    /// The trigger must go past 0.5: exactly 0.5 does not hold the action, 0.6 does. The left
    /// trigger does not spray even at full travel.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.RightTrigger, 0.4f, false)]
    [InlineData(GamepadAxis.RightTrigger, 0.5f, false)]
    [InlineData(GamepadAxis.RightTrigger, 0.6f, true)]
    [InlineData(GamepadAxis.LeftTrigger, 1f, false)]
    public void RightTriggerPastHalfSpraysWater(GamepadAxis axis, float value, bool water)
    {
        var state = new InputDriver().Pad(f => f.SetGamepadAxis(axis, value));
        Assert.Equal(water, state.GetButton(InputBindings.Water));
    }

    /// <summary>A and D steer and strafe; the arrows steer but, on foot, turn the view rather than strafe.</summary>
    [Theory]
    [InlineData(Key.A, -1f, InputBindings.Horizontal, InputBindings.Strafe)]
    [InlineData(Key.Left, -1f, InputBindings.Horizontal)]
    [InlineData(Key.D, 1f, InputBindings.Horizontal, InputBindings.Strafe)]
    [InlineData(Key.Right, 1f, InputBindings.Horizontal)]
    [InlineData(Key.S, -1f, InputBindings.Vertical)]
    [InlineData(Key.Down, -1f, InputBindings.Vertical)]
    [InlineData(Key.W, 1f, InputBindings.Vertical)]
    [InlineData(Key.Up, 1f, InputBindings.Vertical)]
    public void KeyDrivesOnlyItsAxes(Key key, float expected, params string[] axes) =>
        AssertOnlyAxes(new InputDriver().Keys(key), expected, axes);

    /// <summary>
    /// The Y of both sticks is turned over, so -1 reported gives 1 on the axis, while X keeps its
    /// sign. Full deflections are used because the dead zone leaves them at 1.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftX, 1f, 1f, InputBindings.Horizontal, InputBindings.Strafe)]
    [InlineData(GamepadAxis.LeftX, -1f, -1f, InputBindings.Horizontal, InputBindings.Strafe)]
    [InlineData(GamepadAxis.LeftY, -1f, 1f, InputBindings.Vertical)]
    [InlineData(GamepadAxis.LeftY, 1f, -1f, InputBindings.Vertical)]
    [InlineData(GamepadAxis.RightX, 1f, 1f, InputBindings.MouseX)]
    [InlineData(GamepadAxis.RightY, -1f, 1f, InputBindings.MouseY)]
    public void StickDrivesOnlyItsAxes(GamepadAxis stick, float value, float expected, params string[] axes) =>
        AssertOnlyAxes(new InputDriver().Pad(f => f.SetGamepadAxis(stick, value)), expected, axes);

    [Fact]
    public void StickIsNotSmoothed()
    {
        // A key would stand at 0.05 after this one frame; the stick gives its full value through
        // GetAxis too.
        var state = new InputDriver().Pad(f => f.SetGamepadAxis(GamepadAxis.LeftX, 1f));
        Assert.Equal(1f, state.GetAxis(InputBindings.Horizontal));
    }

    private static void AssertOnlyAction(InputState state, string action)
    {
        foreach (var name in ButtonNames)
        {
            // Compares two booleans, so it fails both when the expected action is not held and
            // when another one is. The message gives the name, which a failure inside the loop
            // would otherwise not show.
            Assert.True(state.GetButton(name) == (name == action), $"{name} held: {state.GetButton(name)}");
        }
    }

    private static void AssertOnlyAxes(InputState state, float expected, string[] axes)
    {
        foreach (var name in AxisNames)
        {
            // Axes outside the expected list must read 0; the listed ones share one expected
            // value, so a row cannot mix signs.
            Assert.Equal(axes.Contains(name) ? expected : 0f, state.GetAxisRaw(name));
        }
    }
}
