namespace Hoseline.Engine.Input;

/// <summary>
/// A named axis. Keys give a digital -1/0/1 that <see cref="InputState.GetAxis"/> eases toward at
/// <see cref="SmoothingRate"/> units per second; gamepad axes are analogue and not eased; pointer
/// movement is added on top of the rest.
/// </summary>
public sealed class AxisBinding
{
    private readonly InputBindings _owner;

    internal AxisBinding(InputBindings owner, string name, float smoothingRate)
    {
        _owner = owner;
        Name = name;
        SmoothingRate = smoothingRate;
    }

    public string Name { get; }

    public float SmoothingRate { get; }

    internal List<Key> NegativeKeys { get; } = [];

    internal List<Key> PositiveKeys { get; } = [];

    internal List<(GamepadAxis Axis, bool Inverted)> GamepadAxes { get; } = [];

    internal List<(PointerAxis Axis, float UnitsPerPixel)> PointerAxes { get; } = [];

    public AxisBinding AddKeys(Key negative, Key positive)
    {
        _owner.ThrowIfFrozen();
        NegativeKeys.Add(negative);
        PositiveKeys.Add(positive);
        return this;
    }

    /// <param name="inverted">Flips the pad's sign, e.g. so a stick pushed up reads positive.</param>
    public AxisBinding AddGamepadAxis(GamepadAxis axis, bool inverted = false)
    {
        if (!Enum.IsDefined(axis))
        {
            throw new ArgumentOutOfRangeException(nameof(axis), axis, "Not a gamepad axis.");
        }

        _owner.ThrowIfFrozen();
        GamepadAxes.Add((axis, inverted));
        return this;
    }

    public AxisBinding AddPointer(PointerAxis axis, float unitsPerPixel)
    {
        if (!Enum.IsDefined(axis))
        {
            throw new ArgumentOutOfRangeException(nameof(axis), axis, "Not a pointer axis.");
        }

        if (!float.IsFinite(unitsPerPixel))
        {
            throw new ArgumentOutOfRangeException(nameof(unitsPerPixel), unitsPerPixel, "Pointer sensitivity must be a finite number.");
        }

        _owner.ThrowIfFrozen();
        PointerAxes.Add((axis, unitsPerPixel));
        return this;
    }
}
