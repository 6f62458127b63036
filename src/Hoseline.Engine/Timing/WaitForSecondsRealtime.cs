namespace Hoseline.Engine.Timing;

/// <summary>Yielded by a sequence: resume once this much real (unscaled) time has passed, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}
