using Hoseline.Desktop.Launch;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;

namespace Hoseline.Desktop.Running;

/// <summary>
/// The run's own input with a gamepad plugged in, worked by the controls of <c>--pad</c> at their
/// frames, so the game can be played from the pad alone without a pad on the machine.
/// </summary>
public sealed class PressedPad(IInputSource input, IReadOnlyList<PadPress> presses) : IInputSource
{
    private int _frame;

    public void Poll(InputFrame frame)
    {
        input.Poll(frame);
        frame.GamepadConnected = true;
        foreach (var press in presses)
        {
            if (press.IsHeldAt(_frame))
            {
                press.ApplyTo(frame);
            }
        }

        _frame++;
    }
}
