using System.Numerics;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>
/// The real mission truck answers a control in the frame it is pressed: the pedal pushes, or the
/// wheel turns the truck, in that very frame, whether from a key, an on-screen arrow or the wheel.
/// </summary>
public class GameplaySameFrameControlsTests
{
    [Theory]
    [InlineData(SavedTexts.Arrow, "W key")]
    [InlineData(SavedTexts.Arrow, "accelerate arrow")]
    [InlineData(SavedTexts.Steering, "W key")]
    public void ThrottlePressedFromRest_MovesTheTruckInThatFrame(string controls, string pedal)
    {
        using var mission = Driving(controls);
        var truck = mission.Game.truck;
        var controller = truck.GetComponent<VehicleController>()!;
        var input = truck.GetComponent<VehicleInput>()!;
        Assert.Equal(0f, controller.speed, 0.001f);

        if (pedal == "W key")
        {
            mission.Host.Script.Hold(Key.W);
        }
        else
        {
            mission.Host.PointerAt(input.accelerateArrow!.rectTransform);
            mission.Host.Script.Hold(MouseButton.Left);
        }

        mission.Host.Step();

        Assert.True(controller.throttle > 0f, "the controller got no throttle in the frame it was pressed");
        Assert.True(controller.speed > 1e-4f, $"speed {controller.speed} m/s after the first frame of throttle");
    }

    [Theory]
    [InlineData("D key", null)]
    [InlineData("wheel", 0.6f)]
    public void SteeringTakenWhileRolling_TurnsTheTruckInThatFrame(string how, float? steer)
    {
        using var mission = Driving(SavedTexts.Steering);
        var truck = mission.Game.truck;
        var controller = truck.GetComponent<VehicleController>()!;
        var wheel = truck.GetComponent<VehicleInput>()!.steeringWheel!;
        mission.Host.Script.Hold(Key.W);
        mission.Host.StepSeconds(1.5);
        var straight = truck.GetComponent<Hoseline.Engine.Physics.Rigidbody>()!.angularVelocity.Y;
        Assert.Equal(0f, straight, 0.01f);

        if (how == "D key")
        {
            mission.Host.Script.Hold(Key.D);
        }
        else
        {
            var area = wheel.GetComponent<RectTransform>()!.rect;
            mission.Host.PointerAt(area.centre + new Vector2(steer!.Value * area.width / 2f, 0f));
            mission.Host.Script.Hold(MouseButton.Left);
        }

        mission.Host.Step();

        // A key's axis ramps up from its first frame; the wheel is where the pointer holds it.
        Assert.True(controller.steer > 0f, "the controller got no steering in the frame it was taken");
        if (steer is { } held)
        {
            Assert.Equal(held, controller.steer, 0.02f);
        }

        // A key's first frame is a sliver of lock (the wheels turn by the cube of the control), yet a turn all the same.
        var turn = MathF.Abs(truck.GetComponent<Hoseline.Engine.Physics.Rigidbody>()!.angularVelocity.Y - straight);
        Assert.True(turn > (steer is null ? 1e-5f : 0.01f), $"the truck did not turn in the frame the steering was taken ({turn} rad/s)");
    }

    /// <summary>Career level 1 with the chosen driving controls, its opening skipped, the truck standing at the station.</summary>
    private static GameplayHost Driving(string controls)
    {
        var mission = GameplayHost.Open(false, 1, saved: () => Prefs.SetString(SaveKeys.Control, controls));
        mission.Drive();
        mission.Host.Step(30);
        return mission;
    }
}
