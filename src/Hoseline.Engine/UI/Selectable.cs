using Hoseline.Engine.Core;

namespace Hoseline.Engine.UI;

/// <summary>
/// A control the pointer or keyboard works: a button, a hold button or an input field. The
/// pointer reaches it through a graphic on its object or below it; the nearest enabled control
/// above the graphic hit handles the pointer. A control brings a RectTransform to its object if
/// it has none.
/// </summary>
public abstract class Selectable : Behaviour
{
    public bool interactable { get; set; } = true;

    public RectTransform rectTransform => RectTransform.On(gameObject);

    public SelectionState state
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }

            var events = EventSystem.For(Host);
            if (events.Pressed == this && events.Hovered == this)
            {
                return SelectionState.Pressed;
            }

            return events.Hovered == this || events.CurrentSelection == this || events.FocusedField == this
                ? SelectionState.Highlighted
                : SelectionState.Normal;
        }
    }

    /// <summary>True when its own switch and every canvas group above allow it to respond.</summary>
    public bool IsInteractable() => interactable && GroupState.Of(gameObject).Interactable;

    internal override void OnAttached()
    {
        base.OnAttached();
        RectTransform.On(gameObject);
    }
}
