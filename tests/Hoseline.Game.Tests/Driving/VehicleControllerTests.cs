/*
 * Holds keys on a DrivingRig and checks how the truck's speed, heading and position answer. Each
 * run starts a rig of its own, lets rig.Drive pass a number of game seconds, and either samples
 * the controller in the callback or reads it afterwards. Speed is in metres per second and
 * negative when backing; heading is in degrees and grows to the right. Because a standing truck
 * does not turn, the steering tests hold the throttle first to get it rolling, or to press it
 * against a wall.
 */
using System.Numerics;
using Hoseline.Engine.Input;
using Xunit.Abstractions;

namespace Hoseline.Game.Tests.Driving;

/// <summary>The truck driven by its keyboard controls on a flat floor.</summary>
public sealed class VehicleControllerTests(ITestOutputHelper output)
{
    /// <summary>
    /// Full throttle reaches top speed and no more, and pulls like a heavy engine: brisk off the
    /// line, the second half of the speed taking clearly longer than the first.
    /// </summary>
    [Fact]
    public void FullThrottleReachesTopSpeedAndNoMore_EasingOffTowardsIt()
    {
        using var rig = DrivingRig.Start();
        rig.Host.Script.Hold(Key.W);
        var fastest = 0f;
        // A value of -1 means the speed has not been reached yet. It lets the callback record only
        // the first crossing, and if the speed is never reached it stays -1 and fails the range
        // checks below.
        var halfAt = -1.0;
        var reachedAt = -1.0;
        var elapsed = 0.0;
        rig.Drive(20, () =>
        {
            // Time is summed from the fixed step, one per callback, so the result is game time and
            // does not depend on how fast the test runs.
            elapsed += rig.Host.FixedStep;
            fastest = Math.Max(fastest, rig.Controller.speed);
            if (halfAt < 0 && rig.Controller.speed > 8.1f)
            {
                halfAt = elapsed;
            }

            if (reachedAt < 0 && rig.Controller.speed > 16.2f)
            {
                reachedAt = elapsed;
            }
        });

        output.WriteLine($"top {rig.Controller.speed:F2} m/s, fastest {fastest:F2} m/s, 8.1 m/s after {halfAt:F2} s, 16.2 m/s after {reachedAt:F2} s");
        Assert.InRange(rig.Controller.speed, 16.2f, 16.8f);
        Assert.True(fastest <= 16.8f, $"Peaked at {fastest} m/s.");
        Assert.InRange(reachedAt, 4.0, 12.0);
        Assert.InRange(halfAt, 1.5, 4.0);
        // With 8.1 m/s reached after 3 s, the second half must take more than 3.9 s, so 16.2 m/s
        // may not come before 6.9 s.
        Assert.True(reachedAt - halfAt > halfAt * 1.3, $"The second half of the speed took {reachedAt - halfAt:F2} s, the first {halfAt:F2} s: no heavier towards the top.");
    }

    [Fact]
    public void BrakingFromTopSpeedStopsWithinASaneDistance()
    {
        using var rig = DrivingRig.Start();
        rig.Host.Script.Hold(Key.W);
        rig.Drive(15);
        rig.Host.Script.Release(Key.W);
        rig.Host.Script.Hold(Key.Space);
        var from = rig.Truck.position;
        var fromSpeed = rig.Controller.speed;
        var elapsed = 0.0;
        rig.Drive(10, () =>
        {
            // Only steps still rolling forward faster than 0.05 m/s are counted, so whatever
            // remains of the 10 s after the stop adds nothing to the braking time.
            if (rig.Controller.speed > 0.05f)
            {
                elapsed += rig.Host.FixedStep;
            }
        });

        var distance = (rig.Truck.position - from).Length();
        output.WriteLine($"from {fromSpeed:F2} m/s: stopped in {distance:F2} m, {elapsed:F2} s");
        Assert.InRange(distance, 5f, 30f);
        Assert.InRange(elapsed, 1.0, 5.0);
    }

