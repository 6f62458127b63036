using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;
using Hoseline.Game.State;

namespace Hoseline.Game.Menus;

/// <summary>
/// The settings' gamepad page: a row per button of play showing its button. Pressing a row's
/// button waits for the next pad button: that button is the row's from then on, saved at once;
/// a button another row had passes that one the button given up, and the hint says so. While it
/// waits the page reads the pad itself, so South and East can be chosen too; Start stops the
/// wait, the D-pad cannot be taken. Reset puts every button back.
/// </summary>
public sealed class PadOptions : SettingsPage
{
    public const string Waiting = "Press a pad button…";
    public const string Usage = "Press a row, then the pad button for it.";

    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    /// <summary>The rows' button texts, in the order of <see cref="RebindablePadButton.All"/>.</summary>
    public List<Text> buttonTexts = [];

    public Text hint = null!;

    public Canvas page = null!;

    private int? _waitingFor;
    private int _choseAtFrame = -1;
    private int _tookAtFrame = -1;

    /// <summary>Waits for the pad button the row's button of play is to have.</summary>
    public void ChooseButton(int row)
    {
        buttonSound.Play();
        Wait(row);
        _choseAtFrame = Time.frameCount;
        Show();
        buttonTexts[row].text = Waiting;
    }

    public void ResetButtons()
    {
        buttonSound.Play();
        Wait(null);
        Prefs.SetString(SaveKeys.PadBindings, string.Empty);
        Show();
        hint.text = "Every button is back on its own.";
    }

    protected override void OnEnable()
    {
        Wait(null);
        Show();
        hint.text = Usage;
    }

    protected override void Update()
    {
        // The button taken is the page's through the frame it was pressed in, so nothing else reads it as a press (East as the way back).
        if (_waitingFor is null && Time.frameCount > _tookAtFrame)
        {
            page.takesPadButtons = false;
        }

        // The South that pressed the row's button is not the button chosen.
        if (_waitingFor is not { } row || Time.frameCount == _choseAtFrame || Array.FindIndex(AllButtons, GameInput.GetGamepadButtonDown) is var found && found < 0)
        {
            return;
        }

        var pressed = AllButtons[found];
        if (pressed == GamepadButton.Start)
        {
            Wait(null);
            Show();
            return;
        }

        if (RebindablePadButton.Reserved.Contains(pressed))
        {
            hint.text = "Start and the D-pad stay as they are.";
            return;
        }

        var buttons = new Dictionary<string, GamepadButton>(SavedPadBindings.Read(GameHost.Current.Store), StringComparer.Ordinal);
        var chosen = RebindablePadButton.All[row];
        var given = buttons[chosen.Name];
        hint.text = $"{chosen.Caption}: {ControlName.Of(pressed)}.";
        if (RebindablePadButton.All.FirstOrDefault(b => b != chosen && buttons[b.Name] == pressed) is { } other)
        {
            buttons[other.Name] = given;
            hint.text = $"{chosen.Caption}: {ControlName.Of(pressed)}. {other.Caption} takes {ControlName.Of(given)}.";
        }

        buttons[chosen.Name] = pressed;
        Prefs.SetString(SaveKeys.PadBindings, SavedPadBindings.Format(buttons));
        _waitingFor = null;
        _tookAtFrame = Time.frameCount;
        Show();
    }

    /// <summary>While a row waits, the page has the pad's buttons to itself.</summary>
    private void Wait(int? row)
    {
        _waitingFor = row;
        page.takesPadButtons = row is not null;
    }

    private void Show()
    {
        var buttons = SavedPadBindings.Read(GameHost.Current.Store);
        for (var i = 0; i < buttonTexts.Count; i++)
        {
            buttonTexts[i].text = ControlName.Of(buttons[RebindablePadButton.All[i].Name]);
        }
    }
}
