using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>
/// The real mission from the gamepad: while it is being played the pad drives and its buttons are
/// the game's, not the on-screen controls'; a panel over the mission takes the pad's focus,
/// South and East, and the press that closes it works nothing in the game.
/// </summary>
public class GameplayPadTests
{
    [Fact]
    public void WhileDriving_TheStickAndButtonsDrive_AndSelectNoOnScreenControl()
    {
        using var mission = Driving();
        var host = mission.Host;
        var controller = mission.Game.truck.GetComponent<VehicleController>()!;

        host.Script.Push(GamepadAxis.LeftY, -1f);
        host.Script.Push(GamepadAxis.LeftX, 1f);
        host.Script.Hold(GamepadButton.South);
        host.Script.Hold(GamepadButton.East);
        host.Step(10);

        Assert.Null(host.EventSystem.CurrentSelection);
        Assert.True(controller.throttle > 0.9f && controller.steer > 0.9f, $"throttle {controller.throttle}, steer {controller.steer}");
        Assert.True(host.Input.GetButton(InputBindings.Brake));
        Assert.True(host.Input.GetButton(InputBindings.Water));
        Assert.True(mission.Game.carCanvas.activeInHierarchy);
    }

    [Fact]
    public void ThePausePanel_TakesThePad_AndTheSouthThatResumes_WorksNothingInTheGame()
    {
        using var mission = Driving();
        var host = mission.Host;
        var game = mission.Game;

        host.PressPad(GamepadButton.Start);
        Assert.True(game.pausePanel.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);

        // The first stop of the panel is its Resume button.
        host.PressPad(GamepadButton.DPadDown);
        Assert.Equal("Resume Button", host.EventSystem.CurrentSelection?.name);

        host.Script.Hold(GamepadButton.South);
        host.Step();
        Assert.False(game.pausePanel.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        host.Step(5);
        Assert.False(host.Input.GetButton(InputBindings.Water));

        host.Script.Release(GamepadButton.South);
        host.Step();
        host.Script.Hold(GamepadButton.South);
        host.Step();
        Assert.True(host.Input.GetButton(InputBindings.Water));
        Assert.Null(host.EventSystem.CurrentSelection);
    }

    /// <summary>The brake moved to North in the settings brakes the truck from there, and East, which has the siren now, does not.</summary>
    [Fact]
    public void ABrakeMovedToAnotherButton_BrakesTheTruckFromThere()
    {
        using var mission = Driving(() => Prefs.SetString(SaveKeys.PadBindings, "Brake=North;Siren=East"));
        var host = mission.Host;
        var controller = mission.Game.truck.GetComponent<VehicleController>()!;

        host.Script.Hold(GamepadButton.East);
        host.Step(5);
        Assert.Equal(0f, controller.brake);
        host.Script.Release(GamepadButton.East);
        host.Script.Hold(GamepadButton.North);
        host.Step(5);
        Assert.True(controller.brake > 0.9f, $"brake {controller.brake}");
    }

    private static GameplayHost Driving(Action? saved = null)
    {
        var mission = GameplayHost.Open(false, 1, AdSdkMode.Off, saved);
        mission.Drive();
        mission.Host.Step(30);
        return mission;
    }
}
