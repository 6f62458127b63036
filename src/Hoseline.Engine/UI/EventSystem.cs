using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;

namespace Hoseline.Engine.UI;

/// <summary>
/// The host's UI events, run once a frame right after input is read. The pointer hits the
/// front-most raycast-target graphic under it: canvases are tried from the front (higher
/// sorting order, then the later made) and within a canvas the last drawn graphic wins. The
/// nearest enabled control above the graphic hit gets the left button: a button clicks when it
/// comes up on the control it went down on, a hold button is held, an input field takes the
/// focus. Tab and Shift+Tab walk the buttons and input fields of the front panel: a button is
/// selected and Enter presses it, a field takes the focus. While a field is focused it takes
/// the keyboard, but Tab ends its edit and walks on. Esc presses the front-most cancel button.
/// A press of the pointer clears the keyboard selection. While a canvas holds the game (an ad
/// over it, <see cref="OverlayHold"/>), the pointer and the keys reach that canvas alone.
/// The gamepad walks the same stops: up or left on the D-pad or the left stick as Shift+Tab, down
/// or right as Tab (<see cref="PadRepeat"/> paces a held push), South as Enter (on a field it
/// walks on, so the pre-filled text can be kept), East as Esc. It passes by the canvases that
/// play with the pad (<see cref="Canvas.playsWithGamepad"/>), and a press of South or East the
/// UI uses is kept from the game's actions until it is let go.
/// </summary>
public sealed class EventSystem
{
    private readonly InputState _input;
    private readonly OverlayHold _hold;
    private readonly GameClock _clock;
    private readonly PadRepeat _padRepeat = new();
    private readonly List<Canvas> _canvases = [];

    internal EventSystem(InputState input, OverlayHold hold, GameClock clock)
    {
        _input = input;
        _hold = hold;
        _clock = clock;
    }

    internal static EventSystem For(HostContext host) => host.Service<EventSystem>();

