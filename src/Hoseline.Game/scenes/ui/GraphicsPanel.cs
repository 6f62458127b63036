using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The settings' graphics and captions page, on a canvas of its own in front of the settings
/// panel that opens it: a row per setting, its name and a button showing the choice, which
/// steps it on. Narrow enough to stand clear of the MREC at the left, and between the banners.
/// </summary>
internal static class GraphicsPanel
{
    public const string Title = "Graphics and captions";

    private const float RowHeight = 50f;
    private const float FirstRowTop = 86f;

    public static (GraphicsOptions Options, Button Close) Build(Transform root, AudioSource click)
    {
        var (canvas, box) = UiKit.TitledBox("Graphics Panel", root, sortingOrder: 21, new Vector2(640f, 540f), Title);
        var options = canvas.AddComponent<GraphicsOptions>();
        options.buttonSound = click;
        var close = UiKit.IconButton("Close Button", box, UiKit.TopRight, new Vector2(-16f, 16f), new Vector2(60f, 60f), "close", UiPalette.Alarm, options.ClosePage);

        var rows = new (string Caption, Action Step, Action<Text> Keep)[]
        {
            ("Display", options.DisplayBtn, t => options.displayValue = t),
            ("Window size", options.WindowSizeBtn, t => options.windowSizeValue = t),
            ("3D detail", options.RenderScaleBtn, t => options.renderScaleValue = t),
            ("Sun shadows", options.ShadowsBtn, t => options.shadowsValue = t),
            ("Frame rate", options.FrameCapBtn, t => options.frameCapValue = t),
            ("Vertical sync", options.VSyncBtn, t => options.vsyncValue = t),
            ("Caption size", options.CaptionSizeBtn, t => options.captionSizeValue = t),
            ("Caption box", options.CaptionBackgroundBtn, t => options.captionBackgroundValue = t),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            var (caption, step, keep) = rows[i];
            var row = UiKit.Panel(caption + " Row", box, UiKit.TopCentre, new Vector2(0f, FirstRowTop + (i * (RowHeight + 6f))), new Vector2(580f, RowHeight), UiPalette.Inset).transform;
            UiKit.Label("Caption", row, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(260f, 44f), caption, UiKit.LabelSize, TextAnchor.MiddleLeft, FontStyle.Bold);
            var button = UiKit.TextButton(caption + " Button", row, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(250f, 40f), string.Empty, UiPalette.Action, step);
            keep(button.GetComponentInChildren<Text>()!);
        }

        canvas.SetActive(false);
        return (options, close);
    }
}
