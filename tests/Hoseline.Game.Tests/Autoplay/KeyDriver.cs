/*
 * Turns a set of driving wishes into held or released keys for the coming frame.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Game.Autoplay;

namespace Hoseline.Game.Tests.Autoplay;

/// <summary>Holds on the headless host's keyboard the driving keys a <see cref="RouteDriver"/> asks for.</summary>
internal static class KeyDriver
{
    /// <summary>
    /// All five keys are set on every call, so a key held for an earlier frame is let go as soon as
    /// it is no longer asked for.
    /// </summary>
    public static void Apply(ScriptedInput keyboard, DrivingKeys keys)
    {
        Set(keyboard, Key.W, keys.Accelerate);
        Set(keyboard, Key.S, keys.Reverse);
        Set(keyboard, Key.A, keys.Left);
        Set(keyboard, Key.D, keys.Right);
        Set(keyboard, Key.Space, keys.Brake);
    }

    private static void Set(ScriptedInput keyboard, Key key, bool held)
    {
        if (held)
        {
            keyboard.Hold(key);
        }
        else
        {
            keyboard.Release(key);
        }
    }
}
