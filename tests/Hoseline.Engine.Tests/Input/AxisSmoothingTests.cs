/*
 * Steps an input state with chosen frame times and compares the raw axis, which jumps to its
 * target, with the smoothed one, which moves there at a fixed rate. The default rate is 3 units
 * per second, so a 1/60 s frame moves an axis by 0.05 and the way from 0 to 1 takes 20 frames.
 * InputDriver returns the same state object from its steps, so a variable taken early reads the
 * latest frame.
 */
using Hoseline.Engine.Input;

namespace Hoseline.Engine.Tests.Input;

public class AxisSmoothingTests
{
    private const string Horizontal = InputBindings.Horizontal;

    [Fact]
    public void KeyEasesToFullInAThirdOfASecondWhileRawJumps()
    {
        var input = new InputDriver();

        var state = input.Keys(Key.D);
        Assert.Equal(1f, state.GetAxisRaw(Horizontal));
        Assert.Equal(0.05f, state.GetAxis(Horizontal), 4);

        // One frame is already spent, so nine more make ten: 10 × 0.05 = 0.5.
        input.HoldKeys(1f / 6f - InputDriver.FrameTime, Key.D);
        Assert.Equal(0.5f, state.GetAxis(Horizontal), 4);

        input.HoldKeys(1f / 6f, Key.D);
        Assert.Equal(1f, state.GetAxis(Horizontal), 4);

        input.HoldKeys(0.5f, Key.D);
        Assert.Equal(1f, state.GetAxis(Horizontal));
    }

    [Fact]
    public void ReleasedKeyEasesBackToZeroWhileRawDrops()
    {
        var input = new InputDriver();
        input.HoldKeys(0.5f, Key.A);

        var state = input.Keys();
        Assert.Equal(0f, state.GetAxisRaw(Horizontal));
        Assert.Equal(-0.95f, state.GetAxis(Horizontal), 4);

        input.HoldKeys(1f / 6f - InputDriver.FrameTime);
        Assert.Equal(-0.5f, state.GetAxis(Horizontal), 4);

        input.HoldKeys(0.5f);
        Assert.Equal(0f, state.GetAxis(Horizontal));
    }

    /// <summary>
    /// 0.2 s at rate 3 gives 0.6 however it is cut: 2 frames of 0.3, 4 of 0.15, 8 of 0.075 or 24 of
    /// 0.025.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.05f)]
    [InlineData(0.025f)]
    [InlineData(1f / 120f)]
    public void EasingDependsOnTimeNotFrameCount(float deltaTime)
    {
        var input = new InputDriver();
        for (var i = 0; i < (int)MathF.Round(0.2f / deltaTime); i++)
        {
            input.Step(f => f.KeysHeld.Add(Key.Right), deltaTime);
        }

        Assert.Equal(0.6f, input.State.GetAxis(Horizontal), 4);
    }

    [Fact]
    public void LongFrameStopsAtTheTarget()
    {
        var input = new InputDriver();
        var state = input.Step(f => f.KeysHeld.Add(Key.D), deltaTime: 2f);
        Assert.Equal(1f, state.GetAxis(Horizontal));
    }

    [Fact]
    public void ReversingPassesThroughZero()
    {
        var input = new InputDriver();
        input.HoldKeys(0.5f, Key.D);

        // 20 frames of 0.05 take the axis from 1 just to 0. It does not snap to zero when the
        // direction turns, and needs 20 more to reach -1.
        var state = input.HoldKeys(1f / 3f, Key.A);
        Assert.Equal(0f, state.GetAxis(Horizontal), 4);
        Assert.Equal(-1f, state.GetAxisRaw(Horizontal));

        input.HoldKeys(1f / 3f, Key.A);
        Assert.Equal(-1f, state.GetAxis(Horizontal), 4);
    }

    /// <summary>
    /// A direction counts once however many of its keys are down: A, Left and D give 0, not -1, and
    /// W with Up gives 1, not 2.
    /// </summary>
    [Theory]
    [InlineData(InputBindings.Horizontal, 0f, Key.A, Key.D)]
    [InlineData(InputBindings.Horizontal, 0f, Key.Left, Key.Right)]
    [InlineData(InputBindings.Horizontal, 0f, Key.A, Key.Right)]
    [InlineData(InputBindings.Horizontal, 0f, Key.A, Key.Left, Key.D)]
    [InlineData(InputBindings.Horizontal, -1f, Key.A, Key.Left)]
    [InlineData(InputBindings.Vertical, 0f, Key.W, Key.S)]
    [InlineData(InputBindings.Vertical, 1f, Key.W, Key.Up)]
    public void OppositeKeysCancel(string axis, float expected, params Key[] keys)
    {
        var input = new InputDriver();
        var state = input.HoldKeys(0.5f, keys);

        Assert.Equal(expected, state.GetAxisRaw(axis));
        Assert.Equal(expected, state.GetAxis(axis));
    }

    [Fact]
    public void AxisUsesItsOwnSmoothingRate()
    {
        var bindings = new InputBindings();
        bindings.AddAxis("Ladder", smoothingRate: 10f).AddKeys(Key.Down, Key.Up);
        var input = new InputDriver(bindings);

        // 10 × 0.05 = 0.5; the default rate would give 0.15.
        var state = input.Step(f => f.KeysHeld.Add(Key.Up), deltaTime: 0.05f);

        Assert.Equal(0.5f, state.GetAxis("Ladder"), 4);
    }
}
