/*
 * Steps IEnumerator routines and fires methods by name after a delay, both against the host's
 * clock. A sequence runs up to its first yield inside Start, and only one that is still waiting
 * joins the list that ResumeSequences walks. Delayed calls are queued by Invoke and fired by
 * RunDueCalls. Stopping or cancelling only sets a flag, and each of the two passes sweeps flagged
 * entries out of its list when it ends. Running game code can therefore start, stop or cancel work
 * in the middle of a pass.
 */
using System.Collections;
using Hoseline.Engine.Timing;

namespace Hoseline.Engine.Core;

/// <summary>
/// Runs the host's sequences and delayed calls. Sequences resume after Update; delayed calls
/// fire after that, in the order of their due time. Both run isolated, and both die with
/// their behaviour; sequences also stop when the behaviour's object goes inactive.
/// </summary>
internal sealed class Scheduler(HostContext host)
{
    private const double MinimumRepeatSeconds = 1e-5;

    private readonly List<Coroutine> _coroutines = [];
    private readonly List<DelayedCall> _calls = [];
    /// <summary>
    /// Refilled on each pass of RunDueCalls. Game code that calls Invoke meanwhile grows _calls,
    /// not this list, so enumerating it stays valid.
    /// </summary>
    private readonly List<DelayedCall> _due = [];
    private long _nextCallOrder;

    public int RunningSequences => _coroutines.Count(c => !c.IsDone);

    public int PendingCalls => _calls.Count(c => !c.Cancelled);

    // ---- Sequences ----
    public Coroutine Start(Behaviour owner, IEnumerator routine, string name)
    {
        var coroutine = new Coroutine(owner, routine, SequenceName(name));
        if (!owner.gameObject.activeInHierarchy)
        {
            host.Log.Warning($"Sequence '{coroutine.Name}' not started: '{owner.gameObject.Path}' is inactive.");
            coroutine.IsDone = true;
            return coroutine;
        }

        // Registered before the first step, so that a routine calling StopAll or StopByName on its
        // owner in that step finds itself.
        owner.Coroutines.Add(coroutine);
        Step(coroutine);
        if (!coroutine.IsDone)
        {
            _coroutines.Add(coroutine);
        }

        return coroutine;
    }

    public Coroutine StartByName(Behaviour owner, string methodName)
    {
        var method = MethodLookup.Find(owner.GetType(), methodName);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            host.Log.Error($"'{owner.gameObject.Path}' {owner.GetType().Name} has no sequence method '{methodName}'.");
            return Finished(owner, methodName);
        }

