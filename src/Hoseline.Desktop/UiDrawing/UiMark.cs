using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// One thing the UI draws in a frame, at its canvas's scale: a graphic in the colour it is drawn
/// in (tints and fades applied), the selection outline round a control's rectangle, or the caret
/// before character <see cref="CaretIndex"/> of a text, in the text's colour.
/// </summary>
public readonly record struct UiMark(UiMarkKind Kind, Component Source, Rect Rect, Color Color, float Scale, int CaretIndex = 0)
{
    public static UiMark Of(UiDrawItem item, float scale) => new(UiMarkKind.Graphic, item.Graphic, item.Graphic.rectTransform.rect, item.Color, scale);

    public static UiMark FocusOn(Selectable control, float scale) => new(UiMarkKind.Focus, control, control.rectTransform.rect, default, scale);

    public static UiMark CaretIn(Text text, int index, float scale) => new(UiMarkKind.Caret, text, text.rectTransform.rect, text.drawColor, scale, index);

    /// <summary>The graphic and its colour, for a graphic's mark.</summary>
    public UiDrawItem Item => new((Graphic)Source, Color);
}
