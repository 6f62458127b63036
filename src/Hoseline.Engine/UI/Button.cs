namespace Hoseline.Engine.UI;

/// <summary>
/// A control that does something when clicked: the pointer goes down on it and comes up on it
/// again (it may leave and come back in between), or the keyboard presses it (Enter when
/// selected, Esc when it is the cancel button). A button that is not interactable still takes
/// the pointer from what lies behind it, but does nothing.
/// </summary>
public sealed class Button : Selectable
{
    private Image? _targetGraphic;

    public Button()
    {
        onClick = new ButtonClickedEvent(this);
    }

    public ButtonClickedEvent onClick { get; }

    /// <summary>The image the renderer tints by <see cref="Selectable.state"/>; the image on the button's own object unless set.</summary>
    public Image? targetGraphic
    {
        get => _targetGraphic ?? GetComponent<Image>();
        set => _targetGraphic = value;
    }

    /// <summary>Whether Esc presses this button (the front-most such one is pressed).</summary>
    public bool isCancel { get; set; }

    /// <summary>Whether Tab, Enter and Esc can reach this button; one that cannot is for the pointer only, and the keyboard passes it by.</summary>
    public bool navigable { get; set; } = true;

    /// <summary>Runs <see cref="onClick"/> as a click would, without the pointer; nothing when the button is inactive, disabled or not interactable.</summary>
    /// <returns>Whether the listeners ran.</returns>
    public bool Press()
    {
        if (!isActiveAndEnabled || !IsInteractable())
        {
            return false;
        }

        onClick.Invoke();
        return true;
    }
}
