using Hoseline.Engine.UI;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Character;
using Hoseline.Game.Platform.Vehicle;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The on-screen controls that feed movement rather than call an operation: the driving arrows,
/// pedals and wheel that each truck's <see cref="VehicleInput"/> reads, and the on-foot walk
/// and look pads for the firefighter's controller; and the take-hose button, whose press also
/// puts the nozzle in the firefighter's hand.
/// </summary>
public sealed class MissionControls
{
    public required HoldButton LeftArrow { get; init; }

    public required HoldButton RightArrow { get; init; }

    public required HoldButton AccelerateArrow { get; init; }

    public required HoldButton BrakeArrow { get; init; }

    public required SteeringWheel SteeringWheel { get; init; }

    public required HoldButton WalkForward { get; init; }

    public required HoldButton WalkBack { get; init; }

    public required HoldButton WalkLeft { get; init; }

    public required HoldButton WalkRight { get; init; }

    public required HoldButton LookLeft { get; init; }

    public required HoldButton LookRight { get; init; }

    public required HoldButton LookUp { get; init; }

    public required HoldButton LookDown { get; init; }

    public required Button TakeHose { get; init; }

    /// <summary>Hands the walk pad to the firefighter and the look pad to the camera that follows him.</summary>
    public void Wire(ThirdPersonController walker, OrbitCamera camera)
    {
        walker.walkForward = WalkForward;
        walker.walkBack = WalkBack;
        walker.walkLeft = WalkLeft;
        walker.walkRight = WalkRight;
        camera.lookLeft = LookLeft;
        camera.lookRight = LookRight;
        camera.lookUp = LookUp;
        camera.lookDown = LookDown;
    }

    /// <summary>Taking the hose moves the carried nozzle to the hand, after the take itself.</summary>
    public void Wire(mParent carrier) => TakeHose.onClick.AddListener(carrier.hand);

    /// <summary>Hands the driving controls to a truck's input.</summary>
    public void Wire(VehicleInput input)
    {
        input.leftArrow = LeftArrow;
        input.rightArrow = RightArrow;
        input.accelerateArrow = AccelerateArrow;
        input.brakeArrow = BrakeArrow;
        input.steeringWheel = SteeringWheel;
    }
}
