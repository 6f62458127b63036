namespace Hoseline.Engine.Input;

/// <summary>
/// The named button actions and axes the game reads, and what drives each. An
/// <see cref="InputState"/> fixes its bindings when it is created; changing them afterwards throws.
/// </summary>
public sealed class InputBindings
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    /// <summary>Sideways on foot: as <see cref="Horizontal"/> but without the arrow keys, which turn the view there.</summary>
    public const string Strafe = "Strafe";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string Brake = "Brake";
    public const string Siren = "Siren";
    public const string Hose = "Hose";
    public const string Water = "Water";
    public const string Pause = "Pause";
    public const string Recover = "Recover";

    /// <summary>Running on foot from the pad; the keyboard's Shift is read as a key.</summary>
    public const string Run = "Run";

    /// <summary>The chase or cab view from the pad; the keyboard's C is read as a key.</summary>
    public const string View = "View";

    /// <summary>Keyboard axes ease to full deflection in a third of a second.</summary>
    public const float DefaultSmoothingRate = 3f;

    public const float DefaultPointerSensitivity = 0.1f;

    private readonly List<ButtonBinding> _buttons = [];
    private readonly List<AxisBinding> _axes = [];
    private bool _frozen;

    internal IReadOnlyList<ButtonBinding> Buttons => _buttons;

    internal IReadOnlyList<AxisBinding> Axes => _axes;

    public static InputBindings CreateDefault()
    {
        var bindings = new InputBindings();

        bindings.AddAxis(Horizontal)
            .AddKeys(Key.A, Key.D)
            .AddKeys(Key.Left, Key.Right)
            .AddGamepadAxis(GamepadAxis.LeftX);
        bindings.AddAxis(Strafe)
            .AddKeys(Key.A, Key.D)
            .AddGamepadAxis(GamepadAxis.LeftX);
        bindings.AddAxis(Vertical)
            .AddKeys(Key.S, Key.W)
            .AddKeys(Key.Down, Key.Up)
            .AddGamepadAxis(GamepadAxis.LeftY, inverted: true);
        bindings.AddAxis(MouseX)
            .AddPointer(PointerAxis.X, DefaultPointerSensitivity)
            .AddGamepadAxis(GamepadAxis.RightX);
        bindings.AddAxis(MouseY)
            .AddPointer(PointerAxis.Y, DefaultPointerSensitivity)
            .AddGamepadAxis(GamepadAxis.RightY, inverted: true);

        bindings.AddButton(Brake).AddKey(Key.Space).AddGamepadButton(GamepadButton.East);
        bindings.AddButton(Siren).AddKey(Key.H).AddGamepadButton(GamepadButton.North);
        bindings.AddButton(Hose).AddKey(Key.E).AddGamepadButton(GamepadButton.West);
        bindings.AddButton(Water)
            .AddMouseButton(MouseButton.Left)
            .AddKey(Key.F)
            .AddGamepadAxis(GamepadAxis.RightTrigger, 0.5f)
            .AddGamepadButton(GamepadButton.South);
        bindings.AddButton(Pause).AddKey(Key.Escape).AddGamepadButton(GamepadButton.Start);
        bindings.AddButton(Recover).AddKey(Key.R).AddGamepadButton(GamepadButton.Back);
        bindings.AddButton(Run).AddGamepadButton(GamepadButton.LeftShoulder);
        bindings.AddButton(View).AddGamepadButton(GamepadButton.RightShoulder);

        return bindings;
    }

    public ButtonBinding AddButton(string name)
    {
        CheckNewName(name);
        var button = new ButtonBinding(this, name);
        _buttons.Add(button);
        return button;
    }

    public AxisBinding AddAxis(string name, float smoothingRate = DefaultSmoothingRate)
    {
        if (!(smoothingRate > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(smoothingRate), smoothingRate, "Smoothing rate must be positive.");
        }

        CheckNewName(name);
        var axis = new AxisBinding(this, name, smoothingRate);
        _axes.Add(axis);
        return axis;
    }

    internal void Freeze() => _frozen = true;

    internal void ThrowIfFrozen()
    {
        if (_frozen)
        {
            throw new InvalidOperationException("These input bindings are in use by an InputState and can no longer change.");
        }
    }

    private void CheckNewName(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ThrowIfFrozen();
        if (_buttons.Exists(b => b.Name == name) || _axes.Exists(a => a.Name == name))
        {
            throw new ArgumentException($"An input action or axis named '{name}' already exists.", nameof(name));
        }
    }
}
