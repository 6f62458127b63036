using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.UI;

/// <summary>
/// Where a UI element sits inside its parent's rectangle. Anchors are fractions of the parent
/// rectangle (0,0 its top-left, 1,1 its bottom-right); the element's size is the span between
/// its anchors plus <see cref="sizeDelta"/>, and its pivot sits <see cref="anchoredPosition"/>
/// away from the anchor reference point (the point between the anchors that the pivot names).
/// The parent rectangle is that of the nearest parent with a RectTransform, or the canvas at the
/// top (a canvas-sized one when there is no canvas); the object holding the canvas always fills
/// it. The transform's local scale (x, y) scales the element and everything inside it about its
/// pivot; its local position is not used.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 anchorMin { get; set; } = Half;

    public Vector2 anchorMax { get; set; } = Half;

    /// <summary>The point of the element, as fractions of its size, that placement and scaling refer to.</summary>
    public Vector2 pivot { get; set; } = Half;

    public Vector2 anchoredPosition { get; set; }

    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The element's rectangle in canvas reference units, with every scale above it applied.</summary>
    public Rect rect => Resolve().Placed;

    /// <summary>Anchors and pivot at one point of the parent (0,0 top-left … 1,1 bottom-right), the pivot offset by <paramref name="position"/>.</summary>
    public void SetAnchoredRect(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public void Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = Half;
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
    }

    /// <summary>A fixed size at the middle of the parent, moved by <paramref name="offset"/>.</summary>
    public void Centre(Vector2 size, Vector2 offset = default) => SetAnchoredRect(Half, offset, size);

    /// <summary>The object's RectTransform, added if it has none yet.</summary>
    internal static RectTransform On(GameObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    private Placement ParentPlacement()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<RectTransform>() is { } parentRect)
            {
                return parentRect.Resolve();
            }

            if (t.gameObject.GetComponent<Canvas>() is { } canvas)
            {
                return Placement.Root(canvas.rect);
            }
        }

        return Placement.Root(Canvas.ReferenceRect(Host.Window));
    }

    private Placement Resolve()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            return Placement.Root(canvas.rect);
        }

        var parent = ParentPlacement();
        var area = parent.Local;
        var from = area.position + (anchorMin * area.size);
        var to = area.position + (anchorMax * area.size);
        var size = Vector2.Max(to - from + sizeDelta, Vector2.Zero);
        var pivotPoint = from + ((to - from) * pivot) + anchoredPosition;
        var local = new Rect(pivotPoint.X - (pivot.X * size.X), pivotPoint.Y - (pivot.Y * size.Y), size.X, size.Y);

        // Scaling about the pivot, then by everything above: p ↦ parent(pivot + (p - pivot) * s).
        var scale = new Vector2(transform.localScale.X, transform.localScale.Y);
        return new Placement(local, scale * parent.Scale, parent.Map(pivotPoint * (Vector2.One - scale)));
    }

    /// <summary>A rectangle in its parent's unscaled frame, and the map from that frame to the canvas: p ↦ p * Scale + Offset.</summary>
    private readonly record struct Placement(Rect Local, Vector2 Scale, Vector2 Offset)
    {
        public Rect Placed => Rect.FromCorners(Map(Local.position), Map(Local.position + Local.size));

        public static Placement Root(Rect area) => new(area, Vector2.One, Vector2.Zero);

        public Vector2 Map(Vector2 point) => (point * Scale) + Offset;
    }
}
