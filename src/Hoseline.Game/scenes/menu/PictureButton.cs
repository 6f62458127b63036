/*
 * Builds menu buttons in two layers: Plain makes the rounded, clickable image, and Build adds a
 * picture area and two lines of text to it. Build draws nothing into the picture but returns it,
 * so the caller has to fill it.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Scenes.Ui;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>A big button showing a picture drawn in code, with a caption and a short line under it.</summary>
internal static class PictureButton
{
    public static (Button Button, ShapeGraphic Picture) Build(string name, Transform parent, Vector2 pin, Vector2 offset, Vector2 size, string caption, string line, Action onClick)
    {
        var button = Plain(name, parent, pin, offset, size, UiPalette.Inset, onClick);
        // Leaves 12 at the top and sides and 80 below for the text, which reaches 78 up from the
        // bottom edge. A 380 by 330 button gets a 356 by 238 picture.
        var pictureSize = new Vector2(size.X - 24f, size.Y - 92f);
        var picture = Sketch.Picture("Picture", button.transform, UiKit.TopCentre, new Vector2(0f, 12f), pictureSize, 12f);
        UiKit.Label("Caption", button.transform, new Vector2(0.5f, 1f), new Vector2(0f, -38f), new Vector2(size.X - 20f, 40f), caption, 30f, style: FontStyle.Bold);
        UiKit.Label("Line", button.transform, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(size.X - 20f, 28f), line, UiKit.SmallSize, color: UiPalette.SoftInk);
        return (button, picture);
    }

    /// <summary>A rounded button with nothing on it yet.</summary>
    public static Button Plain(string name, Transform parent, Vector2 pin, Vector2 offset, Vector2 size, Color color, Action? onClick = null)
    {
        var image = UiKit.Node(name, parent, pin, offset, size).AddComponent<Image>();
        UiKit.Round(image, color, 18f);
        var button = image.gameObject.AddComponent<Button>();
        // Without an action the button has no listener from here, and the caller can add one to
        // onClick later.
        if (onClick is not null)
        {
            button.onClick.AddListener(onClick);
        }

        return button;
    }
}
