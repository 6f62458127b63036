namespace Hoseline.Engine.Input;

/// <summary>A direction of pointer movement: X positive to the right, Y positive upward.</summary>
public enum PointerAxis
{
    X,
    Y,
}
