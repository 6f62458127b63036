using Hoseline.Engine.Input;

namespace Hoseline.Engine.Tests.Input;

public class GamepadTests
{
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
}
