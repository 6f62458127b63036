using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// What a canvas draws, in order: the enabled graphics of its active objects, an object's own
/// graphics before its children and children in order, so the last drawn is the one the pointer
/// hits. A control's image takes the tint of its state, and an input field's placeholder is
/// drawn dimmer than typed text. A canvas nested inside is left out, as it is drawn in its own turn.
/// </summary>
public sealed class UiDrawList
{
    /// <summary>How much of its alpha a placeholder keeps.</summary>
    public const float PlaceholderAlpha = 0.55f;

    private readonly Dictionary<Image, SelectionState> _states = [];
    private readonly HashSet<Text> _placeholders = [];
    private readonly List<UiDrawItem> _items = [];

    /// <summary>The canvas's items; the list is reused by the next call.</summary>
    public IReadOnlyList<UiDrawItem> Collect(Canvas canvas)
    {
        _states.Clear();
        _placeholders.Clear();
        _items.Clear();
        CollectControls(canvas.gameObject, canvas);
        CollectGraphics(canvas.gameObject, canvas);
        return _items;
    }

    private static bool Skipped(GameObject obj, Canvas canvas) =>
        !obj.activeInHierarchy || (obj != canvas.gameObject && obj.GetComponent<Canvas>() is { isActiveAndEnabled: true });

    private void CollectControls(GameObject obj, Canvas canvas)
    {
        if (Skipped(obj, canvas))
        {
            return;
        }

        foreach (var control in obj.GetComponents<Selectable>())
        {
            if (!control.isActiveAndEnabled)
            {
                continue;
            }

            var image = control is Button button ? button.targetGraphic : control.GetComponent<Image>();
            if (image is not null)
            {
                _states[image] = control.state;
            }

            if (control is InputField { placeholder: { } placeholder })
            {
                _placeholders.Add(placeholder);
            }
        }

        for (var i = 0; i < obj.transform.childCount; i++)
        {
            CollectControls(obj.transform.GetChild(i).gameObject, canvas);
        }
    }

    private void CollectGraphics(GameObject obj, Canvas canvas)
    {
        if (Skipped(obj, canvas))
        {
            return;
        }

        foreach (var graphic in obj.GetComponents<Graphic>())
        {
            if (graphic.isActiveAndEnabled)
            {
                _items.Add(new UiDrawItem(graphic, ColourOf(graphic)));
            }
        }

        for (var i = 0; i < obj.transform.childCount; i++)
        {
            CollectGraphics(obj.transform.GetChild(i).gameObject, canvas);
        }
    }

    private Color ColourOf(Graphic graphic)
    {
        var color = graphic.drawColor;
        if (graphic is Image image && _states.TryGetValue(image, out var state))
        {
            return WidgetTint.Apply(color, state);
        }

        return graphic is Text text && _placeholders.Contains(text) ? color.WithAlpha(color.a * PlaceholderAlpha) : color;
    }
}
