using System.Runtime.CompilerServices;
using Hoseline.Engine.UI;
using Image = Hoseline.Engine.UI.Image;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// 64-bit digests of what the UI renderer draws. A graphic's digest covers its identity, its
/// rectangle, its colour, its canvas's scale and every setting its painter reads, so a graphic
/// drawn with the same digest twice looks the same both times. A picture's digest covers the
/// window size and the digests of the graphics in it, in order: two equal digests mean the same
/// picture, which can then be kept.
/// </summary>
public sealed class UiFingerprint
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    private ulong _hash;

    /// <summary>The digest of a graphic as drawn at a canvas scale, or null for a kind of graphic it does not know, which must then count as changed every frame.</summary>
    public ulong? Of(UiDrawItem item, float scale)
    {
        _hash = Offset;
        Add(scale);
        return AddGraphic(item) ? _hash : null;
    }

    /// <summary>The digest of a picture of the window's size holding graphics of these digests, drawn in this order.</summary>
    public ulong Picture(int windowWidth, int windowHeight, ReadOnlySpan<ulong> graphics)
    {
        _hash = Offset;
        Add(windowWidth);
        Add(windowHeight);
        foreach (var graphic in graphics)
        {
            Add((int)graphic);
            Add((int)(graphic >> 32));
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
