using System.Numerics;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>
/// The saved spray mode decides what letting go of the water key does: at hold (also when
/// nothing or something unusable is saved) the water stops, at toggle it runs on until the next
/// press. F and a left click into the scene work alike.
/// </summary>
public class SprayModeTests
{
    private static readonly Vector2 IntoTheScene = new(640f, 260f);

    public enum Trigger
    {
        KeyF,
        LeftClick,
    }

    /// <summary>The saved text (null: nothing saved), the trigger, and whether the water still runs once it is let go.</summary>
    public static TheoryData<string?, Trigger, bool> Cases => new()
    {
        { null, Trigger.KeyF, false },
        { null, Trigger.LeftClick, false },
        { "Hold", Trigger.KeyF, false },
        { "Hold", Trigger.LeftClick, false },
        { "Toggle", Trigger.KeyF, true },
        { "Toggle", Trigger.LeftClick, true },
        { "toggle", Trigger.KeyF, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WaterRunsWhileHeld_AndAfterwardsOnlyAtToggle(string? saved, Trigger trigger, bool runsOn)
    {
        using var ui = UiHost.Start(() =>
        {
            if (saved is not null)
            {
                Prefs.SetString(SaveKeys.Spray, saved);
            }
        });
        ActionKeyTests.Arrange(ui, Key.F);

        Press(ui, trigger);
        ui.Host.Step(30);
        Assert.True(ui.Game.isWaterOn, "the water runs while the key is held");

        Release(ui, trigger);
        ui.Host.Step(2);
        Assert.Equal(runsOn, ui.Game.isWaterOn);

        // A second press and release: at toggle it turns the water off, at hold it is one more burst.
        Press(ui, trigger);
        ui.Host.Step();
        Assert.Equal(!runsOn, ui.Game.isWaterOn);
        Release(ui, trigger);
        ui.Host.Step(2);
        Assert.False(ui.Game.isWaterOn);
    }

    [Fact]
    public void AtHold_WaterTurnedOffWhileTheKeyIsDown_StaysOffAndTheNextPressSprays()
    {
        using var ui = UiHost.Start();
        ActionKeyTests.Arrange(ui, Key.F);
        ui.Host.Script.Hold(Key.F);
        ui.Host.Step();

        // The clock or a hand-over stops the water under the player's finger.
        ui.Game.FireHoseBtn();
        ui.Host.Step();
        ui.Host.Script.Release(Key.F);
        ui.Host.Step();
        Assert.False(ui.Game.isWaterOn);

        ui.Host.Script.Hold(Key.F);
        ui.Host.Step();
        Assert.True(ui.Game.isWaterOn);
    }

    [Fact]
    public void AtHold_TheOnScreenWaterButtonStillToggles()
    {
        using var ui = UiHost.Start();
        ActionKeyTests.Arrange(ui, Key.F);

        Assert.True(ui.Click("Player Canvas/Controls/Buttons/Water Button"));
        ui.Host.Step(5);

        Assert.True(ui.Game.isWaterOn);
    }

    private static void Press(UiHost ui, Trigger trigger)
    {
        if (trigger == Trigger.KeyF)
        {
            ui.Host.Script.Hold(Key.F);
        }
        else
        {
            ui.Host.PointerAt(IntoTheScene);
            ui.Host.Script.Hold(MouseButton.Left);
        }

        ui.Host.Step();
    }

    private static void Release(UiHost ui, Trigger trigger)
    {
        if (trigger == Trigger.KeyF)
        {
            ui.Host.Script.Release(Key.F);
        }
        else
        {
            ui.Host.Script.Release(MouseButton.Left);
        }
    }
}
