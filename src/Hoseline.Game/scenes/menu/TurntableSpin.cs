using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>
/// The garage's turntable: it turns slowly on its own, and a left drag that starts where no menu
/// control is under the pointer turns it by hand, a fixed angle per pixel of pointer movement.
/// </summary>
public sealed class TurntableSpin : Behaviour
{
    public float degreesPerSecond = 12f;

    public float degreesPerPixel = 0.35f;

    private bool _dragging;

    protected override void Update()
    {
        var input = GameHost.Current.Input;
        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            _dragging = GameHost.Current.EventSystem.PointerTarget is null;
        }
        else if (!input.GetMouseButton(MouseButton.Left))
        {
            _dragging = false;
        }

        var turn = _dragging ? -input.MouseDelta.X * degreesPerPixel : degreesPerSecond * Time.deltaTime;
        transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
    }
}
