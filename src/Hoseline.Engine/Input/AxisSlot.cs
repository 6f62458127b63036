namespace Hoseline.Engine.Input;

/// <summary>What <see cref="InputState"/> tracks for one axis between frames.</summary>
internal sealed class AxisSlot(AxisBinding binding)
{
    public AxisBinding Binding { get; } = binding;

    /// <summary>The keyboard part, eased toward the keys' -1/0/1.</summary>
    public float SmoothedKeys { get; set; }

    public float Raw { get; set; }

    public float Value { get; set; }

    /// <summary>Virtual value as last set; it takes effect at the next frame, as a key would.</summary>
    public float Virtual { get; set; }
}
