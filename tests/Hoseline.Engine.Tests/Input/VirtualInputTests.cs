/*
 * Checks the input that code sets through SetVirtualButton and SetVirtualAxis, alone and next to
 * keys and sticks. A virtual value is stored on InputState, takes effect when the next frame
 * begins and stays until it is changed or cleared, so the tests set it, step the InputDriver and
 * only then read. A virtual and a real button merge into one hold, and edges come only when the
 * merged state changes. For axes the value of greater magnitude wins.
 */
using Hoseline.Engine.Input;

namespace Hoseline.Engine.Tests.Input;

public class VirtualInputTests
{
    private const string Horizontal = InputBindings.Horizontal;

    [Theory]
    [MemberData(nameof(ButtonEdgeTests.Patterns), MemberType = typeof(ButtonEdgeTests))]
    public void VirtualButtonMakesEdgesLikeAKey(string held, string expected)
    {
        var input = new InputDriver();
        EdgePattern.Check(held, expected,
            down =>
            {
                // The value has to be set before the step; set after it, each edge would show one
                // frame later than the pattern expects.
                input.State.SetVirtualButton(InputBindings.Siren, down);
                input.Step();
            },
            () => (input.State.GetButton(InputBindings.Siren), input.State.GetButtonDown(InputBindings.Siren), input.State.GetButtonUp(InputBindings.Siren)));
    }

    [Fact]
    public void VirtualInputTakesEffectAtTheNextFrame()
    {
        var input = new InputDriver();
        var state = input.Step();

        state.SetVirtualButton(InputBindings.Hose, true);
        state.SetVirtualAxis(Horizontal, 0.5f);
        // No frame has begun since the two calls, so both readings still belong to the frame
        // before. That keeps answers the same throughout a frame.
        Assert.False(state.GetButton(InputBindings.Hose));
        Assert.Equal(0f, state.GetAxis(Horizontal));

        input.Step();
        Assert.True(state.GetButtonDown(InputBindings.Hose));
        Assert.Equal(0.5f, state.GetAxis(Horizontal));
    }

    [Fact]
    public void VirtualInputStaysUntilClearedAndThenReleases()
    {
        var input = new InputDriver();
        input.State.SetVirtualButton(InputBindings.Brake, true);
        input.State.SetVirtualAxis(InputBindings.Vertical, -0.25f);

        var state = input.Step();
        input.Step();
        input.Step();
        Assert.True(state.GetButton(InputBindings.Brake));
        Assert.Equal(-0.25f, state.GetAxisRaw(InputBindings.Vertical));

        // Clearing counts as letting go: the next frame reports the button as released, with an up
        // edge, instead of silently forgetting it.
        state.ClearVirtual();
        input.Step();
        Assert.True(state.GetButtonUp(InputBindings.Brake));
        Assert.Equal(0f, state.GetAxisRaw(InputBindings.Vertical));
    }

    [Fact]
    public void VirtualAndRealButtonShareOneHold()
    {
        var input = new InputDriver();
        input.State.SetVirtualButton(InputBindings.Brake, true);
        var state = input.Step();
        Assert.True(state.GetButtonDown(InputBindings.Brake));

        // Space joins a hold that the virtual button already started, so there is no second down
        // edge.
        input.Keys(Key.Space);
        Assert.False(state.GetButtonDown(InputBindings.Brake));

        // The virtual half lets go while Space is still down, so the merged hold goes on without
        // an up edge.
        state.SetVirtualButton(InputBindings.Brake, false);
        input.Keys(Key.Space);
        Assert.False(state.GetButtonUp(InputBindings.Brake));
        Assert.True(state.GetButton(InputBindings.Brake));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.5f, -0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(-3f, -1f)]
    public void VirtualAxisIsClampedAndUnsmoothed(float set, float expected)
    {
        var input = new InputDriver();
        input.State.SetVirtualAxis(Horizontal, set);

        var state = input.Step();

        Assert.Equal(expected, state.GetAxis(Horizontal));
        Assert.Equal(expected, state.GetAxisRaw(Horizontal));
    }

    [Fact]
    public void StrongerOfVirtualAxisAndKeysWins()
    {
        var input = new InputDriver();
        input.State.SetVirtualAxis(Horizontal, -0.5f);

        // The eased keys are still weaker than the virtual value; the raw keys already are not.
        var state = input.Keys(Key.D);
        Assert.Equal(-0.5f, state.GetAxis(Horizontal));
        Assert.Equal(1f, state.GetAxisRaw(Horizontal));

        // Holding D for half a second eases the key value up to 1, which now outweighs -0.5. The
        // two are not summed, or this would read 0.5.
        input.HoldKeys(0.5f, Key.D);
        Assert.Equal(1f, state.GetAxis(Horizontal));
    }

    [Fact]
    public void StrongerOfVirtualAxisAndStickWins()
    {
        var input = new InputDriver();
        input.State.SetVirtualAxis(Horizontal, 0.3f);

        // Magnitudes are compared, not signed values: picking the larger number would have kept
        // 0.3 here.
        var state = input.Pad(f => f.SetGamepadAxis(GamepadAxis.LeftX, -1f));
        Assert.Equal(-1f, state.GetAxis(Horizontal));

        input.Pad(f => f.SetGamepadAxis(GamepadAxis.LeftX, 0.2f));
        Assert.Equal(0.3f, state.GetAxis(Horizontal));
    }

    [Fact]
    public void NaNVirtualAxisIsRejected()
    {
        // Clamping would not stop NaN, since it passes through Math.Clamp unchanged, so it has to
        // be refused when it is set.
        var state = new InputState();
        Assert.Throws<ArgumentOutOfRangeException>(() => state.SetVirtualAxis(Horizontal, float.NaN));
    }
}
