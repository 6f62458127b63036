using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.State;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The settings' gamepad page, on a canvas of its own in front of the settings panel: a row per
/// button of play, its task and a button showing its pad button, a line on what stays put, a
/// hint line and a reset button.
/// </summary>
internal static class PadPanel
{
    public const string Title = "Gamepad";
    public const string StaysPut = "The right trigger sprays too; the sticks drive, walk and look.";

    private const float RowHeight = 44f;
    private const float RowGap = 8f;
    private const float FirstRowTop = 84f;

    public static (PadOptions Options, Button Close) Build(Transform root, AudioSource click)
    {
        var (canvas, box) = UiKit.TitledBox("Pad Panel", root, sortingOrder: 21, new Vector2(640f, 548f), Title);
        var options = canvas.AddComponent<PadOptions>();
        options.page = canvas.GetComponent<Canvas>()!;
        options.buttonSound = click;
        var close = UiKit.IconButton("Close Button", box, UiKit.TopRight, new Vector2(-16f, 12f), new Vector2(52f, 52f), "close", UiPalette.Alarm, options.ClosePage);

        for (var i = 0; i < RebindablePadButton.All.Count; i++)
        {
            var button = RebindablePadButton.All[i];
            var at = i;
            options.buttonTexts.Add(BindingRow.Add(box, button.Name, button.Caption, FirstRowTop + (i * (RowHeight + RowGap)), RowHeight, 220f, UiKit.SmallSize, () => options.ChooseButton(at)));
        }

        var bottom = FirstRowTop + (RebindablePadButton.All.Count * (RowHeight + RowGap));
        UiKit.Label("Stays Put", box, UiKit.TopCentre, new Vector2(0f, bottom), new Vector2(580f, 32f), StaysPut, 18f, color: UiPalette.SoftInk);
        options.hint = UiKit.Label("Hint", box, UiKit.TopCentre, new Vector2(-110f, bottom + 40f), new Vector2(360f, 40f), PadOptions.Usage, 18f, TextAnchor.MiddleLeft, color: UiPalette.SoftInk);
        UiKit.TextButton("Reset Button", box, UiKit.TopCentre, new Vector2(185f, bottom + 40f), new Vector2(215f, 40f), "Reset buttons", UiPalette.Neutral, options.ResetButtons);

        canvas.SetActive(false);
        return (options, close);
    }
}
