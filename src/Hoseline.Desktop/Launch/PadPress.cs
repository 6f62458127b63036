using System.Globalization;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;

namespace Hoseline.Desktop.Launch;

/// <summary>
/// A gamepad control the run works by itself: a button held, or a stick or trigger pushed to a
/// value, from frame <see cref="Frame"/> (counted from 0) for <see cref="Frames"/> frames. Written
/// on the command line as <c>FRAME:BUTTON[:FRAMES]</c> or <c>FRAME:AXIS=VALUE[:FRAMES]</c>, e.g.
/// <c>30:South</c>, <c>50:LeftY=-1:250</c>; names are the engine's (South, East, DPadDown,
/// LeftX, RightTrigger…), in any case, values -1 to 1.
/// </summary>
public sealed record PadPress(int Frame, GamepadButton? Button, GamepadAxis Axis, float Value, int Frames)
{
    public bool IsHeldAt(int frame) => frame >= Frame && frame - Frame < Frames;

    /// <summary>Adds the control to the frame's pad report.</summary>
    public void ApplyTo(InputFrame frame)
    {
        if (Button is { } button)
        {
            frame.GamepadButtonsHeld.Add(button);
        }
        else
        {
            frame.SetGamepadAxis(Axis, Value);
        }
    }

    public static bool TryParse(string text, out PadPress press)
    {
        press = new PadPress(0, null, default, 0f, 1);
        var parts = text.Split(':');
        if (parts.Length is < 2 or > 3
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
        {
            return false;
        }

        var frames = 1;
        if (parts.Length == 3 && (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1))
        {
            return false;
        }

        if (parts[1].Split('=') is [var axisName, var valueText])
        {
            if (!IsName<GamepadAxis>(axisName, out var axis)
                || !float.TryParse(valueText, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                || !(value >= -1f && value <= 1f))
            {
                return false;
            }

            press = new PadPress(frame, null, axis, value, frames);
            return true;
        }

        if (!IsName<GamepadButton>(parts[1], out var button))
        {
            return false;
        }

        press = new PadPress(frame, button, default, 0f, frames);
        return true;
    }

    /// <summary>A member's name, not a number that would parse as one.</summary>
    private static bool IsName<T>(string text, out T value)
        where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out value) && !int.TryParse(text, out _) && Enum.IsDefined(value);
}
