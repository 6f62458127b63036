using System.Numerics;
using Hoseline.Engine.Input;

namespace Hoseline.Engine.Hosting;

/// <summary>
/// The input of a headless run, set by a test or the built-in player: keys and buttons stay
/// held until released, the pointer stays where it was put, typed text arrives in the next frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> _keys = [];
    private readonly HashSet<MouseButton> _mouseButtons = [];
    private readonly List<char> _typed = [];

    public Vector2 PointerPosition { get; set; } = new(-1, -1);

    public bool PointerInWindow { get; set; }

    public void Hold(Key key) => _keys.Add(key);

    public void Release(Key key) => _keys.Remove(key);

    public void Hold(MouseButton button) => _mouseButtons.Add(button);

    public void Release(MouseButton button) => _mouseButtons.Remove(button);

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
    }
}
