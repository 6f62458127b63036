using Hoseline.Engine.Core;

namespace Hoseline.Engine.Animation;

/// <summary>The target's active switch, which steps at each key rather than blending.</summary>
public sealed class BoolTrack : AnimationTrack
{
    private readonly bool[] _values;

    internal BoolTrack(string path, (float time, bool value)[] keys)
        : base(path, AnimatedProperty.Active, Array.ConvertAll(keys, k => k.time))
    {
        _values = Array.ConvertAll(keys, k => k.value);
    }

    public bool Evaluate(float time) => _values[Locate(time).Index];

    internal override void Apply(Transform target, float time) => target.gameObject.SetActive(Evaluate(time));
}
