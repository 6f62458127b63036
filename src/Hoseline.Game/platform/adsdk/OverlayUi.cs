using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Platform.AdSdk;

/// <summary>Small builders for the ad SDK's overlays, which are ordinary engine UI under the SDK's own canvas.</summary>
internal static class OverlayUi
{
    /// <summary>A coloured panel with its pivot at <paramref name="anchor"/> of its parent (0,0 top-left … 1,1 bottom-right).</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 size, Color color)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.rectTransform.SetAnchoredRect(anchor, Vector2.Zero, size);
        image.color = color;
        return image;
    }

    /// <summary>A panel over the whole of its parent.</summary>
    public static Image Fill(string name, Transform parent, Color color)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.rectTransform.Stretch();
        image.color = color;
        return image;
    }

    /// <summary>A centred label over the whole of its parent; labels let clicks through.</summary>
    public static Text Label(string name, Transform parent, string text, float fontSize, Vector2 offset = default)
    {
        var label = new GameObject(name, parent).AddComponent<Text>();
        label.rectTransform.Stretch();
        label.rectTransform.anchoredPosition = offset;
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = TextAnchor.MiddleCentre;
        return label;
    }

    public static Button Clickable(Image image, Action onClick)
    {
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }
}
