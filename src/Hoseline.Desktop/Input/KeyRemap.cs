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

    public void Poll(InputFrame frame)
    {
        input.Poll(frame);
        var keys = SavedKeyBindings.Read(store);
        if (RebindableKey.All.All(k => keys[k.Name] == k.Default))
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
}
