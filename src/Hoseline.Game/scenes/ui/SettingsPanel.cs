using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The settings panel of the mission and of the menus, on a canvas of its own in front of the
/// panels it opens from, so that Tab reaches only its buttons while it is up. Each switch has
/// two buttons in one place, one per state, and the scene shows sound on, music on and the
/// arrow controls chosen; the panel's settings component switches them, with the scene's click
/// and music, and its close button saves nothing and hides the panel. Buttons under the
/// switches open its pages in front of it: sound and controls, graphics and captions, keys, gamepad buttons.
/// Behind the panel lies the given backdrop over the whole screen.
/// </summary>
internal static class SettingsPanel
{
    public const string Title = "Settings";

    private static readonly Vector2 SwitchSize = new(150f, 60f);

    /// <summary>Builds the panel, hidden, with its pages; its close button and the pages' are handed back for the scene's Esc.</summary>
    public static (GameObject Panel, Button Close, IReadOnlyList<Button> PageCloses) Build(Transform root, AudioSource click, AudioSource music, Color backdrop)
    {
        var canvas = UiKit.Canvas("Settings Panel", root, sortingOrder: 20);
        var settings = canvas.AddComponent<Settings>();
        settings.buttonSound = click;
        settings.bgMusic = music;

        UiKit.Backdrop(canvas, backdrop);
        var box = UiKit.Panel("Box", canvas.transform, UiKit.Middle, Vector2.Zero, new Vector2(620f, 560f)).transform;
        UiKit.Label("Title", box, UiKit.TopCentre, new Vector2(0f, 24f), new Vector2(400f, 56f), Title, UiKit.TitleSize, style: FontStyle.Bold);
        var close = UiKit.IconButton("Close Button", box, UiKit.TopRight, new Vector2(-20f, 20f), new Vector2(64f, 64f), "close", UiPalette.Alarm, settings.SaveBtn);

        (settings.soundOnBtn, settings.soundOffBtn) = Switch(box, "Sound", 120f, settings.Sound_On_Btn, settings.Sound_Off_Btn);
        (settings.musicOnBtn, settings.musicOffBtn) = Switch(box, "Music", 210f, settings.Music_On_Btn, settings.Music_Off_Btn);
        var controls = Row(box, "Controls", 300f);
        (settings.arrowOnBtn, settings.arrowOffBtn) = Choice(controls, "Arrow", new Vector2(-180f, 0f), "Arrows", chosen: true, settings.ArrowBtn);
        (settings.steeringOnBtn, settings.steeringOffBtn) = Choice(controls, "Steering", new Vector2(-10f, 0f), "Wheel", chosen: false, settings.SteeringBtn);

        var (page, pageClose) = SoundAndControlPanel.Build(root, click);
        UiKit.TextButton("Sound And Controls Button", box, UiKit.TopCentre, new Vector2(-148f, 400f), new Vector2(290f, 68f), "Volumes and controls", UiPalette.Action, page.OpenPage);
        var (graphics, graphicsClose) = GraphicsPanel.Build(root, click);
        UiKit.TextButton("Graphics And Captions Button", box, UiKit.TopCentre, new Vector2(148f, 400f), new Vector2(290f, 68f), "Graphics and captions", UiPalette.Action, graphics.OpenPage);

        var (keys, keysClose) = KeysPanel.Build(root, click);
        UiKit.TextButton("Keys Button", box, UiKit.TopCentre, new Vector2(-148f, 478f), new Vector2(290f, 60f), "Keys", UiPalette.Action, keys.OpenPage);
        var (pad, padClose) = PadPanel.Build(root, click);
        UiKit.TextButton("Gamepad Button", box, UiKit.TopCentre, new Vector2(148f, 478f), new Vector2(290f, 60f), "Gamepad buttons", UiPalette.Action, pad.OpenPage);

        canvas.SetActive(false);
        return (canvas, close, [pageClose, graphicsClose, keysClose, padClose]);
    }

    private static Transform Row(Transform box, string caption, float top)
    {
        var row = UiKit.Panel(caption + " Row", box, UiKit.TopCentre, new Vector2(0f, top), new Vector2(560f, 76f), UiPalette.Inset).transform;
        UiKit.Label("Caption", row, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(180f, 60f), caption, UiKit.LabelSize, TextAnchor.MiddleLeft, FontStyle.Bold);
        return row;
    }

    /// <summary>An on/off switch: its two state buttons share one place, the on one shows, and each switches to the other state.</summary>
    private static (GameObject On, GameObject Off) Switch(Transform box, string caption, float top, Action turnOff, Action turnOn)
    {
        var row = Row(box, caption, top);
        var on = UiKit.TextButton(caption + " On Button", row, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), SwitchSize, "On", UiPalette.Go, turnOff).gameObject;
        var off = UiKit.TextButton(caption + " Off Button", row, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), SwitchSize, "Off", UiPalette.Neutral, turnOn).gameObject;
        off.SetActive(false);
        return (on, off);
    }

    /// <summary>One driving-control choice: a chosen and a not-chosen look in one place, both choosing it.</summary>
    private static (GameObject On, GameObject Off) Choice(Transform row, string name, Vector2 offset, string caption, bool chosen, Action choose)
    {
        var on = UiKit.TextButton(name + " On Button", row, new Vector2(1f, 0.5f), offset, SwitchSize, caption, UiPalette.Go, choose).gameObject;
        var off = UiKit.TextButton(name + " Off Button", row, new Vector2(1f, 0.5f), offset, SwitchSize, caption, UiPalette.Neutral, choose).gameObject;
        on.SetActive(chosen);
        off.SetActive(!chosen);
        return (on, off);
    }
}
