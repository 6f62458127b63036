using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Menus;
using Hoseline.Game.Scenes.Sounds;
using Hoseline.Game.Scenes.Ui;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>
/// The menu scene "MainMenu", as the editor would have saved it: the garage's lit stage with the
/// six display trucks, the garage panel with its top bar, the mode panel with the main Play, the level and weather panels, the
/// settings and exit panels, the not-enough-coins dialog, the loading overlay, the profile
/// screens in front of everything, the sounds, and the menu components with every reference set.
/// Panels are canvases whose sorting orders put the one the player works in front, so the
/// keyboard reaches only its buttons.
/// </summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        SoundBank.RegisterAll(GameHost.Current.AudioClips);
        var root = new GameObject("Menu").transform;
        var sounds = MenuSounds.Build(root);
        var loading = Overlays.Loading(root);
        var (allTrucks, trucks) = GarageStage.Build();

        var (garage, left, right) = GaragePanel.Build(root, allTrucks, trucks);
        garage.loading = loading;
        garage.buttonSound = sounds.Click;
        garage.truckSelectButtonSound = sounds.Browse;
        garage.truckStartSound = sounds.EngineStart;
        var menu = new GameObject("Main Menu", root).AddComponent<MainMenu>();
        menu.loading = loading;
        menu.buttonSound = sounds.Click;
        garage.modeSelection = ModePanel.Build(root, garage, menu);
        garage.insufficientCashDialog = Dialogs.InsufficientCash(root, garage);
        garage.exitPanel = Dialogs.Exit(root, garage);
        // The settings bring the MREC ad at the left middle, over the level list's first cards:
        // in the menus nothing shows behind the panel.
        var (settingsPanel, settingsClose, settingsPageCloses) = SettingsPanel.Build(root, sounds.Click, sounds.Music, UiPalette.Page);
        settingsClose.isCancel = true;
        foreach (var pageClose in settingsPageCloses)
        {
            pageClose.isCancel = true;
        }

        garage.settingsPanel = settingsPanel;

        var levels = LevelPanel.Build(root);
        levels.loading = loading;
        levels.truckSelectionPanel = garage.gameObject;
        levels.settingsPanel = garage.settingsPanel;
        levels.allTrucks = allTrucks;
        levels.buttonSound = sounds.Click;
        levels.weatherSelectionPanel = WeatherPanel.Build(root, levels);
        garage.levelSelectionPanel = levels.gameObject;
        menu.levelSelectionPanel = levels.gameObject;

        var (profile, holder, _, character) = ProfileScreens.Build(root);
        character.nextScreen = garage.gameObject;

        var keys = garage.gameObject.AddComponent<GarageArrowKeys>();
        keys.leftButton = left;
        keys.rightButton = right;
        keys.covers = [profile.gameObject, holder, loading, garage.modeSelection, garage.insufficientCashDialog, garage.exitPanel, garage.settingsPanel, levels.gameObject];
        garage.gameObject.SetActive(true);
    }
}
