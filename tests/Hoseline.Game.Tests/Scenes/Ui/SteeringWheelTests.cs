/*
 * Checks that the on-screen steering wheel turns a held pointer's sideways offset into a steer
 * value and returns to 0 when let go. WheelShown brings up a driving mission with the wheel in
 * place of the arrows, and Grab presses the mouse at the wheel's centre; the tests then move the
 * pointer and step frames before reading steer. The last test needs no pointer and checks that
 * Wire hands the controls to a truck's input.
 */
using System.Numerics;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>The on-screen wheel steers by how far the pointer holding it is from its centre, and lets go straight.</summary>
public class SteeringWheelTests
{
    /// <summary>
    /// Offsets in half widths of the wheel, positive to the right; 0 checks that a held but centred
    /// pointer does not steer.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(-0.9f)]
    [InlineData(0f)]
    public void HoldingTheWheel_SteersByThePointersOffset_AndLettingGoStraightensIt(float halfWidths)
    {
        using var ui = WheelShown();
        var wheel = ui.Controls.SteeringWheel;
        var area = wheel.gameObject.GetComponent<RectTransform>()!.rect;

        Grab(ui, area);
        // On a wheel 200 wide, 0.5 puts the pointer 50 right of the centre and must give a steer
        // of 0.5.
        ui.Host.PointerAt(area.centre + new Vector2(halfWidths * area.width / 2f, 0f));
        ui.Host.Step(2);
        Assert.Equal(halfWidths, wheel.steer, 0.02f);

        ui.Host.Script.Release(MouseButton.Left);
        ui.Host.Step(2);
        Assert.Equal(0f, wheel.steer);
    }

    [Fact]
    public void SlidingOffTheWheel_LetsItGo()
    {
        using var ui = WheelShown();
        var wheel = ui.Controls.SteeringWheel;
        var area = wheel.gameObject.GetComponent<RectTransform>()!.rect;

        Grab(ui, area);
        // A full width from the centre is twice the distance to the edge, so the pointer is
        // outside while the button is still down.
        ui.Host.PointerAt(area.centre + new Vector2(area.width, 0f));
        ui.Host.Step(2);

        Assert.Equal(0f, wheel.steer);
        ui.Host.Script.Release(MouseButton.Left);
        ui.Host.Step();
    }

    [Fact]
    public void TheControls_WireIntoATrucksInput()
    {
        using var ui = UiHost.Start();
        var input = new Hoseline.Engine.Core.GameObject("Truck").AddComponent<Hoseline.Game.Platform.Vehicle.VehicleInput>();

        ui.Controls.Wire(input);

        // Compares by identity: the input must hold these very controls, or presses on screen
        // would not reach the truck.
        Assert.Same(ui.Controls.LeftArrow, input.leftArrow);
        Assert.Same(ui.Controls.RightArrow, input.rightArrow);
        Assert.Same(ui.Controls.AccelerateArrow, input.accelerateArrow);
        Assert.Same(ui.Controls.BrakeArrow, input.brakeArrow);
        Assert.Same(ui.Controls.SteeringWheel, input.steeringWheel);
    }

    private static UiHost WheelShown()
    {
        var ui = UiHost.Start();
        ui.Drive();
        // Swaps the arrows for the wheel by hand, then steps a frame so the wheel is up before its
        // area is read.
        ui.Game.arrows.SetActive(false);
        ui.Game.steering.SetActive(true);
        ui.Host.Step();
        return ui;
    }

    private static void Grab(UiHost ui, Rect area)
    {
        // The pointer must be over the wheel before the button goes down, since the press is what
        // takes hold of it.
        ui.Host.PointerAt(area.centre);
        ui.Host.Script.Hold(MouseButton.Left);
        ui.Host.Step();
    }
}
