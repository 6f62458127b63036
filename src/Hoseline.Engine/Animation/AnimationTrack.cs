using Hoseline.Engine.Core;

namespace Hoseline.Engine.Animation;

/// <summary>
/// Keyframes of one property of one object, found by its path from the animator's object
/// ("" for that object itself, "Panel/Title" for a grandchild). Before its first key a track
/// holds the first value, after its last key the last.
/// </summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(string path, AnimatedProperty property, float[] times)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (times.Length == 0)
        {
            throw new ArgumentException($"The {property} track of '{path}' has no keys.", nameof(times));
        }

        for (var i = 0; i < times.Length; i++)
        {
            if (!float.IsFinite(times[i]) || (i > 0 && times[i] < times[i - 1]))
            {
                throw new ArgumentException($"The {property} track of '{path}' needs finite key times in rising order; key {i} is at {times[i]}.", nameof(times));
            }
        }

        this.path = path;
        this.property = property;
        Times = times;
    }

    public string path { get; }

    public AnimatedProperty property { get; }

    private protected float[] Times { get; }

    /// <summary>Sets the property on the target to its value at <paramref name="time"/>.</summary>
    internal abstract void Apply(Transform target, float time);

    /// <summary>The key at or before <paramref name="time"/> and how far it is towards the next one, from 0 to 1.</summary>
    private protected (int Index, float Fraction) Locate(float time)
    {
        var times = Times;
        if (time <= times[0])
        {
            return (0, 0f);
        }

        if (time >= times[^1])
        {
            return (times.Length - 1, 0f);
        }

        int low = 0, high = times.Length - 1;
        while (high - low > 1)
        {
            var mid = (low + high) >>> 1;
            if (times[mid] <= time)
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }

        return (low, (time - times[low]) / (times[high] - times[low]));
    }
}
