using System.Numerics;
using System.Runtime.InteropServices;

namespace Hoseline.Engine.Input;

/// <summary>
/// The input the engine and game read during a frame. The host calls <see cref="BeginFrame"/>
/// once at the start of every frame; comparing with the previous frame gives the pressed and
/// released edges. Virtual input set by tests or the built-in player goes through the same
/// actions and axes and, like a key, takes effect at the next <see cref="BeginFrame"/>.
/// </summary>
public sealed class InputState
{
    public const float DefaultDeadZone = 0.15f;

    private readonly Dictionary<string, ButtonSlot> _buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AxisSlot> _axes = new(StringComparer.Ordinal);
    private readonly HashSet<GamepadButton> _gamepadButtons = [];
    private readonly HashSet<GamepadButton> _previousGamepadButtons = [];
    private readonly HashSet<GamepadButton> _consumedGamepadButtons = [];
    private readonly float[] _gamepadAxes = new float[InputFrame.AxisCount];
    private HashSet<Key> _keys = [];
    private HashSet<Key> _previousKeys = [];
    private HashSet<MouseButton> _mouseButtons = [];
    private HashSet<MouseButton> _previousMouseButtons = [];
    private float _deadZone = DefaultDeadZone;

    public InputState()
        : this(InputBindings.CreateDefault())
    {
    }

    public InputState(InputBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        bindings.Freeze();
        foreach (var button in bindings.Buttons)
        {
            _buttons.Add(button.Name, new ButtonSlot(button));
        }

        foreach (var axis in bindings.Axes)
        {
            _axes.Add(axis.Name, new AxisSlot(axis));
        }
    }

    /// <summary>Pointer position in window pixels, origin at the top-left, y growing downward.</summary>
    public Vector2 MousePosition { get; private set; }

    public bool PointerInWindow { get; private set; }

    /// <summary>
    /// Pointer movement in pixels since the last frame; zero unless the pointer was in the window
    /// on both frames, so the first frame and a re-entry do not jump.
    /// </summary>
    public Vector2 MouseDelta { get; private set; }

    public Vector2 MouseScrollDelta { get; private set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public string InputString { get; private set; } = string.Empty;

    public bool GamepadConnected { get; private set; }

    /// <summary>Whether an overlay holds the game in this frame: the game's own reads through <see cref="GameInput"/> then see nothing.</summary>
    public bool HeldThisFrame { get; internal set; }

    /// <summary>Stick and trigger values at or below this magnitude read as zero.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set
        {
            if (!(value >= 0f && value < 1f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Dead zone must be at least 0 and below 1.");
            }

            _deadZone = value;
        }
    }

    public void BeginFrame(InputFrame raw, float unscaledDeltaTime)
    {
        ArgumentNullException.ThrowIfNull(raw);
        if (!float.IsFinite(unscaledDeltaTime) || unscaledDeltaTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(unscaledDeltaTime), unscaledDeltaTime, "Frame time must be a finite, non-negative number of seconds.");
        }

        MouseDelta = PointerInWindow && raw.PointerInWindow ? raw.PointerPosition - MousePosition : Vector2.Zero;
        MousePosition = raw.PointerPosition;
        PointerInWindow = raw.PointerInWindow;
        MouseScrollDelta = raw.WheelDelta;
        InputString = raw.TypedCharacters.Count == 0
            ? string.Empty
            : new string(CollectionsMarshal.AsSpan(raw.TypedCharacters));

        (_keys, _previousKeys) = (_previousKeys, _keys);
        CopyInto(raw.KeysHeld, _keys);
        (_mouseButtons, _previousMouseButtons) = (_previousMouseButtons, _mouseButtons);
        CopyInto(raw.MouseButtonsHeld, _mouseButtons);
        ReadGamepad(raw);

        foreach (var slot in _buttons.Values)
        {
            slot.WasHeld = slot.Held;
            slot.Held = slot.VirtualHeld || IsHeld(slot);
        }

        foreach (var slot in _axes.Values)
        {
            UpdateAxis(slot, unscaledDeltaTime);
        }
    }

