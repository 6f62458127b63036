using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.State;

namespace Hoseline.Game.Autoplay;

/// <summary>
/// Finds its way through the menus to a mission by clicking what a player would on the panel in
/// front: fills in the first-run profile (keeping the suggested name and age), picks the first
/// country and character, then Play in the garage, the mission's mode, its level and a weather.
/// A dialog it did not ask for is closed; while the loading overlay is up it waits.
/// </summary>
public sealed class MenuPilot
{
    private static readonly string[] Weathers = ["Day Button", "Dusk Button", "Rain Button"];

    /// <summary>How long it looks at what a click brought up before the next click, in frames.</summary>
    private const int LookFrames = 20;

    private int _weather;
    private int _looking;

    /// <summary>Chooses the next click towards <paramref name="mission"/>; null when there is nothing to click now.</summary>
    public static Selectable? NextClick(MissionChoice mission, int weather)
    {
        if (Showing<CharacterProfile>() is { } profile)
        {
            return profile.nextButton;
        }

        if (Showing<CountrySelection>() is { } country)
        {
            return country.selectionOverlay.activeInHierarchy ? country.nextButton : country.countryButtons[0];
        }

        if (Showing<CharacterSelection>() is { } character)
        {
            var first = character.characterButtonsData[0];
            var chosen = first.button.targetGraphic is Image { sprite: { } sprite } && sprite == first.selectedSprite;
            return chosen ? character.nextButton : first.button;
        }

        if (Showing<TruckSelection>(includeInactive: true) is not { } garage || garage.loading.activeInHierarchy)
        {
            return null;
        }

        // Dialogs over the garage that the way to a mission does not need.
        if (garage.insufficientCashDialog.activeInHierarchy)
        {
            return ButtonIn(garage.insufficientCashDialog, "OK Button");
        }

        if (garage.exitPanel.activeInHierarchy)
        {
            return ButtonIn(garage.exitPanel, "No Button");
        }

        if (garage.settingsPanel.activeInHierarchy)
        {
            return ButtonIn(garage.settingsPanel, "Close Button");
        }

        var levels = garage.levelSelectionPanel.GetComponent<LevelSelection>()!;
        if (levels.weatherSelectionPanel.activeInHierarchy)
        {
            return ButtonIn(levels.weatherSelectionPanel, Weathers[weather % Weathers.Length]);
        }

        if (levels.isActiveAndEnabled)
        {
            // The panel lists the levels of the mode chosen last; for the other mode, back to the garage.
            var shownTerrorist = Prefs.GetInt(SaveKeys.SelectedMode, GameMode.Career) != GameMode.Career;
            return shownTerrorist == mission.Terrorist
                ? levels.levels[mission.EntryIndex].GetComponent<Button>()
                : ButtonIn(levels.gameObject, "Back Button");
        }

        if (garage.modeSelection.activeInHierarchy)
        {
            return ButtonIn(garage.modeSelection, mission.Terrorist ? "Terrorist Button" : "Career Button");
        }

        return garage.isActiveAndEnabled ? ButtonIn(garage.gameObject, "Play Button") : null;
    }

    /// <summary>Starts the next click towards the mission, if one is due and the clicker is free.</summary>
    public void Step(MissionChoice mission, ButtonClicker clicker)
    {
        if (_looking > 0)
        {
            _looking--;
            return;
        }

        if (clicker.Busy || NextClick(mission, _weather) is not { } target || !clicker.Click(target))
        {
            return;
        }

        _looking = LookFrames;

        // Each mission gets the next weather picture of the three.
        if (Weathers.Contains(target.name))
        {
            _weather++;
        }
    }

    private static T? Showing<T>(bool includeInactive = false)
        where T : Behaviour =>
        EngineObject.FindObjectOfType<T>(includeInactive) is { } found && (includeInactive || found.isActiveAndEnabled) ? found : null;

    /// <summary>The button of that name among the panel's descendants, if one is shown.</summary>
    internal static Button? ButtonIn(GameObject panel, string name) =>
        panel.GetComponentsInChildren<Button>().FirstOrDefault(b => b.name == name && b.isActiveAndEnabled);
}
