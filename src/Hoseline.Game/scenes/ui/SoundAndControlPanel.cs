using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.Scenes.Sounds;
using Hoseline.Game.State;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The sound and control page of the settings panel: a canvas of its own in front of the panel,
/// so Tab reaches only its buttons while it is up. Volumes and the look speed are steppers (a
/// minus, the value, a plus); inverted look is an on/off switch and the water key a choice of
/// hold or toggle, each two buttons in one place as on the settings panel. The component that
/// works it sits on an object that stays active with the scene.
/// </summary>
internal static class SoundAndControlPanel
{
    public const string Title = "Sound and Controls";

    private const float FirstRowTop = 92f;
    private const float RowPitch = 76f;

    // Narrow and low enough to stand clear of the MREC ad at the left and the banners above and below.
    private static readonly Vector2 BoxSize = new(640f, 560f);
    private static readonly Vector2 RowSize = new(600f, 68f);
    private static readonly Vector2 StepperButtonSize = new(64f, 56f);
    private static readonly Vector2 SwitchSize = new(150f, 56f);

    /// <summary>Builds the page, hidden, and its component; the close button is handed back for the scene's Esc.</summary>
    public static (SoundAndControlSettings Settings, Button Close) Build(Transform root, AudioSource click)
    {
        var holder = new GameObject("Sound And Control Settings", root);
        var settings = holder.AddComponent<SoundAndControlSettings>();
        settings.buttonSound = click;
        settings.effectsSample = Sample(holder.transform);

        var (canvas, box) = UiKit.TitledBox("Sound And Control Panel", holder.transform, sortingOrder: 21, BoxSize, Title);
        settings.page = canvas;
        var close = UiKit.IconButton("Close Button", box, UiKit.TopRight, new Vector2(-20f, 20f), new Vector2(64f, 64f), "close", UiPalette.Alarm, settings.ClosePage);

        settings.masterValue = Stepper(box, "Master", "Master volume", 0, d => settings.StepVolume(SaveKeys.MasterVolume, d));
        settings.musicValue = Stepper(box, "Music", "Music volume", 1, d => settings.StepVolume(SaveKeys.MusicVolume, d));
        settings.effectsValue = Stepper(box, "Effects", "Effects volume", 2, d => settings.StepVolume(SaveKeys.EffectsVolume, d));
        settings.sensitivityValue = Stepper(box, "Look Speed", "Look speed", 3, settings.StepSensitivity);

        var invert = Row(box, "Invert Look", "Invert look", 4);
        settings.invertOnBtn = UiKit.TextButton("Invert On Button", invert, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), SwitchSize, "On", UiPalette.Go, () => settings.SetInvertLook(false)).gameObject;
        settings.invertOffBtn = UiKit.TextButton("Invert Off Button", invert, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), SwitchSize, "Off", UiPalette.Neutral, () => settings.SetInvertLook(true)).gameObject;

        var water = Row(box, "Water Key", "Water key", 5);
        (settings.holdOnBtn, settings.holdOffBtn) = Choice(water, "Hold", new Vector2(-180f, 0f), () => settings.ChooseSpray(SprayMode.Hold));
        (settings.toggleOnBtn, settings.toggleOffBtn) = Choice(water, "Toggle", new Vector2(-10f, 0f), () => settings.ChooseSpray(SprayMode.Toggle));

        canvas.SetActive(false);
        return (settings, close);
    }

    private static Transform Row(Transform box, string name, string caption, int index)
    {
        var row = UiKit.Panel(name + " Row", box, UiKit.TopCentre, new Vector2(0f, FirstRowTop + (index * RowPitch)), RowSize, UiPalette.Inset).transform;
        UiKit.Label("Caption", row, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(240f, 56f), caption, UiKit.LabelSize, TextAnchor.MiddleLeft, FontStyle.Bold);
        return row;
    }

    /// <summary>A row with a minus button, the value and a plus button at its right; the value label is handed back.</summary>
    private static Text Stepper(Transform box, string name, string caption, int index, Action<int> step)
    {
        var row = Row(box, name, caption, index);
        var right = new Vector2(1f, 0.5f);
        UiKit.TextButton("Down Button", row, right, new Vector2(-214f, 0f), StepperButtonSize, "-", UiPalette.Action, () => step(-1));
        var value = UiKit.Label("Value", row, right, new Vector2(-84f, 0f), new Vector2(120f, 56f), "100 %", UiKit.LabelSize, style: FontStyle.Bold);
        UiKit.TextButton("Up Button", row, right, new Vector2(-10f, 0f), StepperButtonSize, "+", UiPalette.Action, () => step(1));
        return value;
    }

    /// <summary>One water-key choice: a chosen and a not-chosen look in one place, both choosing it.</summary>
    private static (GameObject On, GameObject Off) Choice(Transform row, string caption, Vector2 offset, Action choose)
    {
        var right = new Vector2(1f, 0.5f);
        var on = UiKit.TextButton(caption + " On Button", row, right, offset, SwitchSize, caption, UiPalette.Go, choose).gameObject;
        var off = UiKit.TextButton(caption + " Off Button", row, right, offset, SwitchSize, caption, UiPalette.Neutral, choose).gameObject;
        return (on, off);
    }

    private static AudioSource Sample(Transform holder)
    {
        var source = new GameObject("Effects Sample Sound", holder).AddComponent<AudioSource>();
        source.clip = SoundBank.Clip(SoundNames.PickUp);
        return source;
    }
}