    public bool GetKey(Key key) => _keys.Contains(key);

    public bool GetKeyDown(Key key) => _keys.Contains(key) && !_previousKeys.Contains(key);

    public bool GetKeyUp(Key key) => !_keys.Contains(key) && _previousKeys.Contains(key);

    public bool GetMouseButton(MouseButton button) => _mouseButtons.Contains(button);

    public bool GetMouseButtonDown(MouseButton button) =>
        _mouseButtons.Contains(button) && !_previousMouseButtons.Contains(button);

    public bool GetMouseButtonUp(MouseButton button) =>
        !_mouseButtons.Contains(button) && _previousMouseButtons.Contains(button);

    public bool GetGamepadButton(GamepadButton button) => _gamepadButtons.Contains(button);

    public bool GetGamepadButtonDown(GamepadButton button) =>
        _gamepadButtons.Contains(button) && !_previousGamepadButtons.Contains(button);

    /// <summary>
    /// The UI has used this press of the pad's button (South pressed a menu button): from this
    /// frame until the button is let go the actions bound to it read it as released, so the press
    /// that closes a panel over the mission does not also spray or brake.
    /// </summary>
    public void ConsumeGamepadButton(GamepadButton button)
    {
        if (!_gamepadButtons.Contains(button) || !_consumedGamepadButtons.Add(button))
        {
            return;
        }

        foreach (var slot in _buttons.Values)
        {
            slot.Held = slot.VirtualHeld || IsHeld(slot);
        }
    }

    /// <summary>
    /// The axis with the dead zone removed and the rest rescaled, so the value still starts at 0
    /// and reaches full deflection at the end of travel.
    /// </summary>
    public float GetGamepadAxis(GamepadAxis axis)
    {
        var value = _gamepadAxes[InputFrame.AxisIndex(axis)];
        var magnitude = MathF.Abs(value);
        return magnitude <= _deadZone ? 0f : MathF.Sign(value) * (magnitude - _deadZone) / (1f - _deadZone);
    }

    /// <summary>The axis eased like a joystick: keys move it at the axis' smoothing rate.</summary>
    public float GetAxis(string name) => FindAxis(name).Value;

    /// <summary>The axis without easing: -1, 0 or 1 from keys, or the analogue value.</summary>
    public float GetAxisRaw(string name) => FindAxis(name).Raw;

    public bool GetButton(string name) => FindButton(name).Held;

    public bool GetButtonDown(string name)
    {
        var slot = FindButton(name);
        return slot.Held && !slot.WasHeld;
    }

    public bool GetButtonUp(string name)
    {
        var slot = FindButton(name);
        return !slot.Held && slot.WasHeld;
    }

    public void SetVirtualButton(string action, bool held) => FindButton(action).VirtualHeld = held;

    /// <summary>
    /// Puts the action on these pad buttons in place of those it is bound to, from the next frame
    /// (the player's own choice of buttons); its keys, mouse buttons and triggers stay. The UI's
    /// own use of the pad (South presses, East goes back) is not an action and does not move.
    /// </summary>
    public void SetGamepadButtons(string action, IReadOnlyList<GamepadButton> buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        foreach (var button in buttons)
        {
            if (!Enum.IsDefined(button))
            {
                throw new ArgumentOutOfRangeException(nameof(buttons), button, "Not a gamepad button.");
            }
        }

        FindButton(action).GamepadButtons = [.. buttons];
    }

    /// <summary>The pad buttons that hold the action now.</summary>
    public IReadOnlyList<GamepadButton> GamepadButtonsOf(string action) => FindButton(action).GamepadButtons;

