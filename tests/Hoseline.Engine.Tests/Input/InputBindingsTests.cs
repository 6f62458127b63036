/*
 * Checks the rules for building an InputBindings: which names and values it accepts, and when it
 * stops taking changes. Bindings are filled through AddButton and AddAxis, whose returned objects
 * take the sources, and are closed by handing them to an InputState. Bad values throw as they are
 * added, so no frame has to be played to find them; only the last test plays frames.
 */
using Hoseline.Engine.Input;

namespace Hoseline.Engine.Tests.Input;

public class InputBindingsTests
{
    [Theory]
    [InlineData(InputBindings.Brake)]
    [InlineData(InputBindings.Horizontal)]
    public void NameIsUsedOnceAcrossButtonsAndAxes(string name)
    {
        // Brake is already a button and Horizontal an axis, so the two rows try a clash within a
        // kind and across kinds in both directions.
        var bindings = InputBindings.CreateDefault();
        Assert.Contains($"'{name}'", Assert.Throws<ArgumentException>(() => bindings.AddButton(name)).Message);
        Assert.Throws<ArgumentException>(() => bindings.AddAxis(name));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void BlankNameIsRejected(string name)
    {
        var bindings = new InputBindings();
        Assert.Throws<ArgumentException>(() => bindings.AddButton(name));
        Assert.Throws<ArgumentException>(() => bindings.AddAxis(name));
    }

    [Fact]
    public void BindingsInUseCannotChange()
    {
        var bindings = new InputBindings();
        var button = bindings.AddButton("Ladder");
        var axis = bindings.AddAxis("Nozzle");
        // Making the state is what locks the bindings, so the result is thrown away. The button
        // and axis objects obtained earlier are locked with them.
        _ = new InputState(bindings);

        Assert.Throws<InvalidOperationException>(() => bindings.AddButton("Horn"));
        Assert.Throws<InvalidOperationException>(() => bindings.AddAxis("Pump"));
        Assert.Throws<InvalidOperationException>(() => button.AddKey(Key.L));
        Assert.Throws<InvalidOperationException>(() => button.AddMouseButton(MouseButton.Middle));
        Assert.Throws<InvalidOperationException>(() => button.AddGamepadButton(GamepadButton.Back));
        Assert.Throws<InvalidOperationException>(() => button.AddGamepadAxis(GamepadAxis.LeftTrigger, 0.5f));
        Assert.Throws<InvalidOperationException>(() => axis.AddKeys(Key.Q, Key.E));
        Assert.Throws<InvalidOperationException>(() => axis.AddGamepadAxis(GamepadAxis.RightX));
        Assert.Throws<InvalidOperationException>(() => axis.AddPointer(PointerAxis.X, 1f));
    }

    /// <summary>
    /// A trigger holds a button only past the threshold and never reads above 1, so a threshold of
    /// 1 could not be passed.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void AxisButtonThresholdMustBeInsideTheTravel(float threshold)
    {
        var button = new InputBindings().AddButton("Horn");
        Assert.Throws<ArgumentOutOfRangeException>(() => button.AddGamepadAxis(GamepadAxis.LeftTrigger, threshold));
    }

    /// <summary>
    /// The rate is in units per second: at 0 the axis would never move toward its target.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void SmoothingRateMustBePositive(float rate)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new InputBindings().AddAxis("Pump", rate));
    }

    [Fact]
    public void UndefinedEnumValuesAreRejectedWhenBound()
    {
        var bindings = new InputBindings();
        var axis = bindings.AddAxis("Pump");
        Assert.Throws<ArgumentOutOfRangeException>(() => axis.AddGamepadAxis((GamepadAxis)99));
        Assert.Throws<ArgumentOutOfRangeException>(() => axis.AddPointer((PointerAxis)7, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => axis.AddPointer(PointerAxis.X, float.PositiveInfinity));
        // 0.5 is a valid threshold, so the undefined axis alone causes the throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => bindings.AddButton("Horn").AddGamepadAxis((GamepadAxis)99, 0.5f));
    }

    [Fact]
    public void PointerSensitivityScalesMovement()
    {
        var bindings = new InputBindings();
        bindings.AddAxis("Aim").AddPointer(PointerAxis.Y, 0.5f);
        var input = new InputDriver(bindings);
        // Sets the starting position. The next frame goes from y 100 to 90, and moving up counts
        // as positive: 10 × 0.5 = 5.
        input.Pointer(0, 100);

        var state = input.Pointer(0, 90);

        Assert.Equal(5f, state.GetAxisRaw("Aim"), 4);
    }
}
