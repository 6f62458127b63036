using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;
using Hoseline.Game.State;

namespace Hoseline.Game.Menus;

/// <summary>
/// The settings' keys page: a row per key of play showing its key. Pressing a row's button
/// waits for the next key: that key is the key of play's from then on, saved at once; a key
/// another key of play had passes that one the key given up, and the hint says so. The menus'
/// keys and the arrows cannot be taken; Esc leaves the key as it was (and closes the page, as
/// it closes every page). Reset puts every key back.
/// The game hears moved keys as the keys it knows, so a key seen here is turned back into the
/// key pressed.
/// </summary>
public sealed class KeysOptions : SettingsPage
{
    public const string Waiting = "Press a key…";
    public const string Usage = "Press a row, then the key you want for it.";

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>The rows' key texts, in the order of <see cref="RebindableKey.All"/>.</summary>
    public List<Text> keyTexts = [];

    public Text hint = null!;

    private int? _waitingFor;
    private int _choseAtFrame = -1;

    /// <summary>Waits for the key the row's key of play is to have.</summary>
    public void ChooseKey(int row)
    {
        buttonSound.Play();
        _waitingFor = row;
        _choseAtFrame = Time.frameCount;
        Show();
        keyTexts[row].text = Waiting;
    }

    public void ResetKeys()
    {
        buttonSound.Play();
        _waitingFor = null;
        Prefs.SetString(SaveKeys.KeyBindings, string.Empty);
        Show();
        hint.text = "Every key is back on its own.";
    }

    protected override void OnEnable()
    {
        _waitingFor = null;
        Show();
        hint.text = Usage;
    }

    protected override void Update()
    {
        // The Enter that pressed the row's button is not the key chosen.
        if (_waitingFor is not { } row || Time.frameCount == _choseAtFrame || Array.FindIndex(AllKeys, GameInput.GetKeyDown) is var found && found < 0)
        {
            return;
        }

        var seen = AllKeys[found];

        if (seen == Key.Escape)
        {
            _waitingFor = null;
            Show();
            return;
        }

        var keys = Bindings();
        var pressed = Pressed(seen, keys);
        if (RebindableKey.Reserved.Contains(pressed))
        {
            hint.text = "Tab, Enter, Esc, Backspace and the arrows stay as they are.";
            return;
        }

        var chosen = RebindableKey.All[row];
        var given = keys[chosen.Name];
        hint.text = $"{chosen.Caption}: {ControlName.Of(pressed)}.";
        if (RebindableKey.All.FirstOrDefault(k => k != chosen && keys[k.Name] == pressed) is { } other)
        {
            keys[other.Name] = given;
            hint.text = $"{chosen.Caption}: {ControlName.Of(pressed)}. {other.Caption} takes {ControlName.Of(given)}.";
        }

        keys[chosen.Name] = pressed;
        Prefs.SetString(SaveKeys.KeyBindings, SavedKeyBindings.Format(keys));
        _waitingFor = null;
        Show();
    }

    /// <summary>The key on the keyboard behind a key the game heard: a key of play's own key stands for the key it was moved to.</summary>
    private static Key Pressed(Key heard, IReadOnlyDictionary<string, Key> keys) =>
        RebindableKey.All.FirstOrDefault(k => k.Default == heard) is { } action ? keys[action.Name] : heard;

    private static Dictionary<string, Key> Bindings() => new(SavedKeyBindings.Read(GameHost.Current.Store), StringComparer.Ordinal);

    private void Show()
    {
        var keys = Bindings();
        for (var i = 0; i < keyTexts.Count; i++)
        {
            keyTexts[i].text = ControlName.Of(keys[RebindableKey.All[i].Name]);
        }
    }
}
