using Hoseline.Engine.UI;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// Everything the UI draws in a frame, in order: the canvases back to front, each canvas's draw
/// list, then over it the keyboard selection's outline and a focused field's caret if they are
/// in that canvas. The caret shows for <see cref="CaretBlinkSeconds"/> of real time, then hides
/// for as long.
/// </summary>
public sealed class UiMarkList
{
    public const float CaretBlinkSeconds = 0.5f;

    private readonly UiDrawList _list = new();
    private readonly List<UiMark> _marks = [];

    /// <summary>The marks of the UI as it stands; the list is reused by the next call.</summary>
    public IReadOnlyList<UiMark> Collect(EventSystem events, float unscaledTime)
    {
        _marks.Clear();
        var caretShown = unscaledTime % (2f * CaretBlinkSeconds) < CaretBlinkSeconds;
        foreach (var canvas in events.Canvases)
        {
            var scale = canvas.scaleFactor;
            foreach (var item in _list.Collect(canvas))
            {
                _marks.Add(UiMark.Of(item, scale));
            }

            if (events.CurrentSelection is { isActiveAndEnabled: true } selected && InCanvas(selected, canvas))
            {
                _marks.Add(UiMark.FocusOn(selected, scale));
            }

            if (caretShown
                && events.FocusedField is { isActiveAndEnabled: true, textComponent: { isActiveAndEnabled: true } text } field
                && InCanvas(field, canvas))
            {
                _marks.Add(UiMark.CaretIn(text, field.caretPosition, scale));
            }
        }

        return _marks;
    }

    private static bool InCanvas(Selectable control, Canvas canvas) => control.gameObject.GetComponentInParent<Canvas>() == canvas;
}
