/*
 * Flies a plane along a short list of waypoint objects and checks where it is, which way it faces
 * and which waypoint index it has reached. Flyer builds the waypoints in path order and hands them
 * to the plane; the tests then step the host and read the plane's transform and currentWayPoint.
 * An index equal to the number of waypoints means the flight is over. Frames are a sixtieth of a
 * second, and speeds are scaled by the host clock.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Plane = Hoseline.Game.Effects.Plane;

namespace Hoseline.Game.Tests.Effects;

/// <summary>The waypoint flyer: straight at its move speed from waypoint to waypoint, turning toward each one's orientation, and still after the last.</summary>
public class PlaneTests
{
    /// <summary>
    /// Both points lie on the Z axis, so for a flight from the origin the distance flown is simply
    /// z.
    /// </summary>
    private static readonly Vector3[] Path = [new(0f, 0f, 10f), new(0f, 0f, 20f)];

    /// <summary>
    /// Distance is speed × time scale × seconds, capped at the 20 m path: 10 × 0.25 × 2 gives 5 m,
    /// while 40 × 0.25 × 4 would give 40 m and so ends at 20 with index 2.
    /// </summary>
    public static TheoryData<float, float, double, float, int> Flights => new()
    {
        // moveSpeed, time scale, seconds of frames, expected z, waypoint being approached
        { 10f, 1f, 0.5, 5f, 0 },
        { 10f, 1f, 1.5, 15f, 1 },
        { 10f, 1f, 5.0, 20f, 2 },
        { 10f, 0.25f, 2.0, 5f, 0 },
        { 40f, 0.25f, 4.0, 20f, 2 },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void FliesAtItsSpeed_OnTheGameClock_AndStopsOnTheLastWaypoint(float moveSpeed, float timeScale, double seconds, float z, int waypoint)
    {
        using var host = new HeadlessHost();
        var plane = Flyer(host, moveSpeed, rotationSpeed: 0f, Vector3.Zero, Path);
        host.Clock.timeScale = timeScale;

        host.StepSeconds(seconds);

        Assert.Equal(0f, plane.transform.position.X, 1e-4f);
        Assert.Equal(z, plane.transform.position.Z, 1e-2f);
        Assert.Equal(waypoint, plane.currentWayPoint);
    }

    [Fact]
    public void PastTheLastWaypoint_ItStaysThereForGood_EvenWhenTheWaypointMoves()
    {
        using var host = new HeadlessHost();
        var plane = Flyer(host, moveSpeed: 50f, rotationSpeed: 0f, Vector3.Zero, Path);
        host.StepUntil(() => plane.currentWayPoint == 2, 2);
        Assert.Equal(Path[1], plane.transform.position);

        // Moving the object the plane last flew to shows whether it still follows it; the plane
        // must keep the old position exactly.
        plane.wayPoints[1].transform.position = new Vector3(5f, 5f, 5f);
        host.StepSeconds(1);

        Assert.Equal(Path[1], plane.transform.position);
        Assert.Equal(2, plane.currentWayPoint);
    }

    [Fact]
    public void AWaypointIsTaken_OnlyOnceTheFlyerStandsExactlyOnIt()
    {
        using var host = new HeadlessHost();
        var plane = Flyer(host, moveSpeed: 6f, rotationSpeed: 0f, Vector3.Zero, Path);

        // 10 m at 0.1 m a frame: the hundredth frame lands on it, not one before.
        host.Step(99);
        Assert.Equal(0, plane.currentWayPoint);
        host.Step(1);
        Assert.Equal(1, plane.currentWayPoint);
        Assert.Equal(Path[0], plane.transform.position);
    }

    [Fact]
    public void ItTakesOnTheWaypointsOrientation_Gradually()
    {
        using var host = new HeadlessHost();
        // At 1 m/s the first waypoint, 10 m off, stays the target for the whole test, so its
        // orientation is the only one turned toward.
        var plane = Flyer(host, moveSpeed: 1f, rotationSpeed: 1f, Vector3.Zero, Path);
        var turned = Rotations.FromEuler(0f, 90f, 0f);
        plane.wayPoints[0].transform.rotation = turned;

        host.Step();
        var afterOne = Angle(plane.transform.rotation, turned);
        host.StepSeconds(5);
        var afterMany = Angle(plane.transform.rotation, turned);

        Assert.InRange(afterOne, 85f, 89.9f);
        Assert.True(afterMany < afterOne / 10f, $"{afterMany}° left after 5 s.");
    }

    [Fact]
    public void ARotationSpeedAboveTheFrameRate_TurnsAllTheWayInOneFrame()
    {
        using var host = new HeadlessHost();
        // 1000 a second is about 16.7 a frame, far more than a whole turn's share, so the step
        // must stop at the target orientation and not overshoot it.
        var plane = Flyer(host, moveSpeed: 1f, rotationSpeed: 1000f, Vector3.Zero, Path);
        var turned = Rotations.FromEuler(0f, -60f, 0f);
        plane.wayPoints[0].transform.rotation = turned;

        host.Step();

        Assert.Equal(0f, Angle(plane.transform.rotation, turned), 0.1f);
    }

    [Fact]
    public void WithNoSpeed_AFlyerOffItsFirstWaypoint_NeverReachesIt_AndOnlyTurns()
    {
        using var host = new HeadlessHost();
        var start = new Vector3(3f, 2f, 1f);
        var plane = Flyer(host, moveSpeed: 0f, rotationSpeed: 2f, start, Path);
        var turned = Rotations.FromEuler(0f, 90f, 0f);
        plane.wayPoints[0].transform.rotation = turned;

        host.StepSeconds(5);

        Assert.Equal(start, plane.transform.position);
        Assert.Equal(0, plane.currentWayPoint);
        Assert.True(Angle(plane.transform.rotation, turned) < 1f);
    }

    [Fact]
    public void WithNoWaypoints_TheFlightIsOverAtOnce()
    {
        using var host = new HeadlessHost();
        var start = new Vector3(1f, 2f, 3f);
        // With an empty list index 0 already equals the count, so there is no waypoint to read and
        // the plane stays where it was put.
        var plane = Flyer(host, moveSpeed: 10f, rotationSpeed: 1f, start, []);

        host.StepSeconds(1);

        Assert.Equal(start, plane.transform.position);
        Assert.Equal(0, plane.currentWayPoint);
    }

    private static Plane Flyer(HeadlessHost host, float moveSpeed, float rotationSpeed, Vector3 start, Vector3[] path)
    {
        Plane plane = null!;
        host.BuildScene(_ =>
        {
            var waypoints = path.Select((p, i) => new GameObject($"WayPoint{i}") { transform = { position = p } }).ToList();
            var body = new GameObject("Plane") { transform = { position = start } };
            plane = body.AddComponent<Plane>();
            plane.wayPoints = waypoints;
            plane.moveSpeed = moveSpeed;
            plane.rotationSpeed = rotationSpeed;
        });
        return plane;
    }

    /// <summary>
    /// Gives the angle between two rotations in degrees, from 0 to 180. The absolute value is
    /// needed because q and -q are the same rotation, and the cap at 1 keeps a rounding excess from
    /// turning the arc cosine into NaN. For rotations 90° apart the dot product is about 0.707,
    /// whose arc cosine is 45°, doubled to 90°.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * Rotations.Rad2Deg;
}
