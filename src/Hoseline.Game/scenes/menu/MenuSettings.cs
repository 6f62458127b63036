/*
 * Builds the settings panel, adds the Settings component to it and joins the two: Bind finds each
 * switch by its path, hooks its click to a Settings method and hands back the object for Settings
 * to keep. The paths repeat the object names of the built panel, so renaming a row or button there
 * breaks the build here.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.Scenes.Ui;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>The menu's settings panel: the mission's panel with the settings component on it, its switches bound, its close button the save button (Esc).</summary>
internal static class MenuSettings
{
    public static GameObject Build(Transform root, AudioSource click, AudioSource music)
    {
        var (panel, close) = SettingsPanel.Build(root);
        var settings = panel.AddComponent<Settings>();
        settings.soundOnBtn = Bind(panel, "Sound Row/Sound On Button", settings.Sound_On_Btn);
        settings.soundOffBtn = Bind(panel, "Sound Row/Sound Off Button", settings.Sound_Off_Btn);
        settings.musicOnBtn = Bind(panel, "Music Row/Music On Button", settings.Music_On_Btn);
        settings.musicOffBtn = Bind(panel, "Music Row/Music Off Button", settings.Music_Off_Btn);
        // Both arrow buttons run the same method, as both steering buttons do, so the click itself
        // does not say which one was pressed.
        settings.arrowOnBtn = Bind(panel, "Controls Row/Arrow On Button", settings.ArrowBtn);
        settings.arrowOffBtn = Bind(panel, "Controls Row/Arrow Off Button", settings.ArrowBtn);
        settings.steeringOnBtn = Bind(panel, "Controls Row/Steering On Button", settings.SteeringBtn);
        settings.steeringOffBtn = Bind(panel, "Controls Row/Steering Off Button", settings.SteeringBtn);
        settings.buttonSound = click;
        settings.bgMusic = music;
        close.onClick.AddListener(settings.SaveBtn);
        close.isCancel = true;
        return panel;
    }

    private static GameObject Bind(GameObject panel, string path, Action action)
    {
        // Paths start below the panel's Box. The ! marks only quiet the null check, so a name that
        // is not found throws while the menu is being built.
        var t = panel.transform.Find("Box")!;
        foreach (var name in path.Split('/'))
        {
            t = t.Find(name)!;
        }

        t.GetComponent<Button>()!.onClick.AddListener(action);
        return t.gameObject;
    }
}
