using System.Numerics;
using Hoseline.Engine.Input;

namespace Hoseline.Engine.Hosting;

/// <summary>
/// The input of a headless run, set by a test or the built-in player: keys and buttons stay
/// held until released, the pointer stays where it was put, typed text arrives in the next frame.
/// A gamepad is plugged in once a pad button is held or a stick pushed; its axes stay where they
/// were pushed.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> _keys = [];
    private readonly HashSet<MouseButton> _mouseButtons = [];
    private readonly List<char> _typed = [];
    private readonly HashSet<GamepadButton> _padButtons = [];
    private readonly Dictionary<GamepadAxis, float> _padAxes = [];

    public Vector2 PointerPosition { get; set; } = new(-1, -1);

    public bool PointerInWindow { get; set; }

    public bool GamepadConnected { get; set; }

    public void Hold(Key key) => _keys.Add(key);

    public void Release(Key key) => _keys.Remove(key);

    public void Hold(MouseButton button) => _mouseButtons.Add(button);

    public void Release(MouseButton button) => _mouseButtons.Remove(button);

    public void Hold(GamepadButton button)
    {
        GamepadConnected = true;
        _padButtons.Add(button);
    }

    public void Release(GamepadButton button) => _padButtons.Remove(button);

    /// <summary>Holds a stick or trigger at <paramref name="value"/> until pushed again (0 lets it go).</summary>
    public void Push(GamepadAxis axis, float value)
    {
        GamepadConnected = true;
        _padAxes[axis] = value;
    }

    public void MovePointer(Vector2 position)
    {
        PointerPosition = position;
        PointerInWindow = true;
    }

    public void Type(string text) => _typed.AddRange(text);

    public void Poll(InputFrame frame)
    {
        frame.KeysHeld.UnionWith(_keys);
        frame.MouseButtonsHeld.UnionWith(_mouseButtons);
        frame.TypedCharacters.AddRange(_typed);
        _typed.Clear();
        frame.PointerPosition = PointerPosition;
        frame.PointerInWindow = PointerInWindow;
        frame.GamepadConnected = GamepadConnected;
        frame.GamepadButtonsHeld.UnionWith(_padButtons);
        foreach (var (axis, value) in _padAxes)
        {
            frame.SetGamepadAxis(axis, value);
        }
    }
}
