using Hoseline.Engine.Input;

namespace Hoseline.Engine.Tests.Input;

public class DefaultBindingTests
{
    private static readonly string[] ButtonNames =
    [
        InputBindings.Brake, InputBindings.Siren, InputBindings.Hose, InputBindings.Water, InputBindings.Pause,
        InputBindings.Recover,
    ];

    private static readonly string[] AxisNames =
    [
        InputBindings.Horizontal, InputBindings.Vertical, InputBindings.MouseX, InputBindings.MouseY,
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
    public void GamepadButtonHoldsOnlyItsAction(GamepadButton button, string action) =>
        AssertOnlyAction(new InputDriver().Pad(f => f.GamepadButtonsHeld.Add(button)), action);

    [Fact]
    public void LeftMouseButtonSpraysWater() =>
        AssertOnlyAction(new InputDriver().Step(f => f.MouseButtonsHeld.Add(MouseButton.Left)), InputBindings.Water);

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

    [Theory]
    [InlineData(Key.A, InputBindings.Horizontal, -1f)]
    [InlineData(Key.Left, InputBindings.Horizontal, -1f)]
    [InlineData(Key.D, InputBindings.Horizontal, 1f)]
    [InlineData(Key.Right, InputBindings.Horizontal, 1f)]
    [InlineData(Key.S, InputBindings.Vertical, -1f)]
    [InlineData(Key.Down, InputBindings.Vertical, -1f)]
    [InlineData(Key.W, InputBindings.Vertical, 1f)]
    [InlineData(Key.Up, InputBindings.Vertical, 1f)]
    public void KeyDrivesOnlyItsAxis(Key key, string axis, float expected) =>
        AssertOnlyAxis(new InputDriver().Keys(key), axis, expected);

    [Theory]
    [InlineData(GamepadAxis.LeftX, 1f, InputBindings.Horizontal, 1f)]
    [InlineData(GamepadAxis.LeftX, -1f, InputBindings.Horizontal, -1f)]
    [InlineData(GamepadAxis.LeftY, -1f, InputBindings.Vertical, 1f)]
    [InlineData(GamepadAxis.LeftY, 1f, InputBindings.Vertical, -1f)]
    [InlineData(GamepadAxis.RightX, 1f, InputBindings.MouseX, 1f)]
    [InlineData(GamepadAxis.RightY, -1f, InputBindings.MouseY, 1f)]
    public void StickDrivesOnlyItsAxis(GamepadAxis stick, float value, string axis, float expected) =>
        AssertOnlyAxis(new InputDriver().Pad(f => f.SetGamepadAxis(stick, value)), axis, expected);

    [Fact]
    public void StickIsNotSmoothed()
    {
        var state = new InputDriver().Pad(f => f.SetGamepadAxis(GamepadAxis.LeftX, 1f));
        Assert.Equal(1f, state.GetAxis(InputBindings.Horizontal));
    }

    private static void AssertOnlyAction(InputState state, string action)
    {
        foreach (var name in ButtonNames)
        {
            Assert.True(state.GetButton(name) == (name == action), $"{name} held: {state.GetButton(name)}");
        }
    }

    private static void AssertOnlyAxis(InputState state, string axis, float expected)
    {
        foreach (var name in AxisNames)
        {
            Assert.Equal(name == axis ? expected : 0f, state.GetAxisRaw(name));
        }
    }
}
