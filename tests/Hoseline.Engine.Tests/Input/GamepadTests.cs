/*
 * Checks how pad input is processed and bound: dead zone and clamping, a disconnected pad, and
 * moving an action to other pad buttons. Input mostly goes in through InputDriver.Pad, which marks
 * the pad connected and replaces the whole frame, so a button from an earlier call is no longer
 * held. GetGamepadAxis shows the processed value, GetAxisRaw and GetButton what the bindings make
 * of it.
 */
using Hoseline.Engine.Input;

namespace Hoseline.Engine.Tests.Input;

public class GamepadTests
{
    /// <summary>
    /// With the dead zone at 0.15 the remaining travel is stretched to fill 0 to 1: (0.575 - 0.15)
    /// / 0.85 = 0.5, with the sign kept. 0.15 itself still reads 0, values past 1 are cut to 1 and
    /// NaN reads 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.15f, 0f)]
    [InlineData(-0.15f, 0f)]
    [InlineData(0.575f, 0.5f)]
    [InlineData(-0.575f, -0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void StickDeadZoneIsRemovedAndTheRestRescaled(float reported, float expected)
    {
        var state = new InputDriver().Pad(f => f.SetGamepadAxis(GamepadAxis.LeftX, reported));
        Assert.Equal(expected, state.GetGamepadAxis(GamepadAxis.LeftX), 4);
    }

    /// <summary>
    /// A trigger has no negative side, so -0.5 reads 0 where a stick would keep the sign.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void TriggerStaysWithinZeroToOne(float reported, float expected)
    {
        var state = new InputDriver().Pad(f => f.SetGamepadAxis(GamepadAxis.LeftTrigger, reported));
        Assert.Equal(expected, state.GetGamepadAxis(GamepadAxis.LeftTrigger), 4);
    }

    [Fact]
    public void DeadZoneAppliesToBoundAxes()
    {
        var input = new InputDriver();
        var state = input.Pad(f => f.SetGamepadAxis(GamepadAxis.LeftX, 0.1f));
        Assert.Equal(0f, state.GetAxisRaw(InputBindings.Horizontal));

        state.DeadZone = 0f;
        input.Pad(f => f.SetGamepadAxis(GamepadAxis.LeftX, 0.1f));
        Assert.Equal(0.1f, state.GetAxisRaw(InputBindings.Horizontal), 4);
    }

    /// <summary>
    /// The range runs from 0 up to but not including 1: at 1 the rescaling would divide by 1 - 1 =
    /// 0. A refused value leaves the old one in place.
    /// </summary>
    [Theory]
    [InlineData(-0.01f)]
    [InlineData(1f)]
    [InlineData(float.NaN)]
    public void DeadZoneMustLeaveSomeTravel(float deadZone)
    {
        var state = new InputState();
        Assert.Throws<ArgumentOutOfRangeException>(() => state.DeadZone = deadZone);
        Assert.Equal(InputState.DefaultDeadZone, state.DeadZone);
    }

    [Fact]
    public void DisconnectedPadReadsAsReleased()
    {
        var input = new InputDriver();
        input.Pad(f => f.GamepadButtonsHeld.Add(GamepadButton.East));

        // The frame still carries full input, but the state ignores it while the pad is not
        // connected. East was held the frame before, so Brake gets an ordinary release and does
        // not stay stuck.
        var state = input.Step(f =>
        {
            f.GamepadConnected = false;
            f.GamepadButtonsHeld.Add(GamepadButton.East);
            f.SetGamepadAxis(GamepadAxis.LeftX, 1f);
            f.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        });

        Assert.False(state.GamepadConnected);
        Assert.False(state.GetGamepadButton(GamepadButton.East));
        Assert.Equal(0f, state.GetGamepadAxis(GamepadAxis.LeftX));
        Assert.Equal(0f, state.GetAxisRaw(InputBindings.Horizontal));
        Assert.False(state.GetButton(InputBindings.Water));
        Assert.True(state.GetButtonUp(InputBindings.Brake));
    }

    [Fact]
    public void AnActionPutOnOtherPadButtons_HearsOnlyThose_AndKeepsItsKeysAndTrigger()
    {
        var input = new InputDriver();
        // Replaces the action's pad buttons rather than adding to them: South, its default, stops
        // working, while F and the right trigger stay.
        input.State.SetGamepadButtons(InputBindings.Water, [GamepadButton.RightShoulder]);

        Assert.False(input.Pad(f => f.GamepadButtonsHeld.Add(GamepadButton.South)).GetButton(InputBindings.Water));
        Assert.True(input.Pad(f => f.GamepadButtonsHeld.Add(GamepadButton.RightShoulder)).GetButton(InputBindings.Water));
        Assert.True(input.Pad(f => f.SetGamepadAxis(GamepadAxis.RightTrigger, 1f)).GetButton(InputBindings.Water));
        Assert.True(input.Keys(Key.F).GetButton(InputBindings.Water));
        Assert.Equal([GamepadButton.RightShoulder], input.State.GamepadButtonsOf(InputBindings.Water));

        // The other actions and the raw button are untouched.
        var state = input.Pad(f => f.GamepadButtonsHeld.Add(GamepadButton.South));
        Assert.True(state.GetGamepadButton(GamepadButton.South));
        Assert.Equal([GamepadButton.East], state.GamepadButtonsOf(InputBindings.Brake));
    }

    [Fact]
    public void PuttingAnActionOnAButtonThePadHasNot_OrOnAnAxisName_IsRefused()
    {
        var state = new InputState();
        Assert.Throws<ArgumentOutOfRangeException>(() => state.SetGamepadButtons(InputBindings.Water, [(GamepadButton)99]));
        Assert.Throws<ArgumentException>(() => state.SetGamepadButtons(InputBindings.Horizontal, [GamepadButton.South]));
        // Neither refused call has changed anything, so the default button is still bound.
        Assert.Equal([GamepadButton.South], state.GamepadButtonsOf(InputBindings.Water));
    }
}
