using System.Reflection;

namespace Hoseline.Engine.Core;

/// <summary>A method called by name after a delay of game time, once or at an interval.</summary>
internal sealed class DelayedCall(Behaviour owner, MethodInfo method, double due, double interval, long order)
{
    public Behaviour Owner { get; } = owner;

    public MethodInfo Method { get; } = method;

    public double Due { get; set; } = due;

    public double Interval { get; } = interval;

    /// <summary>Calls due at the same moment fire in the order they were asked for.</summary>
    public long Order { get; } = order;

    public bool Cancelled { get; set; }
}