        IEnumerator? routine = null;
        // For an iterator method this only creates the enumerator; its body begins in Start. If
        // the method throws or returns null, routine stays null and the caller gets a finished
        // sequence.
        Isolation.Run(host, owner, methodName, () => routine = (IEnumerator?)method.Invoke(owner, null));
        return routine is null ? Finished(owner, methodName) : Start(owner, routine, methodName);
    }

    public void Stop(Coroutine? coroutine)
    {
        if (coroutine is not null)
        {
            Finish(coroutine);
        }
    }

    public void StopByName(Behaviour owner, string methodName)
    {
        // Iterates over a copy, because Finish removes from owner.Coroutines.
        foreach (var coroutine in owner.Coroutines.ToArray())
        {
            if (coroutine.Name == methodName)
            {
                Finish(coroutine);
            }
        }
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var coroutine in owner.Coroutines.ToArray())
        {
            Finish(coroutine);
        }
    }

    /// <summary>Resumes every sequence whose wait is over.</summary>
    public void ResumeSequences()
    {
        var clock = host.Clock;
        // Sequences started during the pass are appended past this count. They have already taken
        // their first step and wait for a later frame.
        var count = _coroutines.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = _coroutines[i];
            if (!coroutine.IsDone && IsReady(coroutine, clock))
            {
                Step(coroutine);
            }
        }

        _coroutines.RemoveAll(c => c.IsDone);
    }

    // ---- Delayed calls ----
    public void Invoke(Behaviour owner, string methodName, float delaySeconds, float repeatSeconds)
    {
        var method = MethodLookup.Find(owner.GetType(), methodName);
        if (method is null)
        {
            host.Log.Error($"Delayed call of {owner.GetType().Name}.{methodName} on '{owner.gameObject.Path}': no such parameterless method.");
            return;
        }

        // Zero means a single call. The negated comparison also rejects NaN, which a plain "less
        // than" would let through.
        if (repeatSeconds != 0f && !(repeatSeconds >= MinimumRepeatSeconds))
        {
            host.Log.Error($"Repeated call of {owner.GetType().Name}.{methodName}: the interval must be above {MinimumRepeatSeconds} s, not {repeatSeconds}.");
            return;
        }

        var due = host.Clock.timeAsDouble + Math.Max(0f, delaySeconds);
        _calls.Add(new DelayedCall(owner, method, due, repeatSeconds, _nextCallOrder++));
    }

    public void CancelInvoke(Behaviour owner, string? methodName)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (methodName is null || call.Method.Name == methodName))
            {
                call.Cancelled = true;
            }
        }
    }

    public bool IsInvoking(Behaviour owner, string methodName) =>
        _calls.Exists(c => !c.Cancelled && c.Owner == owner && c.Method.Name == methodName);

    /// <summary>Fires every call that is due, earliest first; a repeated call catches up if a frame spanned several intervals.</summary>
    public void RunDueCalls()
    {
        var now = host.Clock.timeAsDouble + GameClock.Epsilon;
        // Each pass fires a call at most once and then scans again. With now at 0.35, a call due
        // at 0.1 and repeating every 0.1 fires in three passes, for 0.1, 0.2 and 0.3, and is then
        // due at 0.4.
        while (true)
        {
            _due.Clear();
            foreach (var call in _calls)
            {
                if (!call.Cancelled && call.Due <= now)
                {
                    _due.Add(call);
                }
            }

            if (_due.Count == 0)
            {
                break;
            }

            // List.Sort is not stable, so equal due times fall back to the order of registration.
            _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
            foreach (var call in _due)
            {
                // A call fired earlier in this pass may have cancelled this one after it was
                // collected.
                if (call.Cancelled)
                {
                    continue;
                }

                // Updated before the method runs, so a CancelInvoke inside it sticks, and
                // IsInvoking no longer counts a single call that is running. Adding to Due rather
                // than to the current time keeps repeats from drifting with frame length.
                if (call.Interval > 0)
                {
                    call.Due += call.Interval;
                }
                else
                {
                    call.Cancelled = true;
                }

                Isolation.Call(host, call.Owner, call.Method);
            }
        }

        _calls.RemoveAll(c => c.Cancelled);
    }

    /// <summary>Drops everything of a behaviour that is being destroyed.</summary>
    public void Forget(Behaviour owner)
    {
        StopAll(owner);
        CancelInvoke(owner, null);
    }

    private static string SequenceName(string name)
    {
        // An iterator method's state machine is named "<Method>d__N".
        var open = name.IndexOf('<');
        var close = name.IndexOf('>');
        // "<Fade>d__3" has close at 5 and gives "Fade"; "<>c" has close at 1, so no name between
        // the brackets, and stays whole.
        return open == 0 && close > 1 ? name[1..close] : name;
    }

    private static bool IsReady(Coroutine coroutine, GameClock clock)
    {
        // A sequence that yielded in frame 10 resumes in frame 11 at the earliest, even after a
        // wait of zero seconds.
        if (clock.frameCount <= coroutine.YieldFrame)
        {
            return false;
        }

        return coroutine.Wait switch
        {
            Coroutine.WaitKind.ScaledTime => clock.timeAsDouble + GameClock.Epsilon >= coroutine.ResumeAt,
            Coroutine.WaitKind.RealTime => clock.unscaledTimeAsDouble + GameClock.Epsilon >= coroutine.ResumeAt,
            _ => true,
        };
    }

    /// <summary>
    /// Registered nowhere, so callers always get an object to hold and nothing ever steps it.
    /// </summary>
    private Coroutine Finished(Behaviour owner, string name) => new(owner, Enumerable.Empty<object>().GetEnumerator(), name) { IsDone = true };

    private void Step(Coroutine coroutine)
    {
        bool more;
        try
        {
            more = coroutine.Routine.MoveNext();
        }
        catch (Exception exception)
        {
            Isolation.Report(host, coroutine.Owner, coroutine.Name, exception);
            more = false;
        }

        // The routine may have stopped itself during MoveNext; whatever it then yielded is
        // ignored.
        if (!more || coroutine.IsDone)
        {
            Finish(coroutine);
            return;
        }

        var clock = host.Clock;
        coroutine.YieldFrame = clock.frameCount;
        switch (coroutine.Routine.Current)
        {
            case WaitForSeconds wait:
                coroutine.Wait = Coroutine.WaitKind.ScaledTime;
                coroutine.ResumeAt = clock.timeAsDouble + wait.seconds;
                break;
            case WaitForSecondsRealtime wait:
                coroutine.Wait = Coroutine.WaitKind.RealTime;
                coroutine.ResumeAt = clock.unscaledTimeAsDouble + wait.seconds;
                break;
            // Null and any value other than the two waits above mean one frame.
            default:
                coroutine.Wait = Coroutine.WaitKind.NextFrame;
                break;
        }
    }

    private void Finish(Coroutine coroutine)
    {
        // The entry stays in _coroutines until ResumeSequences sweeps it, which keeps that loop's
        // indices valid. Finishing twice does no harm.
        coroutine.IsDone = true;
        coroutine.Owner.Coroutines.Remove(coroutine);
    }
}
