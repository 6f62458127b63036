/*
 * Checks how InputState treats the names of axes and button actions. A table pairs lookup methods
 * with names that are misspelt, wrongly cased, padded or of the other kind; one theory turns each
 * row into a call and expects an ArgumentException quoting the name. The other tests check that
 * the message tells an axis from a button, and that custom bindings replace the default names.
 */
using Hoseline.Engine.Input;

namespace Hoseline.Engine.Tests.Input;

public class InputNameTests
{
    /// <summary>
    /// Lookup is exact: "brake" in lower case and "Hose " with a trailing space both have to fail.
    /// </summary>
    public static TheoryData<string, string> Lookups => new()
    {
        { nameof(InputState.GetAxis), "Horizonal" },
        { nameof(InputState.GetAxisRaw), "vertical" },
        { nameof(InputState.SetVirtualAxis), "MouseX" },
        { nameof(InputState.GetButton), "brake" },
        { nameof(InputState.GetButtonDown), "Sirene" },
        { nameof(InputState.GetButtonUp), "Hose " },
        { nameof(InputState.SetVirtualButton), "Fire" },
        { nameof(InputState.GetAxis), InputBindings.Brake },
        { nameof(InputState.GetButton), InputBindings.Horizontal },
        { nameof(InputState.SetVirtualButton), InputBindings.MouseY },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void UnknownOrWrongKindOfNameThrowsNamingIt(string method, string name)
    {
        var state = new InputState();
        // A method without an arm throws here, outside Assert.Throws, so such a row fails instead
        // of passing by accident.
        Action call = method switch
        {
            nameof(InputState.GetAxis) => () => state.GetAxis(name),
            nameof(InputState.GetAxisRaw) => () => state.GetAxisRaw(name),
            nameof(InputState.SetVirtualAxis) => () => state.SetVirtualAxis(name, 1f),
            nameof(InputState.GetButton) => () => state.GetButton(name),
            nameof(InputState.GetButtonDown) => () => state.GetButtonDown(name),
            nameof(InputState.GetButtonUp) => () => state.GetButtonUp(name),
            nameof(InputState.SetVirtualButton) => () => state.SetVirtualButton(name, true),
            _ => throw new ArgumentOutOfRangeException(nameof(method)),
        };

        var error = Assert.Throws<ArgumentException>(call);
        Assert.Contains($"'{name}'", error.Message);
    }

    [Fact]
    public void NameOfTheOtherKindSaysWhichKindItIs()
    {
        var state = new InputState();
        Assert.Contains("is a button action", Assert.Throws<ArgumentException>(() => state.GetAxis(InputBindings.Pause)).Message);
        Assert.Contains("is an input axis", Assert.Throws<ArgumentException>(() => state.GetButton(InputBindings.Vertical)).Message);
    }

    [Fact]
    public void CustomBindingsAreTheOnlyNames()
    {
        var bindings = new InputBindings();
        bindings.AddButton("Ladder").AddKey(Key.L);
        var input = new InputDriver(bindings);

        // Space is the default key for Brake, but only Ladder is bound here, so asking for Brake
        // throws rather than returning false.
        var state = input.Keys(Key.L, Key.Space);

        Assert.True(state.GetButtonDown("Ladder"));
        Assert.Throws<ArgumentException>(() => state.GetButton(InputBindings.Brake));
    }
}
