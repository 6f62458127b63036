using System.Numerics;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.Hosting;

/// <summary>
/// Working the UI as a player would: through the scripted pointer and keys, so that every
/// click goes through hit testing and a covered or disabled button is not clicked. Each helper
/// expects the left button and the keys it uses to be up when it starts, and leaves them up.
/// </summary>
public sealed partial class HeadlessHost
{
    /// <summary>Clicks at the middle of the button as it sits on screen now.</summary>
    /// <returns>Whether its onClick ran.</returns>
    public bool Click(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var clicked = false;
        Action witness = () => clicked = true;
        button.onClick.AddListener(witness);
        try
        {
            Click(button.rectTransform.rect.centre);
        }
        finally
        {
            button.onClick.RemoveListener(witness);
        }

        return clicked;
    }

    /// <summary>Clicks the button of the active object at that path, "Canvas/Panel/PlayBtn"; throws when there is none.</summary>
    public bool Click(string path)
    {
        var button = Objects.FindAll<Button>(includeInactive: false).Find(b => b.gameObject.Path == path)
            ?? throw new InvalidOperationException($"No active object at '{path}' has a button.");
        return Click(button);
    }

    /// <summary>Presses and releases the left button at a point in canvas reference units, a frame each.</summary>
    public void Click(Vector2 referencePoint)
    {
        PointerAt(referencePoint);
        Script.Hold(MouseButton.Left);
        Step();
        Script.Release(MouseButton.Left);
        Step();
    }

    /// <summary>Puts the pointer over a point in canvas reference units; it takes effect at the next step.</summary>
    public void PointerAt(Vector2 referencePoint) => Script.MovePointer(referencePoint * Canvas.ScaleFor(Window));

    /// <summary>Puts the pointer over the middle of an element.</summary>
    public void PointerAt(RectTransform element) => PointerAt(element.rect.centre);

    /// <summary>Holds a key for one frame and releases it in the next.</summary>
    public void PressKey(Key key)
    {
        Script.Hold(key);
        Step();
        Script.Release(key);
        Step();
    }

    /// <summary>Holds a gamepad button for one frame and releases it in the next.</summary>
    public void PressPad(GamepadButton button)
    {
        Script.Hold(button);
        Step();
        Script.Release(button);
        Step();
    }
}
