/*
 * Checks the per-frame input snapshot, alone and as it is handed to InputState. One test fills an
 * InputFrame and expects Clear to bring it back to empty, false or zero, so that one instance can
 * serve frame after frame. The others expect argument exceptions for undefined axes, for a frame
 * time that is negative or not finite, and for a null frame.
 */
using System.Numerics;
using Hoseline.Engine.Input;

namespace Hoseline.Engine.Tests.Input;

public class InputFrameTests
{
    [Fact]
    public void ClearEmptiesEverythingForTheNextFrame()
    {
        var frame = new InputFrame();
        frame.KeysHeld.Add(Key.W);
        frame.TypedCharacters.Add('w');
        frame.PointerPosition = new(5, 6);
        frame.PointerInWindow = true;
        frame.MouseButtonsHeld.Add(MouseButton.Left);
        frame.WheelDelta = new(0, 1);
        frame.GamepadConnected = true;
        frame.GamepadButtonsHeld.Add(GamepadButton.South);
        // Walking the enum instead of naming axes means that a newly added axis is covered both
        // here and in the check after Clear.
        foreach (var axis in Enum.GetValues<GamepadAxis>())
        {
            frame.SetGamepadAxis(axis, 0.9f);
        }

        frame.Clear();

        Assert.Empty(frame.KeysHeld);
        Assert.Empty(frame.TypedCharacters);
        Assert.Equal(Vector2.Zero, frame.PointerPosition);
        Assert.False(frame.PointerInWindow);
        Assert.Empty(frame.MouseButtonsHeld);
        Assert.Equal(Vector2.Zero, frame.WheelDelta);
        Assert.False(frame.GamepadConnected);
        Assert.Empty(frame.GamepadButtonsHeld);
        Assert.All(Enum.GetValues<GamepadAxis>(), axis => Assert.Equal(0f, frame.GetGamepadAxis(axis)));
    }

    [Fact]
    public void UndefinedAxisIsRejected()
    {
        var frame = new InputFrame();
        Assert.Throws<ArgumentOutOfRangeException>(() => frame.SetGamepadAxis((GamepadAxis)6, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => frame.GetGamepadAxis((GamepadAxis)(-1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new InputState().GetGamepadAxis((GamepadAxis)6));
    }

    /// <summary>
    /// NaN needs its own row because ordered comparisons with it are false, so a bare "less than
    /// zero" check would let it through.
    /// </summary>
    [Theory]
    [InlineData(-0.001f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void FrameTimeMustBeAFiniteNonNegativeNumber(float deltaTime)
    {
        var state = new InputState();
        Assert.Throws<ArgumentOutOfRangeException>(() => state.BeginFrame(new InputFrame(), deltaTime));
    }

    [Fact]
    public void NullFrameIsRejected()
    {
        Assert.Throws<ArgumentNullException>(() => new InputState().BeginFrame(null!, 0f));
    }
}
