using System.Numerics;
using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Input;

/// <summary>The running host's input, for game code.</summary>
public static class GameInput
{
    private static InputState State => GameHost.Current.Input;

    public static Vector2 mousePosition => State.MousePosition;

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetMouseButtonDown(MouseButton button) => State.GetMouseButtonDown(button);

    public static float GetAxis(string name) => State.GetAxis(name);

    public static float GetAxisRaw(string name) => State.GetAxisRaw(name);

    public static bool GetButton(string name) => State.GetButton(name);

    public static bool GetButtonDown(string name) => State.GetButtonDown(name);

    public static bool GetButtonUp(string name) => State.GetButtonUp(name);
}
