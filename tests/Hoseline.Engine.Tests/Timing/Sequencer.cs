/*
 * Gives the timing tests a component whose sequences and plain methods append to one list of
 * marks, from which a test reads the order and time of each step.
 */
using System.Collections;
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;

namespace Hoseline.Engine.Tests.Timing;

/// <summary>A behaviour with sequences and delayed calls that note the game time at which each step runs.</summary>
public sealed class Sequencer : Behaviour
{
    public List<(string What, float Time)> Marks { get; } = [];

    /// <summary>
    /// Read when a sequence reaches its yield, so set it before starting one.
    /// </summary>
    public float Wait { get; set; } = 1f;

    public IEnumerator WaitScaled()
    {
        Marks.Add(("begin", Time.time));
        yield return new WaitForSeconds(Wait);
        Marks.Add(("end", Time.time));
    }

    public IEnumerator WaitRealtime()
    {
        // Marks on the unscaled clock, since game time would show no difference at time scale
        // zero.
        Marks.Add(("begin", Time.unscaledTime));
        yield return new WaitForSecondsRealtime(Wait);
        Marks.Add(("end", Time.unscaledTime));
    }

    public IEnumerator EveryFrame()
    {
        while (true)
        {
            Marks.Add(("tick", Time.time));
            yield return null;
        }
    }

    public IEnumerator Faulty()
    {
        Marks.Add(("before", Time.time));
        // Yielding first moves the throw out of StartCoroutine and into a later frame.
        yield return null;
        throw new InvalidOperationException("sequence failed");
    }

    public void Ring() => Marks.Add(("ring", Time.time));

    public void Explode() => throw new InvalidOperationException("call failed");
}
