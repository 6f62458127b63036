namespace Hoseline.Engine.Input;

/// <summary>What <see cref="InputState"/> tracks for one button action between frames.</summary>
internal sealed class ButtonSlot(ButtonBinding binding)
{
    public ButtonBinding Binding { get; } = binding;

    /// <summary>The pad's buttons that hold the action: the binding's, until the player puts it on others.</summary>
    public IReadOnlyList<GamepadButton> GamepadButtons { get; set; } = [.. binding.GamepadButtons];

    public bool Held { get; set; }

    public bool WasHeld { get; set; }

    /// <summary>Virtual hold as last set; it takes effect at the next frame, as a key would.</summary>
    public bool VirtualHeld { get; set; }
}
