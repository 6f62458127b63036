using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Platform.Vehicle;

/// <summary>
/// Feeds the driving controls into the truck's <see cref="VehicleController"/> each frame: the
/// "Vertical" and "Horizontal" axes and the "Brake" button, and the on-screen controls the scene
/// hands it (the arrow pedals and the steering wheel), each counted only while it is shown. Of
/// the keyboard and the screen, the larger deflection wins. Disabled, it lets go of every
/// control, so the truck coasts. The mission switches it off when the truck has parked. It runs
/// ahead of the frame's other behaviours, so the controller drives on this frame's controls.
/// </summary>
[ExecutionOrder(ReadOrder)]
public sealed class VehicleInput : Behaviour
{
    /// <summary>Ahead of the default 0, where the controller runs; what turns a pointer into a control (the wheel's grip) comes earlier still.</summary>
    public const int ReadOrder = -100;

    public HoldButton? leftArrow;

    public HoldButton? rightArrow;

    public HoldButton? accelerateArrow;

    public HoldButton? brakeArrow;

    public SteeringWheel? steeringWheel;

    private VehicleController? _controller;

    protected override void Awake() => _controller = GetComponent<VehicleController>();

    protected override void OnDisable()
    {
        if (_controller.Exists())
        {
            _controller.throttle = 0f;
            _controller.steer = 0f;
            _controller.brake = 0f;
        }
    }

    protected override void Update()
    {
        if (!_controller.Exists())
        {
            return;
        }

        var arrowsSteer = Held(rightArrow) - Held(leftArrow);
        var wheelSteer = steeringWheel is { isActiveAndEnabled: true } wheel ? wheel.steer : 0f;
        _controller.throttle = Larger(GameInput.GetAxis(InputBindings.Vertical), Held(accelerateArrow));
        _controller.steer = Larger(GameInput.GetAxis(InputBindings.Horizontal), Larger(arrowsSteer, wheelSteer));
        _controller.brake = Math.Max(GameInput.GetButton(InputBindings.Brake) ? 1f : 0f, Held(brakeArrow));
    }

    private static float Held(HoldButton? button) => button is { isActiveAndEnabled: true, isHeld: true } ? 1f : 0f;

    /// <summary>The value of larger magnitude; on a tie, the first.</summary>
    private static float Larger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