    [Theory]
    [InlineData(Key.D, 1)]
    [InlineData(Key.A, -1)]
    public void SteeringTurnsTheWayItIsToldWithLittleSlip(Key steerKey, int sign)
    {
        using var rig = DrivingRig.Start();
        rig.Host.Script.Hold(Key.W);
        rig.Drive(4);
        var before = rig.Heading;
        rig.Host.Script.Hold(steerKey);
        var worstSlip = 0f;
        var worstTilt = 0f;
        rig.Drive(1.5, () =>
        {
            // The worst value over the run is kept, so a brief slide or lean fails the test even
            // if the truck has settled by the end.
            worstSlip = Math.Max(worstSlip, Math.Abs(rig.Slip));
            worstTilt = Math.Max(worstTilt, rig.Tilt);
        });

        var turned = rig.Heading - before;
        output.WriteLine($"turned {turned:F1}° in 1.5 s at {rig.Controller.speed:F2} m/s; slip ≤ {worstSlip:F3} m/s; tilt ≤ {worstTilt:F3}°");
        // The sign folds both directions into one check: a left turn of -30 degrees times -1 gives
        // 30, while a turn the wrong way comes out negative and fails.
        Assert.True(sign * turned > 20f, $"Turned {turned}°.");
        Assert.True(worstSlip < 0.5f, $"Slid sideways at {worstSlip} m/s.");
        Assert.True(worstTilt < 0.5f, $"Leant {worstTilt}°.");
    }

    [Fact]
    public void SteeringNarrowsWithSpeed()
    {
        // Returns a radius in metres, despite its name: the speed divided by the turn rate in
        // radians per second. At 10 m/s, turning 45 degrees in the half second is 1.57 rad/s, a
        // radius of about 6.4 m.
        float TurnRate(double throttleSeconds)
        {
            using var rig = DrivingRig.Start();
            rig.Host.Script.Hold(Key.W);
            rig.Drive(throttleSeconds);
            rig.Host.Script.Hold(Key.D);
            // The first half second with the key down is left unmeasured, because the steering
            // builds up while it is held; only the next half second counts.
            rig.Drive(0.5);
            var before = rig.Heading;
            rig.Drive(0.5);
            var radius = rig.Controller.speed / ((rig.Heading - before) * MathF.PI / 180f / 0.5f);
            output.WriteLine($"at {rig.Controller.speed:F2} m/s the turning radius is {radius:F1} m");
            return radius;
        }

        // Wider at speed, but at top speed still a circle that fits a crossroads of 12 m streets.
        var fast = TurnRate(12);
        // The slower run has had only 1.5 s of throttle. If it turns on 10 m, the fast run must
        // need more than 12.5 m.
        Assert.True(fast > 1.25f * TurnRate(1.5));
        Assert.True(fast < 18f, $"At top speed the truck turns on a {fast} m radius.");
    }

    /// <summary>
    /// At top speed a quick tap of a steering key nudges the heading by a lane change's worth at
    /// most, where a held key swings the truck round: the steering ramps with the hold.
    /// </summary>
    [Fact]
    public void AtTopSpeed_ATapIsASmallCorrection_AndAHoldTurns()
    {
        float Turned(double holdSeconds)
        {
            using var rig = DrivingRig.Start();
            rig.Host.Script.Hold(Key.W);
            rig.Drive(12);
            rig.Host.Script.Hold(Key.D);
            rig.Drive(holdSeconds);
            rig.Host.Script.Release(Key.D);
            // The truck drives on for a second after the release, so any turning left while the
            // steering straightens is part of the result.
            rig.Drive(1);
            output.WriteLine($"D held {holdSeconds} s at {rig.Controller.speed:F1} m/s turned the truck {rig.Heading:F2}°");
            return rig.Heading;
        }

        // The lower bound matters too: a tap must still turn the truck a little, not be swallowed.
        Assert.InRange(Turned(0.2), 0.1f, 3f);
        Assert.True(Turned(1.2) > 35f);
    }

