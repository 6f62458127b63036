using System.Numerics;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Autoplay;

/// <summary>
/// Clicks on-screen buttons with the mouse, as a player would: the pointer goes over a part of
/// the button that nothing covers (an ad may lie over its middle), the left button goes down in
/// the next frame and comes up in the one after. A button with no uncovered part is not clicked,
/// and a click whose button has gone from under the pointer before the press (its screen hid
/// itself, a panel came over it) is given up: it would land on whatever lies there now.
/// </summary>
public sealed class ButtonClicker
{
    /// <summary>Where on a button to try, as fractions of its width and height: the middle first.</summary>
    private static readonly Vector2[] Spots =
    [
        new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f),
        new(0.1f, 0.1f), new(0.9f, 0.1f), new(0.1f, 0.9f), new(0.9f, 0.9f),
    ];

    private Selectable? _target;
    private Vector2 _point;
    private int _step;

    /// <summary>A click is under way; another is taken only once it is done.</summary>
    public bool Busy => _target is not null;

    /// <summary>Starts a click on the control, if none is under way and some part of it can be clicked; true if it started.</summary>
    public bool Click(Selectable control)
    {
        if (Busy || UncoveredPoint(control) is not { } point)
        {
            return false;
        }

        _target = control;
        _point = point;
        _step = 0;
        return true;
    }

    /// <summary>Moves the pointer and the left button for this frame's part of the click.</summary>
    public void Apply(InputFrame frame)
    {
        if (_target is null)
        {
            return;
        }

        if (_step == 1 && !StillUnder(_target, _point))
        {
            _target = null;
            return;
        }

        frame.PointerPosition = _point;
        frame.PointerInWindow = true;
        if (_step == 1)
        {
            frame.MouseButtonsHeld.Add(MouseButton.Left);
        }

        if (++_step > 2)
        {
            _target = null;
        }
    }

    /// <summary>Whether a press at the point would go to the control, as the scene stands when this frame's UI events come.</summary>
    private static bool StillUnder(Selectable control, Vector2 point) =>
        control.isActiveAndEnabled && EventSystem.HandlerOf(GameHost.Current.EventSystem.Raycast(point)) == control;

    /// <summary>The first spot of the control, in window pixels, where a click would land on it and not on something in front.</summary>
    public static Vector2? UncoveredPoint(Selectable control)
    {
        if (!control.isActiveAndEnabled || control.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return null;
        }

        var rect = control.GetComponent<RectTransform>()!.rect;
        var events = GameHost.Current.EventSystem;
        foreach (var spot in Spots)
        {
            var point = canvas.ReferenceToWindow(rect.position + (rect.size * spot));
            if (EventSystem.HandlerOf(events.Raycast(point)) == control)
            {
                return point;
            }
        }

        return null;
    }
}
