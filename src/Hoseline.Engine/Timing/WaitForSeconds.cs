namespace Hoseline.Engine.Timing;

/// <summary>Yielded by a sequence: resume once this much scaled game time has passed (never while time is stopped).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
