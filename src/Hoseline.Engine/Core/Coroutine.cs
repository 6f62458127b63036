using System.Collections;

namespace Hoseline.Engine.Core;

/// <summary>The handle of a running sequence, for stopping it.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine, string name)
    {
        Owner = owner;
        Routine = routine;
        Name = name;
    }

    /// <summary>True once the sequence has run to its end, failed, or been stopped.</summary>
    public bool IsDone { get; internal set; }

    public string Name { get; }

    internal Behaviour Owner { get; }

    internal IEnumerator Routine { get; }

    internal WaitKind Wait { get; set; }

    /// <summary>The frame in which the sequence last yielded: a wait always lasts into a later frame.</summary>
    internal int YieldFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
    }
}
