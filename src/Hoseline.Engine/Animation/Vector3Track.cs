/*
 * Blends vector keys and writes the result to the transform property chosen at construction, using
 * the key index and fraction the base class finds.
 */
using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.Animation;

/// <summary>A local position, Euler angles or scale, blended in a straight line between keys.</summary>
public sealed class Vector3Track : AnimationTrack
{
    private readonly Vector3[] _values;

    internal Vector3Track(string path, AnimatedProperty property, (float time, Vector3 value)[] keys)
        : base(path, property, Array.ConvertAll(keys, k => k.time))
    {
        _values = Array.ConvertAll(keys, k => k.value);
    }

    public Vector3 Evaluate(float time)
    {
        var (index, fraction) = Locate(time);
        // Angles blend as plain numbers, not by the shortest turn: 350 to 10 passes through 180
        // halfway.
        return fraction == 0f ? _values[index] : Vector3.Lerp(_values[index], _values[index + 1], fraction);
    }

    internal override void Apply(Transform target, float time)
    {
        var value = Evaluate(time);
        switch (property)
        {
            case AnimatedProperty.LocalPosition: target.localPosition = value; break;
            case AnimatedProperty.LocalEulerAngles: target.localEulerAngles = value; break;
            // Every other property value lands here, so a new vector property without its own case
            // would change the scale.
            default: target.localScale = value; break;
        }
    }
}
