using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The pause key (Esc, or the gamepad's Start): it closes the settings panel when that is open
/// (first the page of it that stands in front, when one does), resumes from the pause
/// panel, and otherwise pauses exactly when a pause button is on screen, which keeps it out of
/// the cutscene, the parking fade, the time-over and results panels.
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
        if (!GameInput.GetButtonDown(InputBindings.Pause) || loading.activeInHierarchy)
        {
            return;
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
}
