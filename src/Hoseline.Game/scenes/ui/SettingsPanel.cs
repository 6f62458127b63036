using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The mission's settings panel, on a canvas of its own in front of the pause and results
/// panels it opens from, so that Tab reaches only its buttons while it is up. Each switch has
/// two buttons in one place, one per state, and the scene shows sound on, music on and the
/// arrow controls chosen; the settings component switches them. The close button hides the panel.
/// </summary>
internal static class SettingsPanel
{
    public const string Title = "Settings";

    private static readonly Vector2 SwitchSize = new(150f, 60f);

    public static (GameObject Panel, Button Close) Build(Transform root)
    {
        var canvas = UiKit.Canvas("Settings Panel", root, sortingOrder: 20);
        UiKit.Backdrop(canvas, UiPalette.Backdrop);
        var box = UiKit.Panel("Box", canvas.transform, UiKit.Middle, Vector2.Zero, new Vector2(620f, 440f)).transform;
        UiKit.Label("Title", box, UiKit.TopCentre, new Vector2(0f, 24f), new Vector2(400f, 56f), Title, UiKit.TitleSize, style: FontStyle.Bold);
        var close = UiKit.IconButton("Close Button", box, UiKit.TopRight, new Vector2(-20f, 20f), new Vector2(64f, 64f), "close", UiPalette.Alarm, () => canvas.SetActive(false));

        Switch(box, "Sound", 120f, ("Sound On Button", "On", true), ("Sound Off Button", "Off", false));
        Switch(box, "Music", 210f, ("Music On Button", "On", true), ("Music Off Button", "Off", false));
        var controls = Row(box, "Controls", 300f);
        Choice(controls, "Arrow", new Vector2(-180f, 0f), "Arrows", chosen: true);
        Choice(controls, "Steering", new Vector2(-10f, 0f), "Wheel", chosen: false);

        canvas.SetActive(false);
        return (canvas, close);
    }

    private static Transform Row(Transform box, string caption, float top)
    {
        var row = UiKit.Panel(caption + " Row", box, UiKit.TopCentre, new Vector2(0f, top), new Vector2(560f, 76f), UiPalette.Inset).transform;
        UiKit.Label("Caption", row, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(180f, 60f), caption, UiKit.LabelSize, TextAnchor.MiddleLeft, FontStyle.Bold);
        return row;
    }

    /// <summary>An on/off switch: its two state buttons share one place, and the one for the current state shows.</summary>
    private static void Switch(Transform box, string caption, float top, (string Name, string Caption, bool Shown) on, (string Name, string Caption, bool Shown) off)
    {
        var row = Row(box, caption, top);
        foreach (var (name, text, shown) in new[] { on, off })
        {
            var color = text == "On" ? UiPalette.Go : UiPalette.Neutral;
            UiKit.TextButton(name, row, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), SwitchSize, text, color).gameObject.SetActive(shown);
        }
    }

    /// <summary>One driving-control choice: a chosen and a not-chosen look in one place.</summary>
    private static void Choice(Transform row, string name, Vector2 offset, string caption, bool chosen)
    {
        UiKit.TextButton(name + " On Button", row, new Vector2(1f, 0.5f), offset, SwitchSize, caption, UiPalette.Go).gameObject.SetActive(chosen);
        UiKit.TextButton(name + " Off Button", row, new Vector2(1f, 0.5f), offset, SwitchSize, caption, UiPalette.Neutral).gameObject.SetActive(!chosen);
    }
}
