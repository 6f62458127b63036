/*
 * Answers game code's input queries from the current host's InputState, first checking its hold
 * flag for all but the pointer position and giving false or zero while that is set.
 */
using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.Input;

/// <summary>The running host's input, for game code. While the game is held behind an overlay, keys, buttons and axes read nothing.</summary>
public static class GameInput
{
    private static InputState State => HostContext.Current.Service<InputState>();

    private static bool Held => State.HeldThisFrame;

    /// <summary>
    /// Skips the hold check, so the pointer can still be followed behind an overlay.
    /// </summary>
    public static Vector2 mousePosition => State.MousePosition;

    public static bool GetKey(Key key) => !Held && State.GetKey(key);

    public static bool GetKeyDown(Key key) => !Held && State.GetKeyDown(key);

    public static bool GetMouseButtonDown(MouseButton button) => !Held && State.GetMouseButtonDown(button);

    public static bool GetGamepadButtonDown(GamepadButton button) => !Held && State.GetGamepadButtonDown(button);

    public static float GetAxis(string name) => Held ? 0f : State.GetAxis(name);

    public static float GetAxisRaw(string name) => Held ? 0f : State.GetAxisRaw(name);

    public static bool GetButton(string name) => !Held && State.GetButton(name);

    public static bool GetButtonDown(string name) => !Held && State.GetButtonDown(name);

    /// <summary>
    /// BeginFrame moves WasHeld on even during a hold, so a release that happens then is not
    /// reported here after the hold ends.
    /// </summary>
    public static bool GetButtonUp(string name) => !Held && State.GetButtonUp(name);
}
