/*
 * Fills an InputFrame with the state of the keyboard, mouse and gamepad at the moment of the call.
 * Poll is the entry: it walks the key map, drains the typed characters, reads the pointer, buttons
 * and wheel, then hands the same frame to PollGamepad. It only adds to the held collections and
 * never empties them, so what an earlier poll left in a reused frame stays there unless the caller
 * clears it.
 */
using System.Text;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Raylib_cs;
using EngineMouseButton = Hoseline.Engine.Input.MouseButton;
using RaylibMouseButton = Raylib_cs.MouseButton;

namespace Hoseline.Desktop.Input;

/// <summary>The window's keyboard, mouse and first gamepad, read from Raylib once per frame.</summary>
public sealed class RaylibInput : IInputSource
{
    private const int Gamepad = 0;

    private static readonly (EngineMouseButton Engine, RaylibMouseButton Raylib)[] MouseButtons =
    [
        (EngineMouseButton.Left, RaylibMouseButton.Left),
        (EngineMouseButton.Right, RaylibMouseButton.Right),
        (EngineMouseButton.Middle, RaylibMouseButton.Middle),
    ];

    public void Poll(InputFrame frame)
    {
        foreach (var (key, raylibKey) in KeyMap.Keys)
        {
            if (Raylib.IsKeyDown(raylibKey))
            {
                frame.KeysHeld.Add(key);
            }
        }

        // Raylib queues typed characters as code points; those beyond the basic plane become surrogate pairs.
        for (var codePoint = Raylib.GetCharPressed(); codePoint != 0; codePoint = Raylib.GetCharPressed())
        {
            // Rune.IsValid refuses surrogate values (0xD800 to 0xDFFF) and those above 0x10FFFF,
            // for which ConvertFromUtf32 would throw; such a value is dropped and the loop goes on
            // with the next.
            if (Rune.IsValid(codePoint))
            {
                frame.TypedCharacters.AddRange(char.ConvertFromUtf32(codePoint));
            }
        }

        frame.PointerPosition = Raylib.GetMousePosition();
        frame.PointerInWindow = Raylib.IsCursorOnScreen();
        foreach (var (button, raylibButton) in MouseButtons)
        {
            if (Raylib.IsMouseButtonDown(raylibButton))
            {
                frame.MouseButtonsHeld.Add(button);
            }
        }

        frame.WheelDelta = Raylib.GetMouseWheelMoveV();
        PollGamepad(frame);
    }

    private static void PollGamepad(InputFrame frame)
    {
        // Without a pad the frame's connected flag, buttons and axes are left untouched, not
        // reset.
        if (!Raylib.IsGamepadAvailable(Gamepad))
        {
            return;
        }

        frame.GamepadConnected = true;
        foreach (var (button, raylibButton) in GamepadMap.Buttons)
        {
            if (Raylib.IsGamepadButtonDown(Gamepad, raylibButton))
            {
                frame.GamepadButtonsHeld.Add(button);
            }
        }

        foreach (var (axis, raylibAxis) in GamepadMap.Axes)
        {
            frame.SetGamepadAxis(axis, GamepadMap.ToEngine(axis, Raylib.GetGamepadAxisMovement(Gamepad, raylibAxis)));
        }
    }
}
