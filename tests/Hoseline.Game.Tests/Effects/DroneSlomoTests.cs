/*
 * Checks that enabling the slow-down cue writes a speed of 3 to the drone's spline follower and
 * that the follower then moves at it. The Drone helper puts the two on separate objects, linked
 * through the cue's _drone field, with the cue disabled. Tests enable the cue and read the
 * follower's speed or its distance along the path.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Effects;
using Hoseline.Game.Platform.Spline;

namespace Hoseline.Game.Tests.Effects;

/// <summary>Enabling the slow-down sets the drone's follow speed to 3, each time, and the drone then flies at that speed.</summary>
public sealed class DroneSlomoTests
{
    /// <summary>
    /// At 100 units long and not looping, the path leaves room for the 14 units flown here, so its
    /// end never affects a distance.
    /// </summary>
    private static readonly SplinePath Straight = new([Vector3.Zero, new Vector3(0f, 0f, 100f)], loop: false);

    [Fact]
    public void Enabled_TheDroneSlowsTo3MetresASecond()
    {
        using var host = new HeadlessHost();
        var (drone, slomo) = Drone(host);
        host.StepSeconds(1);
        // The helper sets no speed, so this also pins the follower's starting speed at 8 units a
        // second.
        Assert.Equal(8f, drone.distance, 2);

        slomo.enabled = true;
        Assert.Equal(3f, drone.followSpeed);
        host.StepSeconds(2);

        // 8 units from the first second plus 2 seconds at 3 gives 14.
        Assert.Equal(14f, drone.distance, 2);
    }

    [Fact]
    public void EveryEnabling_SetsTheSpeedAgain()
    {
        using var host = new HeadlessHost();
        var (drone, slomo) = Drone(host);
        slomo.enabled = true;
        // A different speed shows that disabling leaves the value alone and that the next enabling
        // writes 3 again.
        drone.followSpeed = 12f;

        slomo.enabled = false;
        Assert.Equal(12f, drone.followSpeed);
        slomo.enabled = true;

        Assert.Equal(3f, drone.followSpeed);
    }

    [Fact]
    public void WithoutADrone_TheEnablingEndsWithAnError()
    {
        using var host = new HeadlessHost();
        // Announced before the scene is built, because the cue is enabled there and fails without
        // any step.
        host.ExpectError("DroneSlomo.OnEnable");

        host.BuildScene(_ => new GameObject("Cue").AddComponent<DroneSlomo>());

        Assert.Single(host.Errors);
    }

    private static (SplineFollower Drone, DroneSlomo Slomo) Drone(HeadlessHost host)
    {
        SplineFollower drone = null!;
        DroneSlomo slomo = null!;
        host.BuildScene(_ =>
        {
            drone = new GameObject("Drone").AddComponent<SplineFollower>();
            drone.spline = Straight;
            slomo = new GameObject("Drone cue").AddComponent<DroneSlomo>();
            slomo._drone = drone;
            slomo.enabled = false;
        });
        return (drone, slomo);
    }
}
