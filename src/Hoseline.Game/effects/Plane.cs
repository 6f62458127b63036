using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Effects;

/// <summary>
/// A flyer on a path of waypoints: each frame it moves straight toward the current waypoint at
/// <see cref="moveSpeed"/>, turns gradually toward that waypoint's orientation, and takes the next
/// waypoint once it stands on this one. Past the last waypoint it stays where it is for good.
/// </summary>
public sealed class Plane : Behaviour
{
    public List<GameObject> wayPoints = null!;

    public int currentWayPoint;

    public float moveSpeed;

    public float rotationSpeed;

    private float dist;

    protected override void Update()
    {
        if (currentWayPoint == wayPoints.Count)
        {
            return;
        }

        var target = wayPoints[currentWayPoint].transform;
        transform.position = MoveTowards(transform.position, target.position, moveSpeed * Time.deltaTime);
        transform.rotation = Quaternion.Slerp(transform.rotation, target.rotation, Math.Clamp(rotationSpeed * Time.deltaTime, 0f, 1f));
        dist = Vector3.Distance(transform.position, target.position);
        if (dist == 0f)
        {
            currentWayPoint++;
        }
    }

    /// <summary>At most <paramref name="maxStep"/> from <paramref name="current"/> toward <paramref name="target"/>; exactly the target when it is that close.</summary>
    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var toTarget = target - current;
        var distance = toTarget.Length();
        if (distance <= maxStep || distance == 0f)
        {
            return target;
        }

        return current + (toTarget * (maxStep / distance));
    }
}
