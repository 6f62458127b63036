using System.Runtime.CompilerServices;
using Hoseline.Engine.UI;
using Image = Hoseline.Engine.UI.Image;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// A 64-bit digest of everything the UI renderer's picture depends on: the window size, each
/// canvas's scale and draw list (graphic, rectangle, colour and every setting the painters
/// read), the keyboard selection's outline and the caret's place and blink phase. Two frames
/// with the same digest draw the same UI, so a cached picture of it can be reused.
/// </summary>
public sealed class UiFingerprint
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    private readonly UiDrawList _list = new();
    private ulong _hash;

    /// <summary>How many things the UI taken last by <see cref="Of"/> draws: graphics, the selection outline and the caret.</summary>
    public int Marks { get; private set; }

    /// <summary>The digest of the UI as it stands, or null if it holds a graphic the digest does not know, which must then be drawn every frame.</summary>
    public ulong? Of(EventSystem events, int windowWidth, int windowHeight, float unscaledTime)
    {
        _hash = Offset;
        Marks = 0;
        Add(windowWidth);
        Add(windowHeight);
        foreach (var canvas in events.Canvases)
        {
            Add(canvas.scaleFactor);
            foreach (var item in _list.Collect(canvas))
            {
                if (!AddGraphic(item))
                {
                    return null;
                }

                Marks++;
            }

            Add(-1);
        }

        if (events.CurrentSelection is { isActiveAndEnabled: true } selected)
        {
            Add(RuntimeHelpers.GetHashCode(selected));
            Add(selected.rectTransform.rect);
            Marks++;
        }

        if (events.FocusedField is { isActiveAndEnabled: true } field)
        {
            Add(RuntimeHelpers.GetHashCode(field));
            Add(field.caretPosition);
            Add(unscaledTime % (2f * UiRenderer.CaretBlinkSeconds) < UiRenderer.CaretBlinkSeconds ? 1 : 0);
            Marks++;
        }

        return _hash;
    }

    private bool AddGraphic(UiDrawItem item)
    {
        Add(RuntimeHelpers.GetHashCode(item.Graphic));
        Add(item.Graphic.rectTransform.rect);
        Add(item.Color.r);
        Add(item.Color.g);
        Add(item.Color.b);
        Add(item.Color.a);
        switch (item.Graphic)
        {
            case Image image:
                Add(image.sprite);
                Add((int)image.type);
                Add((int)image.fillMethod);
                Add(image.fillOrigin);
                Add(image.fillClockwise ? 1 : 0);
                Add(image.fillAmount);
                Add(image.cornerRadius);
                return true;
            case Text text:
                Add(text.text);
                Add(text.fontSize);
                Add((int)text.alignment);
                Add((int)text.fontStyle);
                return true;
            case ShapeGraphic shapes:
                AddShapes(shapes);
                return true;
            default:
                return false;
        }
    }

    private void AddShapes(ShapeGraphic graphic)
    {
        Add((int)graphic.clip);
        Add(graphic.clipCornerRadius);
        Add(graphic.borderWidth);
        Add(graphic.borderColor);
        Add(graphic.shapes.Count);
        foreach (var shape in graphic.shapes)
        {
            Add((int)shape.Kind);
            Add(shape.Size);
            Add(shape.Closed ? 1 : 0);
            Add(shape.Color);
            foreach (var point in graphic.PointsOf(shape))
            {
                Add(point.X);
                Add(point.Y);
            }
        }
    }

    private void Add(Engine.Core.Color color)
    {
        Add(color.r);
        Add(color.g);
        Add(color.b);
        Add(color.a);
    }

    private void Add(Rect rect)
    {
        Add(rect.x);
        Add(rect.y);
        Add(rect.width);
        Add(rect.height);
    }

    private void Add(string? text)
    {
        if (text is null)
        {
            Add(-2);
            return;
        }

        Add(text.Length);
        foreach (var c in text)
        {
            Add(c);
        }
    }

    private void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    private void Add(int value)
    {
        _hash = (_hash ^ (uint)value) * Prime;
        _hash ^= _hash >> 29;
    }
}
