using Hoseline.Engine.Core;

namespace Hoseline.Engine.UI;

/// <summary>
/// Something a canvas draws in its element's rectangle. Graphics are drawn in hierarchy order,
/// a parent before its children and a child before its later siblings, so later ones cover
/// earlier ones; the pointer hits the front-most one that is a raycast target. A graphic brings
/// a RectTransform to its object if it has none.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rectTransform;

    public Color color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; when false the pointer passes through to what lies behind.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => _rectTransform ??= RectTransform.On(gameObject);

    /// <summary>The colour to draw with: <see cref="color"/> with its alpha multiplied by the canvas groups above.</summary>
    public Color drawColor => color.WithAlpha(color.a * GroupState.Of(gameObject).Alpha);

    internal override void OnAttached()
    {
        base.OnAttached();
        _rectTransform = RectTransform.On(gameObject);
    }
}
