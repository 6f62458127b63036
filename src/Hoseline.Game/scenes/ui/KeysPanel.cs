using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.State;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The settings' keys page, on a canvas of its own in front of the settings panel: a compact row
/// per key of play, its task and a button showing its key, a hint line and a reset button.
/// </summary>
internal static class KeysPanel
{
    public const string Title = "Keys";

    private const float RowHeight = 30f;
    private const float RowGap = 4f;
    private const float FirstRowTop = 72f;

    public static (KeysOptions Options, Button Close) Build(Transform root, AudioSource click)
    {
        var (canvas, box) = UiKit.TitledBox("Keys Panel", root, sortingOrder: 21, new Vector2(640f, 566f), Title);
        var options = canvas.AddComponent<KeysOptions>();
        options.buttonSound = click;
        var close = UiKit.IconButton("Close Button", box, UiKit.TopRight, new Vector2(-16f, 12f), new Vector2(52f, 52f), "close", UiPalette.Alarm, options.ClosePage);

        for (var i = 0; i < RebindableKey.All.Count; i++)
        {
            var key = RebindableKey.All[i];
            var at = i;
            options.keyTexts.Add(BindingRow.Add(box, key.Name, key.Caption, FirstRowTop + (i * (RowHeight + RowGap)), RowHeight, 200f, 18f, () => options.ChooseKey(at)));
        }

        var bottom = FirstRowTop + (RebindableKey.All.Count * (RowHeight + RowGap));
        options.hint = UiKit.Label("Hint", box, UiKit.TopCentre, new Vector2(-90f, bottom + 6f), new Vector2(400f, 40f), KeysOptions.Usage, 17f, TextAnchor.MiddleLeft, color: UiPalette.SoftInk);
        UiKit.TextButton("Reset Button", box, UiKit.TopCentre, new Vector2(205f, bottom + 6f), new Vector2(170f, 40f), "Reset keys", UiPalette.Neutral, options.ResetKeys);

        canvas.SetActive(false);
        return (options, close);
    }
}
