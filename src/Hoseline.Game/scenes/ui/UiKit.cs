using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// Builders for the mission's widgets. Every element is pinned by a point of its parent
/// (0,0 top-left … 1,1 bottom-right) that is also its pivot, so corner controls stay in their
/// corner on any window shape; sizes and offsets are 1280×720 reference units.
/// </summary>
internal static class UiKit
{
    public const float TitleSize = 40f;
    public const float ButtonTextSize = 26f;
    public const float LabelSize = 24f;
    public const float SmallSize = 20f;

    /// <summary>A picture button's icon is its first child, the caption (if any) follows it.</summary>
    public const int IconChild = 0;

    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>A root canvas drawn in front of those with a lower order.</summary>
    public static GameObject Canvas(string name, Transform parent, int sortingOrder, bool active = true)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<Canvas>().sortingOrder = sortingOrder;
        obj.SetActive(active);
        return obj;
    }

    /// <summary>An element without a picture, pinned in its parent.</summary>
    public static GameObject Node(string name, Transform parent, Vector2 pin, Vector2 offset, Vector2 size, bool active = true)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<RectTransform>().SetAnchoredRect(pin, offset, size);
        obj.SetActive(active);
        return obj;
    }

    /// <summary>An element over the whole of its parent.</summary>
    public static GameObject Filling(string name, Transform parent, bool active = true)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch();
        obj.SetActive(active);
        return obj;
    }

    /// <summary>A rounded dark panel.</summary>
    public static Image Panel(string name, Transform parent, Vector2 pin, Vector2 offset, Vector2 size, Color? color = null, bool active = true)
    {
        var image = Node(name, parent, pin, offset, size, active).AddComponent<Image>();
        Round(image, color ?? UiPalette.Panel, 18f);
        return image;
    }

    /// <summary>A dialog on a canvas of its own: the tint over what lies behind, a solid box in the middle and its title at the top.</summary>
    public static (GameObject Canvas, Transform Box) TitledBox(string name, Transform root, int sortingOrder, Vector2 size, string title)
    {
        var canvas = Canvas(name, root, sortingOrder);
        Backdrop(canvas, UiPalette.Backdrop);
        var box = Panel("Box", canvas.transform, Middle, Vector2.Zero, size, UiPalette.Solid).transform;
        Label("Title", box, TopCentre, new Vector2(0f, 20f), new Vector2(MathF.Min(600f, size.X - 40f), 56f), title, TitleSize, style: FontStyle.Bold);
        return (canvas, box);
    }

    /// <summary>A full-screen tint behind a dialog; it also keeps the pointer off what lies behind.</summary>
    public static Image Backdrop(GameObject canvas, Color color)
    {
        var image = canvas.AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 pin, Vector2 offset, Vector2 size, string text, float fontSize, TextAnchor alignment = TextAnchor.MiddleCentre, FontStyle style = FontStyle.Normal, Color? color = null)
    {
        var label = Node(name, parent, pin, offset, size).AddComponent<Text>();
        Write(label, text, fontSize, alignment, style, color ?? UiPalette.Ink);
        return label;
    }

    /// <summary>A label over the whole of its parent.</summary>
    public static Text Caption(Transform parent, string text, float fontSize, FontStyle style = FontStyle.Bold)
    {
        var label = Filling("Caption", parent).AddComponent<Text>();
        Write(label, text, fontSize, TextAnchor.MiddleCentre, style, UiPalette.Ink);
        return label;
    }

    public static Image Icon(string name, Transform parent, Vector2 pin, Vector2 offset, Vector2 size, string sprite, Color? color = null)
    {
        var icon = Node(name, parent, pin, offset, size).AddComponent<Image>();
        icon.sprite = sprite;
        icon.color = color ?? UiPalette.Ink;
        icon.raycastTarget = false;
        return icon;
    }

    /// <summary>A bright button with a caption, and an icon at its left when given one; without an action, whoever owns the button binds it.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 pin, Vector2 offset, Vector2 size, string caption, Color color, Action? onClick = null, string? sprite = null)
    {
        var image = Node(name, parent, pin, offset, size).AddComponent<Image>();
        Round(image, color, 14f);
        if (sprite is null)
        {
            Caption(image.transform, caption, ButtonTextSize);
        }
        else
        {
            var side = size.Y * 0.6f;
            Icon("Icon", image.transform, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.25f, 0f), new Vector2(side, side), sprite);
            var label = Filling("Caption", image.transform).AddComponent<Text>();
            label.rectTransform.Stretch(left: size.Y * 0.5f + side);
            Write(label, caption, ButtonTextSize, TextAnchor.MiddleLeft, FontStyle.Bold, UiPalette.Ink);
        }

        return Clicks(image, onClick);
    }

    /// <summary>A round-cornered button showing a picture, with a short caption under it when given one.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 pin, Vector2 offset, Vector2 size, string sprite, Color color, Action onClick, string? caption = null)
    {
        var image = Node(name, parent, pin, offset, size).AddComponent<Image>();
        Round(image, color, 18f);
        AddPicture(image.transform, size, sprite, caption);
        return Clicks(image, onClick);
    }

    /// <summary>An on-screen control that is held, such as a pedal or a walk arrow.</summary>
    public static HoldButton Hold(string name, Transform parent, Vector2 pin, Vector2 offset, Vector2 size, string sprite, string? caption = null, Color? color = null)
    {
        var image = Node(name, parent, pin, offset, size).AddComponent<Image>();
        Round(image, color ?? UiPalette.Control, 18f);
        AddPicture(image.transform, size, sprite, caption);
        return image.gameObject.AddComponent<HoldButton>();
    }

    public static void Round(Image image, Color color, float radius)
    {
        image.color = color;
        image.type = ImageType.Rounded;
        image.cornerRadius = radius;
    }

    private static void AddPicture(Transform button, Vector2 size, string sprite, string? caption)
    {
        if (caption is null)
        {
            var side = MathF.Min(size.X, size.Y) * 0.6f;
            Icon("Icon", button, Middle, Vector2.Zero, new Vector2(side, side), sprite);
            return;
        }

        var iconSide = MathF.Min(size.X, size.Y) * 0.5f;
        Icon("Icon", button, TopCentre, new Vector2(0f, size.Y * 0.1f), new Vector2(iconSide, iconSide), sprite);
        Label("Caption", button, BottomLeft, new Vector2(0f, -size.Y * 0.06f), new Vector2(size.X, size.Y * 0.3f), caption, SmallSize, style: FontStyle.Bold);
    }

    private static Button Clicks(Image image, Action? onClick)
    {
        var button = image.gameObject.AddComponent<Button>();
        if (onClick is not null)
        {
            button.onClick.AddListener(onClick);
        }

        return button;
    }

    private static void Write(Text label, string text, float fontSize, TextAnchor alignment, FontStyle style, Color color)
    {
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.fontStyle = style;
        label.color = color;
    }
}
