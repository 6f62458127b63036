/*
 * Checks the names that ControlName.Of gives to keys and gamepad buttons, one enum value per case.
 */
using Hoseline.Engine.Input;
using Hoseline.Game.Menus;

namespace Hoseline.Game.Tests.Menus;

/// <summary>Keys and pad buttons as the settings name them to the player.</summary>
public class ControlNameTests
{
    /// <summary>
    /// Alpha7 loses its prefix and F10 stays in one piece, while LeftShift is split at its second
    /// capital, so one plain splitting rule can't serve all of these.
    /// </summary>
    [Theory]
    [InlineData(Key.I, "I")]
    [InlineData(Key.LeftShift, "Left Shift")]
    [InlineData(Key.PageUp, "Page Up")]
    [InlineData(Key.Alpha7, "7")]
    [InlineData(Key.F10, "F10")]
    [InlineData(Key.Space, "Space")]
    public void AKey_IsNamedInWords(Key key, string name) => Assert.Equal(name, ControlName.Of(key));

    [Theory]
    [InlineData(GamepadButton.South, "South")]
    [InlineData(GamepadButton.RightShoulder, "Right Shoulder")]
    [InlineData(GamepadButton.Back, "Back")]
    public void APadButton_IsNamedByItsPlace(GamepadButton button, string name) => Assert.Equal(name, ControlName.Of(button));
}
