using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;

namespace Hoseline.Game.Tests.Autoplay;

/// <summary>
/// Puts what an input source presses and points at, frame by frame, on the headless host's
/// keyboard and mouse — so a built-in player plays a test's host through the same controls as
/// a person would.
/// </summary>
internal sealed class PlayerHands(IInputSource player, ScriptedInput keyboard)
{
    private readonly InputFrame _frame = new();
    private readonly HashSet<Key> _held = [];

    /// <summary>Takes this frame's presses from the player; call before each step.</summary>
    public void Apply()
    {
        _frame.Clear();
        player.Poll(_frame);
        foreach (var key in _held.Except(_frame.KeysHeld).ToList())
        {
            keyboard.Release(key);
            _held.Remove(key);
        }

        foreach (var key in _frame.KeysHeld)
        {
            keyboard.Hold(key);
            _held.Add(key);
        }

        keyboard.PointerPosition = _frame.PointerPosition;
        keyboard.PointerInWindow = _frame.PointerInWindow;
    }

    /// <summary>No input of its own: the player's presses are all there is.</summary>
    public sealed class Nobody : IInputSource
    {
        public void Poll(InputFrame frame)
        {
        }
    }
}
