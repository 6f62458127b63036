namespace Hoseline.Engine.UI;

/// <summary>
/// A control that is held rather than clicked, for on-screen driving pedals and the like. It is
/// held from the moment the left pointer button goes down on it until that button comes up,
/// the pointer slides off it, or it stops being interactable or enabled. Sliding back on does
/// not hold it again: that takes a new press, as lifting a finger off a pedal would.
/// </summary>
public sealed class HoldButton : Selectable
{
    public HoldButton()
    {
        onDown = new UiEvent(this, nameof(onDown));
        onUp = new UiEvent(this, nameof(onUp));
    }

    public bool isHeld { get; private set; }

    public UiEvent onDown { get; }

    public UiEvent onUp { get; }

    internal void Hold()
    {
        if (!isHeld)
        {
            isHeld = true;
            onDown.Invoke();
        }
    }

    internal void Release()
    {
        if (isHeld)
        {
            isHeld = false;
            onUp.Invoke();
        }
    }

    protected override void OnDisable() => Release();
}
