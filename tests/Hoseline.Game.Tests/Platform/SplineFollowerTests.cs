/*
 * Places followers on a spline path in a headless host, steps game time and compares their
 * distance, position and rotation with values worked out by hand. Most tests get their object from
 * Car, which sets a speed of 8 m/s, so expected distances are 8 × seconds × time scale, wrapped at
 * 40 m on the square loop. The last test builds its own scene because it needs a chosen start
 * distance and a follower with no path.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Game.Platform.Spline;

namespace Hoseline.Game.Tests.Platform;

/// <summary>A follower drives its object along its path at its speed of game time, facing the way it goes, and stands still while disabled.</summary>
public class SplineFollowerTests
{
    // A square loop 40 m round: east, north, west, south.
    private static readonly SplinePath Square = new([new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 10f), new(0f, 0f, 10f)], loop: true);

    /// <summary>
    /// At 8 m/s, 2 s gives 16 m and half time scale gives 8 m. Ten seconds give 80 m, two whole
    /// laps, so the distance must read 0 and not 80.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.0, 16f)]
    [InlineData(0.5f, 2.0, 8f)]
    [InlineData(0f, 2.0, 0f)]
    [InlineData(1f, 10.0, 0f)]
    public void TheObject_Travels_SpeedTimesScaledTime_RoundTheLoop(float timeScale, double seconds, float expected)
    {
        using var host = new HeadlessHost();
        var car = Car(host, Square);
        Time.timeScale = timeScale;

        host.StepSeconds(seconds);

        Assert.Equal(expected, car.distance, 2);
        Assert.True(Vector3.Distance(Square.PointAt(expected), car.transform.position) < 1e-3f);
    }

    /// <summary>
    /// Yaw 0 faces +Z and 90 faces +X. After 0.5 s the car is 4 m along the east side, after 1.5 s
    /// 12 m (north), after 2.7 s 21.6 m (west) and after 4.2 s 33.6 m (south).
    /// </summary>
    [Theory]
    [InlineData(0.5, 90f)]
    [InlineData(1.5, 0f)]
    [InlineData(2.7, 270f)]
    [InlineData(4.2, 180f)]
    public void TheObject_FacesAlongThePath(double seconds, float yaw)
    {
        using var host = new HeadlessHost();
        var car = Car(host, Square);

        host.StepSeconds(seconds);

        var expected = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, car.transform.rotation)) > 0.9999f, $"{car.transform.eulerAngles}");
    }

    [Fact]
    public void Disabled_ItStopsWhereItIs_AndEnabledAgain_GoesOnFromThere()
    {
        using var host = new HeadlessHost();
        var car = Car(host, Square);
        host.StepSeconds(1);
        var stoppedAt = car.transform.position;

        car.enabled = false;
        host.StepSeconds(3);
        Assert.Equal(stoppedAt, car.transform.position);

        car.enabled = true;
        host.StepSeconds(1);
        // Two enabled seconds make 16 m; counting the three disabled ones would add 24 m and wrap
        // the distance to 0.
        Assert.Equal(16f, car.distance, 2);
    }

    [Fact]
    public void OnAnOpenPath_ItStopsAtTheEnd()
    {
        using var host = new HeadlessHost();
        var street = new SplinePath([new(0f, 0f, 0f), new(0f, 0f, 30f)], loop: false);
        var car = Car(host, street);

        // Ten seconds would cover 80 m, well past the 30 m street.
        host.StepSeconds(10);

        Assert.Equal(new Vector3(0f, 0f, 30f), car.transform.position);
    }

    [Fact]
    public void ItStartsWhereItsDistanceSaysOnThePath_AndWithoutAPath_StaysPut()
    {
        using var host = new HeadlessHost();
        SplineFollower placed = null!;
        SplineFollower idle = null!;
        host.BuildScene(_ =>
        {
            placed = new GameObject("Placed").AddComponent<SplineFollower>();
            placed.spline = Square;
            // 25 m is 10 east, 10 north and 5 west, which is (5, 0, 10). With speed 0, the
            // position can come only from this distance.
            placed.distance = 25f;
            placed.followSpeed = 0f;
            idle = new GameObject("Idle").AddComponent<SplineFollower>();
            idle.transform.position = new Vector3(5f, 1f, 5f);
        });
        host.Step();

        Assert.Equal(new Vector3(5f, 0f, 10f), placed.transform.position);
        Assert.Equal(new Vector3(5f, 1f, 5f), idle.transform.position);
    }

    /// <summary>
    /// The local is filled inside the scene callback, so it is valid only once BuildScene has run
    /// it.
    /// </summary>
    private static SplineFollower Car(HeadlessHost host, SplinePath path)
    {
        SplineFollower car = null!;
        host.BuildScene(_ =>
        {
            car = new GameObject("Car").AddComponent<SplineFollower>();
            car.spline = path;
            car.followSpeed = 8f;
        });
        return car;
    }
}
