using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;
using Hoseline.Game.Platform.Vehicle;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// Turns the on-screen steering wheel by the pointer: while the wheel is held, how far the
/// pointer is left or right of the wheel's centre, over half its width, is the steer. Let go,
/// the wheel springs back to straight ahead. It runs before the truck's input reads the wheel,
/// so the truck turns in the frame the wheel does.
/// </summary>
[ExecutionOrder(VehicleInput.ReadOrder - 1)]
public sealed class WheelGrip : Behaviour
{
    public HoldButton grip = null!;

    public SteeringWheel wheel = null!;

    public Canvas canvas = null!;

    protected override void Update()
    {
        if (!grip.isHeld)
        {
            wheel.steer = 0f;
            return;
        }

        var area = grip.rectTransform.rect;
        var pointer = canvas.WindowToReference(GameInput.mousePosition);
        wheel.steer = (pointer.X - area.centre.X) / (area.width / 2f);
    }
}
