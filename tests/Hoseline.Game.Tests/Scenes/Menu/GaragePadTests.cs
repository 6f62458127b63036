using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Game.Menus;

namespace Hoseline.Game.Tests.Scenes.Menu;

/// <summary>The garage from the gamepad: the D-pad's left and right browse the trucks as the arrow keys do, up and down walk its buttons.</summary>
public class GaragePadTests
{
    [Fact]
    public void TheDPadsLeftAndRight_BrowseTheTrucks_AndLeaveTheFocus_WhileUpAndDownWalkIt()
    {
        using var menu = MenuHost.AtMainMenu(MenuHost.WithProfile());
        var garage = MenuHost.Find<TruckSelection>();
        var events = menu.Host.EventSystem;

        menu.Host.PressPad(GamepadButton.DPadRight);
        menu.Host.PressPad(GamepadButton.DPadRight);
        Assert.Equal(2, garage.truckNo);
        Assert.Null(events.CurrentSelection);

        menu.Host.PressPad(GamepadButton.DPadLeft);
        Assert.Equal(1, garage.truckNo);

        // Up from nothing: the last of the garage's buttons, which left leaves selected.
        menu.Host.PressPad(GamepadButton.DPadUp);
        var selected = events.CurrentSelection;
        Assert.NotNull(selected);
        menu.Host.PressPad(GamepadButton.DPadLeft);
        Assert.Equal(0, garage.truckNo);
        Assert.Same(selected, events.CurrentSelection);
    }
}
