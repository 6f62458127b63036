/*
 * Checks the one-line text that stores moved gamepad buttons, in the form
 * "Name=Button;Name=Button". Parse turns it into a full map from name to button, or null when the
 * text is unusable; Format turns the map back; Read takes the text from a store and falls back to
 * the defaults.
 */
using Hoseline.Engine.Input;
using Hoseline.Engine.Storage;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.State;

/// <summary>The gamepad's moved buttons of play as saved: read back as written, and any text the settings never write read as the defaults.</summary>
public class SavedPadBindingsTests
{
    [Theory]
    [InlineData("", null, null)]
    [InlineData("Water=RightShoulder;View=South", "Water", GamepadButton.RightShoulder)]
    [InlineData("Brake=West;Hose=East", "Hose", GamepadButton.East)]
    public void AUsableText_GivesEveryButtonOfPlayItsButton(string text, string? moved, GamepadButton? to)
    {
        var buttons = SavedPadBindings.Parse(text)!;

        Assert.NotNull(buttons);
        Assert.Equal(RebindablePadButton.All.Count, buttons.Count);
        // Names missing from the text keep their defaults: with "Water=RightShoulder;View=South",
        // all but Water and View are checked here.
        Assert.All(RebindablePadButton.All.Where(b => !text.Contains(b.Name + "=", StringComparison.Ordinal)), b => Assert.Equal(b.Default, buttons[b.Name]));
        if (moved is not null)
        {
            Assert.Equal(to, buttons[moved]);
        }

        // Format leaves out buttons at their default, so the default map gives the empty text
        // again.
        Assert.Equal(text, SavedPadBindings.Format(buttons));
    }

    [Theory]
    [InlineData("Water=North")]
    [InlineData("Water=Start")]
    [InlineData("Brake=DPadUp")]
    [InlineData("Jump=South")]
    [InlineData("Water=south")]
    [InlineData("Water=3")]
    [InlineData("Water=East;Brake=South;Water=East")]
    [InlineData("Water")]
    public void ATextTheSettingsNeverWrite_IsNotUsable(string text)
    {
        Assert.Null(SavedPadBindings.Parse(text));

        using var store = PreferenceStore.InMemory();
        store.SetString("PadBindings", text);
        Assert.Equal(GamepadButton.South, SavedPadBindings.Read(store)["Water"]);
    }

    [Fact]
    public void EveryButtonAButtonOfPlayCanTake_IsSomeButtonOfPlaysDefault_SoEveryMoveIsASwap()
    {
        var takeable = Enum.GetValues<GamepadButton>().Where(b => !RebindablePadButton.Reserved.Contains(b));
        // Sorting both sides compares them one for one, so a default shared by two buttons of play
        // fails as surely as a missing one.
        Assert.Equal(takeable.Order(), RebindablePadButton.All.Select(b => b.Default).Order());
    }
}