    /// <summary>Nose against a wall, throttle and a held steering key swing the truck off it, where it could not turn before.</summary>
    [Theory]
    [InlineData(Key.D, 1)]
    [InlineData(Key.A, -1)]
    public void PinnedToAWall_ThrottleAndSteeringSwingItOff(Key steerKey, int sign)
    {
        // The wall is centred 12 m ahead and 1 m thick, so its near face is at z = 11.5, and it
        // reaches 15 m to either side.
        using var rig = DrivingRig.Start(() => DrivingRig.Block("Wall", new Vector3(0f, 2f, 12f), new Vector3(30f, 4f, 1f)));
        rig.Host.Script.Hold(Key.W);
        rig.Drive(4);
        // A speed near zero with the throttle still held shows that the truck is pinned before any
        // steering starts.
        Assert.InRange(rig.Controller.speed, -0.5f, 0.5f);

        rig.Host.Script.Hold(steerKey);
        rig.Drive(5);
        output.WriteLine($"heading {rig.Heading:F1}°, at {rig.Truck.position}, {rig.Controller.speed:F2} m/s");
        Assert.True(rig.Heading * sign > 25f, $"The truck only turned to {rig.Heading}°.");
        // Heading alone is not enough, since the truck could twist on the spot; it must also have
        // moved over 2 m towards the steered side.
        Assert.True(rig.Truck.position.X * sign > 2f, $"The truck is still held at {rig.Truck.position}.");
    }

    [Fact]
    public void StandingStillItDoesNotTurn()
    {
        using var rig = DrivingRig.Start();
        rig.Host.Script.Hold(Key.D);
        rig.Drive(2);

        Assert.InRange(rig.Heading, -0.5f, 0.5f);
    }

    [Theory]
    [InlineData(Key.S)]
    [InlineData(Key.Space)]
    public void BackingOrBrakingWhenStoppedReverses(Key key)
    {
        using var rig = DrivingRig.Start();
        rig.Host.Script.Hold(key);
        rig.Drive(8);

        output.WriteLine($"reverse {rig.Controller.speed:F2} m/s at z = {rig.Truck.position.Z:F2}");
        // Backwards speed is negative, so this asks for 4 to 5.1 m/s in reverse, well below the
        // forward top speed.
        Assert.InRange(rig.Controller.speed, -5.1f, -4f);
        Assert.True(rig.Truck.position.Z < -10f);
    }

    [Fact]
    public void BackingWhileRollingForwardBrakesFirst()
    {
        using var rig = DrivingRig.Start();
        rig.Host.Script.Hold(Key.W);
        rig.Drive(5);
        rig.Host.Script.Release(Key.W);
        rig.Host.Script.Hold(Key.S);
        var speeds = new List<float>();
        rig.Drive(4, () => speeds.Add(rig.Controller.speed));

        var firstBackwards = speeds.FindIndex(s => s < 0f);
        // FindIndex gives -1 when the truck never goes backwards and 0 when it does so in the
        // first sample, so this one check rules out both.
        Assert.True(firstBackwards > 0);
        Assert.All(speeds.Take(firstBackwards), s => Assert.True(s >= 0f));
        Assert.True(speeds[^1] < -1f);
    }

    public static TheoryData<string> Disablers => ["input", "controller"];

    [Theory]
    [MemberData(nameof(Disablers))]
    public void DisablingEitherComponentStopsTheDriving(string which)
    {
        using var rig = DrivingRig.Start();
        rig.Host.Script.Hold(Key.W);
        rig.Host.Script.Hold(Key.D);
        rig.Drive(4);
        if (which == "input")
        {
            rig.Input.enabled = false;
        }
        else
        {
            rig.Controller.enabled = false;
        }

        var speeds = new List<float>();
        // Both keys stay held throughout, so only the disabled component can keep the truck from
        // driving on; 20 s leaves it time to roll out.
        rig.Drive(20, () => speeds.Add(rig.Controller.speed));

        var resting = rig.Truck.position;
        rig.Drive(2);

        // Each speed is paired with the one after it, and none may rise by more than 0.001 m/s,
        // which leaves room for rounding.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second <= p.First + 1e-3f), "The truck sped up with the controls off.");
        Assert.True((rig.Truck.position - resting).Length() < 0.05f, "The truck was still rolling.");
        Assert.True(rig.Tilt < 0.5f);
    }
}