    /// <summary>Holds the axis at <paramref name="value"/> (clamped to -1..1) until changed.</summary>
    public void SetVirtualAxis(string axis, float value)
    {
        if (float.IsNaN(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "A virtual axis value must be a number.");
        }

        FindAxis(axis).Virtual = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Releases every virtual button and returns every virtual axis to zero.</summary>
    public void ClearVirtual()
    {
        foreach (var slot in _buttons.Values)
        {
            slot.VirtualHeld = false;
        }

        foreach (var slot in _axes.Values)
        {
            slot.Virtual = 0f;
        }
    }

    private static void CopyInto<T>(HashSet<T> from, HashSet<T> to)
    {
        to.Clear();
        foreach (var item in from)
        {
            to.Add(item);
        }
    }

    private static float LargerMagnitude(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;

    private void ReadGamepad(InputFrame raw)
    {
        // A disconnected pad reads as released, whatever the backend left in the frame.
        GamepadConnected = raw.GamepadConnected;
        CopyInto(_gamepadButtons, _previousGamepadButtons);
        _gamepadButtons.Clear();
        Array.Clear(_gamepadAxes);
        if (!GamepadConnected)
        {
            _consumedGamepadButtons.Clear();
            return;
        }

        CopyInto(raw.GamepadButtonsHeld, _gamepadButtons);
        _consumedGamepadButtons.IntersectWith(_gamepadButtons);
        for (var i = 0; i < _gamepadAxes.Length; i++)
        {
            var axis = (GamepadAxis)i;
            var value = raw.GetGamepadAxis(axis);
            var min = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
            _gamepadAxes[i] = float.IsNaN(value) ? 0f : Math.Clamp(value, min, 1f);
        }
    }

    private bool IsHeld(ButtonSlot slot)
    {
        var binding = slot.Binding;
        foreach (var key in binding.Keys)
        {
            if (_keys.Contains(key))
            {
                return true;
            }
        }

        foreach (var button in binding.MouseButtons)
        {
            if (_mouseButtons.Contains(button))
            {
                return true;
            }
        }

        foreach (var button in slot.GamepadButtons)
        {
            if (_gamepadButtons.Contains(button) && !_consumedGamepadButtons.Contains(button))
            {
                return true;
            }
        }

        foreach (var (axis, threshold) in binding.GamepadAxes)
        {
            if (_gamepadAxes[(int)axis] > threshold)
            {
                return true;
            }
        }

        return false;
    }

    private bool AnyKeyHeld(List<Key> keys)
    {
        foreach (var key in keys)
        {
            if (_keys.Contains(key))
            {
                return true;
            }
        }

        return false;
    }

    private void UpdateAxis(AxisSlot slot, float deltaTime)
    {
        var binding = slot.Binding;

        // Opposite keys held together cancel out.
        var keys = (AnyKeyHeld(binding.PositiveKeys) ? 1f : 0f) - (AnyKeyHeld(binding.NegativeKeys) ? 1f : 0f);
        slot.SmoothedKeys = MoveTowards(slot.SmoothedKeys, keys, binding.SmoothingRate * deltaTime);

        // Analogue sources compete with the keys: the strongest one wins.
        var analogue = slot.Virtual;
        foreach (var (axis, inverted) in binding.GamepadAxes)
        {
            var value = GetGamepadAxis(axis);
            analogue = LargerMagnitude(analogue, inverted ? -value : value);
        }

        // Pointer movement is a per-frame amount rather than a position, so it adds on top.
        var pointer = 0f;
        foreach (var (axis, unitsPerPixel) in binding.PointerAxes)
        {
            pointer += axis == PointerAxis.X ? MouseDelta.X * unitsPerPixel : -MouseDelta.Y * unitsPerPixel;
        }

        slot.Raw = LargerMagnitude(keys, analogue) + pointer;
        slot.Value = LargerMagnitude(slot.SmoothedKeys, analogue) + pointer;
    }

    private ButtonSlot FindButton(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _buttons.TryGetValue(name, out var slot)
            ? slot
            : throw new ArgumentException(
                _axes.ContainsKey(name) ? $"'{name}' is an input axis, not a button action." : $"No input button action is named '{name}'.",
                nameof(name));
    }

    private AxisSlot FindAxis(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _axes.TryGetValue(name, out var slot)
            ? slot
            : throw new ArgumentException(
                _buttons.ContainsKey(name) ? $"'{name}' is a button action, not an input axis." : $"No input axis is named '{name}'.",
                nameof(name));
    }
}
