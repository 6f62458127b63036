using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Storage;
using Hoseline.Game.State;

namespace Hoseline.Desktop.Input;

/// <summary>
/// The player's own keys of play laid over the run's input: a key a key of play was moved to
/// counts as that key of play's default key, and a default key left behind counts for nothing,
/// so the game hears the keys it knows. Other keys, typed text, the mouse and the gamepad pass
/// as they are. The saved keys are read each frame, so a change in the settings acts at once.
/// </summary>
public sealed class KeyRemap(IInputSource input, PreferenceStore store) : IInputSource
{
    private readonly List<Key> _held = [];
    private string? _readFrom;
    private IReadOnlyDictionary<string, Key>? _moved;

    public void Poll(InputFrame frame)
    {
        input.Poll(frame);
        if (Moved() is not { } keys)
        {
            return;
        }

        _held.Clear();
        _held.AddRange(frame.KeysHeld);
        frame.KeysHeld.Clear();
        foreach (var key in _held)
        {
            if (RebindableKey.All.FirstOrDefault(k => keys[k.Name] == key) is { } moved)
            {
                frame.KeysHeld.Add(moved.Default);
            }
            else if (!RebindableKey.All.Any(k => k.Default == key))
            {
                frame.KeysHeld.Add(key);
            }
        }
    }

    /// <summary>The keys of play as saved when any is moved, else null; read again only when the saved text changes.</summary>
    private IReadOnlyDictionary<string, Key>? Moved()
    {
        var text = store.HoldsString(SaveKeys.KeyBindings) ? store.GetString(SaveKeys.KeyBindings) : string.Empty;
        if (text != _readFrom)
        {
            _readFrom = text;
            var keys = SavedKeyBindings.Read(store);
            _moved = RebindableKey.All.Any(k => keys[k.Name] != k.Default) ? keys : null;
        }

        return _moved;
    }
}
