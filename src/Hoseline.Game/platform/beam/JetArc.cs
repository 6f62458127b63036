using System.Numerics;
using Hoseline.Engine.Physics;

namespace Hoseline.Game.Platform.Beam;

/// <summary>
/// The path a drop of the jet takes: leaving <c>origin</c> along <c>forward</c> at <c>speed</c>,
/// bent down by <c>gravityShare</c> of the physics gravity, followed in short ray casts up to
/// <c>range</c> metres of path or the first collider met. The beam draws it and the aiming mark
/// sits where it ends, so the two agree on where the water lands.
/// </summary>
public static class JetArc
{
    private const int ArcPieces = 12;
    private const float RayBacktrack = 1e-3f;

    /// <summary>Fills <paramref name="path"/> from the origin to where the water lands or its range ends; what it landed on, if anything.</summary>
    public static RaycastHit? Trace(Vector3 origin, Vector3 forward, float speed, float gravityShare, float range, int mask, List<Vector3> path)
    {
        path.Clear();
        path.Add(origin);
        var bend = Physics.gravity * gravityShare;
        if (!(speed > 0f) || bend == Vector3.Zero)
        {
            var reach = Physics.Raycast(origin, forward, range, mask, out var straight);
            path.Add(reach ? straight.point : origin + (forward * range));
            return reach ? straight : null;
        }

        // The drop's flight time over the range, as if it kept its speed: near enough for a jet that bends slightly.
        var flight = range / speed;
        var from = origin;
        for (var piece = 1; piece <= ArcPieces; piece++)
        {
            var t = flight * piece / ArcPieces;
            var to = origin + (forward * (speed * t)) + (bend * (0.5f * t * t));
            // Each piece starts a hair behind the last one's end: a ray that starts on a surface would pass through it.
            var step = to - from;
            var length = step.Length();
            var back = step * (RayBacktrack / length);
            if (Physics.Raycast(from - back, step, length + RayBacktrack, mask, out var hit))
            {
                // A hit where the last piece ended takes that point's place.
                if (hit.distance <= RayBacktrack * 2f && path.Count > 1)
                {
                    path.RemoveAt(path.Count - 1);
                }

                path.Add(hit.point);
                return hit;
            }

            path.Add(to);
            from = to;
        }

        return null;
    }
}
