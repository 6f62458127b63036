/*
 * Checks the tables that translate the engine's keys, gamepad buttons and axes into Raylib's. Each
 * engine enum value must have an entry, and no two entries of a table may share a Raylib value. A
 * separate theory covers the conversion of raw axis readings into the engine's range.
 */
using Hoseline.Desktop.Input;
using Hoseline.Engine.Input;

namespace Hoseline.Desktop.Tests.Input;

public class InputMapTests
{
    [Fact]
    public void EveryKey_HasItsOwnRaylibKey()
    {
        // Walks the enum rather than the table, so a key added to the engine fails here, by name,
        // until it is mapped.
        AssertNoneMissing(Enum.GetValues<Key>().Where(k => !KeyMap.Keys.ContainsKey(k)));
        Assert.Equal(KeyMap.Keys.Count, KeyMap.Keys.Values.Distinct().Count());
    }

    [Fact]
    public void EveryGamepadButtonAndAxis_HasItsOwnRaylibInput()
    {
        AssertNoneMissing(Enum.GetValues<GamepadButton>().Where(b => !GamepadMap.Buttons.ContainsKey(b)));
        Assert.Equal(GamepadMap.Buttons.Count, GamepadMap.Buttons.Values.Distinct().Count());
        AssertNoneMissing(Enum.GetValues<GamepadAxis>().Where(a => !GamepadMap.Axes.ContainsKey(a)));
        Assert.Equal(GamepadMap.Axes.Count, GamepadMap.Axes.Values.Distinct().Count());
    }

    [Theory]
    [InlineData(GamepadAxis.LeftTrigger, -1f, 0f)]
    [InlineData(GamepadAxis.LeftTrigger, 0f, 0.5f)]
    [InlineData(GamepadAxis.RightTrigger, 1f, 1f)]
    [InlineData(GamepadAxis.RightTrigger, -1.2f, 0f)]
    [InlineData(GamepadAxis.RightTrigger, 1.3f, 1f)]
    [InlineData(GamepadAxis.LeftX, -1f, -1f)]
    [InlineData(GamepadAxis.RightY, 0.25f, 0.25f)]
    public void Triggers_GoFromMinusOneToOne_ToZeroToOne_SticksStay(GamepadAxis axis, float raylib, float engine)
    {
        // Triggers are shifted and halved, so 0 becomes (0 + 1) / 2 = 0.5, and readings past the
        // ends are clamped: -1.2 gives 0 and 1.3 gives 1.
        Assert.Equal(engine, GamepadMap.ToEngine(axis, raylib), 5);
    }

    private static void AssertNoneMissing<T>(IEnumerable<T> missing)
    {
        var list = missing.ToList();
        Assert.True(list.Count == 0, $"No Raylib input for: {string.Join(", ", list)}");
    }
}
