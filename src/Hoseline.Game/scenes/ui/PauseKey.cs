using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The pause key (Esc, or the gamepad's Start): it closes the settings panel when that is open
/// (first the page of it that stands in front, when one does), resumes from the pause
/// panel, and otherwise pauses exactly when a pause button is on screen, which keeps it out of
/// the cutscene, the parking fade, the time-over and results panels.
/// The gamepad's East is the way back there too: it closes a page or the settings and resumes,
/// but never pauses (it brakes in play), and it is left alone while a page waits for a pad button.
/// Nothing happens while the loading overlay is up. It presses the buttons themselves, so the
/// key does what a click would.
/// </summary>
public sealed class PauseKey : Behaviour
{
    public List<Button> pauseButtons = [];

    public Button resumeButton = null!;

    public Button settingsCloseButton = null!;

    /// <summary>The close buttons of the settings panel's pages, which stand in front of it.</summary>
    public List<Button> settingsPageCloseButtons = [];

    public GameObject loading = null!;

    protected override void Update()
    {
        var pause = GameInput.GetButtonDown(InputBindings.Pause);
        var back = GameInput.GetGamepadButtonDown(GamepadButton.East) && !GameHost.Current.EventSystem.Canvases.Any(c => c.takesPadButtons);
        if (!(pause || (back && Paused())) || loading.activeInHierarchy)
        {
            return;
        }

        if (!pause)
        {
            // The press goes back; it does not brake once play resumes.
            GameHost.Current.Input.ConsumeGamepadButton(GamepadButton.East);
        }

        if (settingsPageCloseButtons.Find(b => b.isActiveAndEnabled) is { } pageClose)
        {
            pageClose.Press();
        }
        else if (settingsCloseButton.isActiveAndEnabled)
        {
            settingsCloseButton.Press();
        }
        else if (resumeButton.isActiveAndEnabled)
        {
            resumeButton.Press();
        }
        else
        {
            pauseButtons.Find(b => b.isActiveAndEnabled)?.Press();
        }
    }

    /// <summary>Whether a page, the settings or the pause panel is up: where the pad's East goes back.</summary>
    private bool Paused() =>
        settingsPageCloseButtons.Exists(b => b.isActiveAndEnabled) || settingsCloseButton.isActiveAndEnabled || resumeButton.isActiveAndEnabled;
}
