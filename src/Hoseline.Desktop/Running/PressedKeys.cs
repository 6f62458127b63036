using Hoseline.Desktop.Launch;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;

namespace Hoseline.Desktop.Running;

/// <summary>
/// The run's own input with the keys of <c>--press</c> added at their frames, so a moment of
/// play (the pause panel, the cab view) can be reached and shown without a hand on the keyboard.
/// </summary>
public sealed class PressedKeys(IInputSource input, IReadOnlyList<KeyPress> presses) : IInputSource
{
    private int _frame;

    public void Poll(InputFrame frame)
    {
        input.Poll(frame);
        foreach (var press in presses)
        {
            if (press.IsHeldAt(_frame))
            {
                frame.KeysHeld.Add(press.Key);
            }
        }

        _frame++;
    }
}
