using System.Globalization;
using Hoseline.Engine.Input;

namespace Hoseline.Desktop.Launch;

/// <summary>
/// A key the run presses by itself: held from frame <see cref="Frame"/> (counted from 0) for
/// <see cref="Frames"/> frames. Written on the command line as <c>FRAME:KEY</c> or
/// <c>FRAME:KEY:FRAMES</c>, e.g. <c>300:Escape</c> or <c>120:W:90</c>; key names are the
/// engine's (W, Space, Escape, Enter, Tab, C, Up…), in any case.
/// </summary>
public sealed record KeyPress(int Frame, Key Key, int Frames)
{
    public bool IsHeldAt(int frame) => frame >= Frame && frame - Frame < Frames;

    public static bool TryParse(string text, out KeyPress press)
    {
        press = new KeyPress(0, default, 1);
        var parts = text.Split(':');
        if (parts.Length is < 2 or > 3
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)
            || !Enum.TryParse<Key>(parts[1], ignoreCase: true, out var key)
            || int.TryParse(parts[1], out _)
            || !Enum.IsDefined(key))
        {
            return false;
        }

        var frames = 1;
        if (parts.Length == 3 && (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1))
        {
            return false;
        }

        press = new KeyPress(frame, key, frames);
        return true;
    }
}
