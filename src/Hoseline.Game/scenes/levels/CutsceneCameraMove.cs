using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// A cutscene's camera work: while its object is active, it carries <see cref="cameraObject"/>
/// from key to key on game time (so the skip's fast-forward speeds it up and the pause holds
/// it), in straight runs between the keys, looking at each key's target in turn. It starts from
/// the first key whenever its object is switched on, and rests on the last key once the last
/// key's time has passed: that time is the cutscene's length.
/// </summary>
public sealed class CutsceneCameraMove : Behaviour
{
    public GameObject cameraObject = null!;

    /// <summary>The poses in order of time; the first at 0.</summary>
    public List<CameraKey> keys = [];

    private float _elapsed;

    /// <summary>The time of the last key: how long the move lasts.</summary>
    public float length => keys.Count > 0 ? keys[^1].Time : 0f;

    /// <summary>The point the camera looks at now: the subject of the shot under way.</summary>
    public Vector3 lookTarget { get; private set; }

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Pose(0f);
    }

    protected override void Update()
    {
        if (_elapsed >= length)
        {
            return;
        }

        _elapsed = Math.Min(_elapsed + Time.deltaTime, length);
        Pose(_elapsed);
    }

    private void Pose(float time)
    {
        if (keys.Count == 0)
        {
            return;
        }

        var next = keys.FindIndex(k => k.Time > time);
        var (position, target) = next switch
        {
            < 0 => (keys[^1].Position, keys[^1].LookAt),
            0 => (keys[0].Position, keys[0].LookAt),
            _ => Between(keys[next - 1], keys[next], time),
        };
        lookTarget = target;
        cameraObject.transform.position = position;
        cameraObject.transform.LookAt(target);
    }

    private static (Vector3 Position, Vector3 Target) Between(CameraKey from, CameraKey to, float time)
    {
        var t = (time - from.Time) / (to.Time - from.Time);
        return (Vector3.Lerp(from.Position, to.Position, t), Vector3.Lerp(from.LookAt, to.LookAt, t));
    }
}