    /// <summary>The enabled canvases, back to front: the order to draw them in.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            Sort();
            return _canvases;
        }
    }

    /// <summary>The graphic under the pointer this frame, or null.</summary>
    public Graphic? PointerTarget { get; private set; }

    /// <summary>The control that handles the pointer target, or null.</summary>
    public Selectable? Hovered { get; private set; }

    /// <summary>The control the left button went down on while it is still down, or null.</summary>
    public Selectable? Pressed { get; private set; }

    /// <summary>The button Enter presses; set by Tab and Shift+Tab, or by game code. A selection that stops being navigable is dropped.</summary>
    public Button? CurrentSelection { get; set; }

    public InputField? FocusedField { get; private set; }

    /// <summary>The front-most raycast-target graphic at a point in window pixels, or null.</summary>
    public Graphic? Raycast(Vector2 windowPoint)
    {
        Sort();
        var holder = _hold.Holder;
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (holder is not null && canvas != holder)
            {
                continue;
            }

            var hit = HitTest(canvas.gameObject, canvas.WindowToReference(windowPoint), Above(canvas));
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Moves the focus, ending the previous field's edit after the new one has it.</summary>
    internal void Focus(InputField? field)
    {
        var previous = FocusedField;
        if (previous == field)
        {
            return;
        }

        FocusedField = field;
        field?.BeginEdit();
        previous?.EndEdit();
    }

    internal void DropFocus(InputField field)
    {
        if (FocusedField == field)
        {
            FocusedField = null;
        }
    }

    internal void Process()
    {
        var input = _input;
        DropStale();
        ProcessPointer(input);
        var padMove = _padRepeat.Step(input, _clock.unscaledDeltaTime);
        if (FocusedField is { } field)
        {
            if (input.GetKeyDown(Key.Tab))
            {
                MoveSelection(field, Backward(input));
            }
            else if (!ProcessPadOnField(input, field, padMove) && field.Edit(input))
            {
                Focus(null);
            }
        }
        else
        {
            ProcessKeyboard(input);
            ProcessPad(input, padMove);
        }
    }

    private static GroupState Above(Canvas canvas) =>
        canvas.transform.parent is { } parent ? GroupState.Of(parent.gameObject) : GroupState.None;

    /// <summary>The last drawn raycast-target graphic at the point in this subtree: children before the object itself, last first.</summary>
    private static Graphic? HitTest(GameObject obj, Vector2 point, GroupState inherited)
    {
        if (!obj.activeInHierarchy)
        {
            return null;
        }

        var state = inherited.Under(obj);
        if (!state.BlocksRaycasts)
        {
            return null;
        }

        var children = obj.transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(children[i].gameObject, point, state);
            if (hit is not null)
            {
                return hit;
            }
        }

        var components = obj.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { isActiveAndEnabled: true, raycastTarget: true } graphic && graphic.rectTransform.rect.Contains(point))
            {
                return graphic;
            }
        }

        return null;
    }

    /// <summary>The control a click on the graphic goes to: the nearest enabled one at or above it, or null.</summary>
    public static Selectable? HandlerOf(Graphic? graphic)
    {
        for (var t = graphic?.transform; t is not null; t = t.parent)
        {
            foreach (var component in t.gameObject.Components)
            {
                if (component is Selectable { isActiveAndEnabled: true } control)
                {
                    return control;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// What Tab can reach in the subtree, in draw order, all enabled, interactable and not faded
    /// out: navigable buttons, and input fields; only cancel buttons when <paramref name="cancelOnly"/>.
    /// </summary>
    private static void CollectStops(GameObject obj, GroupState inherited, bool cancelOnly, List<Selectable> found)
    {
        if (!obj.activeInHierarchy)
        {
            return;
        }

        var state = inherited.Under(obj);
        if (state.Interactable && state.Alpha > 0f)
        {
            foreach (var component in obj.Components)
            {
                if (component is Button { isActiveAndEnabled: true, interactable: true, navigable: true } button && (!cancelOnly || button.isCancel))
                {
                    found.Add(button);
                }
                else if (component is InputField { isActiveAndEnabled: true, interactable: true } field && !cancelOnly)
                {
                    found.Add(field);
                }
            }
        }

        foreach (var child in obj.transform.Children)
        {
            CollectStops(child.gameObject, state, cancelOnly, found);
        }
    }

    private void Sort() => _canvases.Sort(static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.CreationIndex.CompareTo(b.CreationIndex));

    /// <summary>
    /// The stops of the front-most canvas that has any, no further back than a canvas that blocks
    /// navigation; for the pad, canvases that play with it are passed by.
    /// </summary>
    private List<Selectable> FrontStops(bool cancelOnly, bool forPad = false) => FrontStops(cancelOnly, forPad, out _);

    private List<Selectable> FrontStops(bool cancelOnly, bool forPad, out Canvas? front)
    {
        Sort();
        var found = new List<Selectable>();
        var holder = _hold.Holder;
        front = null;
        for (var i = _canvases.Count - 1; i >= 0 && found.Count == 0; i--)
        {
            var canvas = _canvases[i];
            if ((holder is not null && canvas != holder) || (forPad && canvas.playsWithGamepad))
            {
                continue;
            }

            front = canvas;
            CollectStops(canvas.gameObject, Above(canvas), cancelOnly, found);
            if (canvas.blocksNavigation)
            {
                break;
            }
        }

        return found;
    }

    private void DropStale()
    {
        if (FocusedField is { } field && (!field.IsInteractable() || (_hold.Holder is { } holder && !field.transform.IsChildOf(holder.transform))))
        {
            Focus(null);
        }

        if (CurrentSelection is { } selection && !FrontStops(cancelOnly: false).Contains(selection) && !FrontStops(cancelOnly: false, forPad: true).Contains(selection))
        {
            CurrentSelection = null;
        }
    }

    private void ProcessPointer(InputState input)
    {
        PointerTarget = input.PointerInWindow ? Raycast(input.MousePosition) : null;
        Hovered = HandlerOf(PointerTarget);

        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            Pressed = Hovered;
            CurrentSelection = null;
            Focus(Hovered is InputField field && field.IsInteractable() ? field : null);
            if (Hovered is HoldButton hold && hold.IsInteractable())
            {
                hold.Hold();
            }
        }
        else if (Pressed is HoldButton { isHeld: true } held && (Hovered != held || !held.IsInteractable()))
        {
            // Slid off, or switched off under the pointer: released until pressed again.
            Pressed = null;
            held.Release();
        }

        if (input.GetMouseButtonUp(MouseButton.Left))
        {
            var pressed = Pressed;
            Pressed = null;
            if (pressed is HoldButton hold)
            {
                hold.Release();
            }
            else if (pressed is Button button && Hovered == button)
            {
                button.Press();
            }
        }
    }

    private void ProcessKeyboard(InputState input)
    {
        if (input.GetKeyDown(Key.Tab))
        {
            MoveSelection(CurrentSelection, Backward(input));
        }

        if (input.GetKeyDown(Key.Enter))
        {
            CurrentSelection?.Press();
        }

        if (input.GetKeyDown(Key.Escape) && FrontStops(cancelOnly: true) is [.., Button cancel])
        {
            cancel.Press();
        }
    }

    /// <summary>The pad on the front panel: a push walks the stops, South presses the selected button (selecting the first when none is), East the front-most cancel button.</summary>
    private void ProcessPad(InputState input, PadDirection move)
    {
        var south = input.GetGamepadButtonDown(GamepadButton.South);
        var east = input.GetGamepadButtonDown(GamepadButton.East);
        if (move == PadDirection.None && !south && !east)
        {
            return;
        }

        var stops = FrontStops(cancelOnly: false, forPad: true, out var front);
        if (front is { takesPadButtons: true })
        {
            return;
        }

        if (IsWalk(move, front))
        {
            MoveSelection(stops, CurrentSelection, IsBack(move));
        }

        if (south && stops.Count > 0)
        {
            input.ConsumeGamepadButton(GamepadButton.South);
            if (CurrentSelection is { } selection && stops.Contains(selection))
            {
                selection.Press();
            }
            else
            {
                MoveSelection(stops, null, backward: false);
            }
        }

        if (east && FrontStops(cancelOnly: true, forPad: true) is [.., Button cancel])
        {
            input.ConsumeGamepadButton(GamepadButton.East);
            cancel.Press();
        }
    }

    /// <summary>The pad while a field has the focus: a push or South ends its edit and walks on; true when it did.</summary>
    private bool ProcessPadOnField(InputState input, InputField field, PadDirection move)
    {
        var south = input.GetGamepadButtonDown(GamepadButton.South);
        if (move == PadDirection.None && !south)
        {
            return false;
        }

        var stops = FrontStops(cancelOnly: false, forPad: true, out var front);
        if (south)
        {
            input.ConsumeGamepadButton(GamepadButton.South);
            MoveSelection(stops, field, backward: false);
            return true;
        }

        if (!IsWalk(move, front))
        {
            return false;
        }

        MoveSelection(stops, field, IsBack(move));
        return true;
    }

    private static bool IsWalk(PadDirection move, Canvas? front) => move switch
    {
        PadDirection.Up or PadDirection.Down => true,
        PadDirection.Left or PadDirection.Right => front is not { keepsPadSideways: true },
        _ => false,
    };

    private static bool IsBack(PadDirection move) => move is PadDirection.Up or PadDirection.Left;

    private static bool Backward(InputState input) => input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);

    /// <summary>Walks from <paramref name="from"/> to the next stop (the first, or the last going back, from none): a button is selected, a field focused.</summary>
    private void MoveSelection(Selectable? from, bool backward) => MoveSelection(FrontStops(cancelOnly: false), from, backward);

    private void MoveSelection(List<Selectable> stops, Selectable? from, bool backward)
    {
        if (stops.Count == 0)
        {
            return;
        }

        var index = from is null ? -1 : stops.IndexOf(from);
        index = index < 0
            ? (backward ? stops.Count - 1 : 0)
            : (index + (backward ? stops.Count - 1 : 1)) % stops.Count;
        CurrentSelection = stops[index] as Button;
        Focus(stops[index] as InputField);
    }
}
