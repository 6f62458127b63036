/*
 * Checks what InputState makes of pointer, wheel and typed input. An InputDriver feeds one frame
 * per call and returns its live state, so a test can keep the first result and read it again after
 * later frames. Pointer movement is the difference between two successive frames inside the
 * window, and the mouse axes scale it, turn Y upwards and add the right stick.
 */
using System.Numerics;
using Hoseline.Engine.Input;

namespace Hoseline.Engine.Tests.Input;

public class PointerTests
{
    [Fact]
    public void DeltaIsZeroOnTheFirstFrameThenFollowsMovement()
    {
        var input = new InputDriver();

        var state = input.Pointer(100, 100);
        Assert.Equal(new Vector2(100, 100), state.MousePosition);
        Assert.Equal(Vector2.Zero, state.MouseDelta);

        input.Pointer(110, 95);
        Assert.Equal(new Vector2(10, -5), state.MouseDelta);

        input.Pointer(110, 95);
        Assert.Equal(Vector2.Zero, state.MouseDelta);
    }

    [Fact]
    public void DeltaIsZeroWhileOutsideAndOnReentry()
    {
        var input = new InputDriver();
        input.Pointer(100, 100);

        var state = input.Pointer(-40, 100, inWindow: false);
        Assert.False(state.PointerInWindow);
        Assert.Equal(Vector2.Zero, state.MouseDelta);

        // The pointer comes back 200 away from where it was last seen inside. Counting that as
        // movement would make the mouse axes jump, so the first frame back only sets the base for
        // the next one.
        input.Pointer(300, 300);
        Assert.True(state.PointerInWindow);
        Assert.Equal(Vector2.Zero, state.MouseDelta);

        input.Pointer(305, 300);
        Assert.Equal(new Vector2(5, 0), state.MouseDelta);
    }

    /// <summary>
    /// Ten units of movement make one axis unit, so (3, -4) gives 0.3 and 0.4. A move of -20 gives
    /// 2, which shows that these axes are not clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 1f, 0f)]
    [InlineData(-10f, 0f, -1f, 0f)]
    [InlineData(0f, 10f, 0f, -1f)]
    [InlineData(0f, -20f, 0f, 2f)]
    [InlineData(3f, -4f, 0.3f, 0.4f)]
    public void MouseAxesFollowMovementWithYUp(float dx, float dy, float mouseX, float mouseY)
    {
        var input = new InputDriver();
        input.Pointer(200, 200);

        var state = input.Pointer(200 + dx, 200 + dy);

        Assert.Equal(mouseX, state.GetAxis(InputBindings.MouseX), 4);
        Assert.Equal(mouseY, state.GetAxis(InputBindings.MouseY), 4);
        Assert.Equal(mouseX, state.GetAxisRaw(InputBindings.MouseX), 4);
        Assert.Equal(mouseY, state.GetAxisRaw(InputBindings.MouseY), 4);
    }

    [Fact]
    public void RightStickAddsToPointerMovement()
    {
        var input = new InputDriver();
        input.Pointer(200, 200);

        var state = input.Step(f =>
        {
            f.PointerInWindow = true;
            f.PointerPosition = new(210, 190);
            f.GamepadConnected = true;
            f.SetGamepadAxis(GamepadAxis.RightX, 1f);
            f.SetGamepadAxis(GamepadAxis.RightY, -1f);
        });

        // The pointer moved by (10, -10), worth 1 on each axis, which leaves the stick to add the
        // other 1; its Y is negated too.
        Assert.Equal(2f, state.GetAxis(InputBindings.MouseX), 4);
        Assert.Equal(2f, state.GetAxis(InputBindings.MouseY), 4);
    }

    [Fact]
    public void WheelAndTypedCharactersLastOneFrame()
    {
        var input = new InputDriver();

        var state = input.Step(f =>
        {
            f.WheelDelta = new(0, -2);
            f.TypedCharacters.AddRange("Hé 1");
        });
        Assert.Equal(new Vector2(0, -2), state.MouseScrollDelta);
        Assert.Equal("Hé 1", state.InputString);

        input.Step();
        Assert.Equal(Vector2.Zero, state.MouseScrollDelta);
        Assert.Equal(string.Empty, state.InputString);
    }
}
