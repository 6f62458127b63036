using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>A row of a settings page that moves controls: what the control does at the left, a button showing the control at the right.</summary>
internal static class BindingRow
{
    private const float Width = 580f;

    /// <summary>Adds the row; the button's text, which shows the control, is handed back.</summary>
    public static Text Add(Transform box, string name, string caption, float top, float height, float buttonWidth, float fontSize, Action choose)
    {
        var row = UiKit.Panel(name + " Row", box, UiKit.TopCentre, new Vector2(0f, top), new Vector2(Width, height), UiPalette.Inset).transform;
        UiKit.Label("Caption", row, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(Width - buttonWidth - 24f, height), caption, fontSize + 1f, TextAnchor.MiddleLeft);
        var button = UiKit.TextButton(name + " Button", row, new Vector2(1f, 0.5f), new Vector2(-4f, 0f), new Vector2(buttonWidth, height - 4f), string.Empty, UiPalette.Action, choose);
        var text = button.GetComponentInChildren<Text>()!;
        text.fontSize = fontSize;
        return text;
    }
}
