/*
 * Blends alpha keys for a given time: the base class checks and searches the key times, whose
 * indexes match those of the values kept here.
 */
using Hoseline.Engine.Core;

namespace Hoseline.Engine.Animation;

/// <summary>The alpha of the target's <see cref="IAlphaTarget"/>, blended in a straight line between keys.</summary>
public sealed class FloatTrack : AnimationTrack
{
    private readonly float[] _values;

    internal FloatTrack(string path, (float time, float value)[] keys)
        : base(path, AnimatedProperty.Alpha, Array.ConvertAll(keys, k => k.time))
    {
        _values = Array.ConvertAll(keys, k => k.value);
    }

    public float Evaluate(float time)
    {
        var (index, fraction) = Locate(time);
        // Fraction 0 also marks the last key, where index + 1 would overrun; keys (0, 1) and (2,
        // 0) give 0.75 at 0.5.
        return fraction == 0f ? _values[index] : _values[index] + ((_values[index + 1] - _values[index]) * fraction);
    }

    internal override void Apply(Transform target, float time)
    {
        if (target.GetComponent<IAlphaTarget>() is { } alphaTarget)
        {
            alphaTarget.alpha = Evaluate(time);
        }
    }
}
