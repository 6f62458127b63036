using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Platform.Spline;

/// <summary>
/// Drives its object along <see cref="spline"/> at <see cref="followSpeed"/> metres per second of
/// game time while enabled, turned to face the way it goes; disabled, it stops where it is and,
/// enabled again, goes on from there. Its object is placed on the path at
/// <see cref="distance"/> when it starts.
/// </summary>
public sealed class SplineFollower : Behaviour
{
    public SplinePath? spline;

    /// <summary>Metres per second along the path.</summary>
    public float followSpeed = 8f;

    /// <summary>How far along the path the object is, in metres from its start.</summary>
    public float distance;

    protected override void Start() => Place();

    protected override void Update()
    {
        if (spline is null)
        {
            return;
        }

        distance += followSpeed * Time.deltaTime;
        if (spline.loop)
        {
            // Kept within one lap, so a long drive loses no precision.
            distance %= spline.length;
        }
        else
        {
            distance = Math.Clamp(distance, 0f, spline.length);
        }

        Place();
    }

    private void Place()
    {
        if (spline is null)
        {
            return;
        }

        transform.position = spline.PointAt(distance);
        transform.rotation = Rotations.LookRotation(spline.DirectionAt(distance), System.Numerics.Vector3.UnitY);
    }
}
