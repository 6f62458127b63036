namespace Hoseline.Engine.Input;

/// <summary>A named button action, held while any of its sources is held.</summary>
public sealed class ButtonBinding
{
    private readonly InputBindings _owner;

    internal ButtonBinding(InputBindings owner, string name)
    {
        _owner = owner;
        Name = name;
    }

    public string Name { get; }

    internal List<Key> Keys { get; } = [];

    internal List<MouseButton> MouseButtons { get; } = [];

    internal List<GamepadButton> GamepadButtons { get; } = [];

    internal List<(GamepadAxis Axis, float Threshold)> GamepadAxes { get; } = [];

    public ButtonBinding AddKey(Key key)
    {
        _owner.ThrowIfFrozen();
        Keys.Add(key);
        return this;
    }

    public ButtonBinding AddMouseButton(MouseButton button)
    {
        _owner.ThrowIfFrozen();
        MouseButtons.Add(button);
        return this;
    }

    public ButtonBinding AddGamepadButton(GamepadButton button)
    {
        _owner.ThrowIfFrozen();
        GamepadButtons.Add(button);
        return this;
    }

    /// <summary>
    /// Counts the axis as held while the pad reports more than <paramref name="threshold"/>,
    /// e.g. a trigger pulled past half way.
    /// </summary>
    public ButtonBinding AddGamepadAxis(GamepadAxis axis, float threshold)
    {
        if (!(threshold > 0f && threshold < 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(threshold), threshold, "Threshold must lie strictly between 0 and 1.");
        }

        if (!Enum.IsDefined(axis))
        {
            throw new ArgumentOutOfRangeException(nameof(axis), axis, "Not a gamepad axis.");
        }

        _owner.ThrowIfFrozen();
        GamepadAxes.Add((axis, threshold));
        return this;
    }
}
