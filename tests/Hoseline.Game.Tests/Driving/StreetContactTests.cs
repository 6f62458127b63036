/*
 * Drives the rig's truck off a drop, over kerbs and into walls with the keys alone, and checks
 * that it stays upright, keeps its course and stops or goes on as it should. A test places its
 * obstacle while the rig is being built, holds a key, and lets Drive call back after each frame.
 * The callback keeps extremes such as the worst tilt or the slowest speed, because a jolt in the
 * middle would not show in the final pose. Obstacles are placed from Nose, since the truck starts
 * with its centre at z = 0.
 */
using System.Numerics;
using Hoseline.Engine.Input;
using Xunit.Abstractions;

namespace Hoseline.Game.Tests.Driving;

/// <summary>The truck meeting the street: leaving the ground, kerbs, and walls.</summary>
public sealed class StreetContactTests(ITestOutputHelper output)
{
    private const float KerbHeight = 0.15f;
    /// <summary>
    /// Height of the truck's centre when it stands on the floor: half of its 3 m.
    /// </summary>
    private const float RestingHeight = 1.5f;

    /// <summary>The front of the rig's truck, ahead of its centre.</summary>
    private static readonly float Nose = DrivingRig.TruckSize.Z / 2f;

    [Fact]
    public void InTheAirThePedalsAndWheelDoNothing_OnLandingTheyDrive()
    {
        using var rig = DrivingRig.Start();
        // Puts the centre at 6 m, so the underside starts 4.5 m above the floor.
        rig.Body.position = new Vector3(0f, 6f, 0f);
        rig.Host.Script.Hold(Key.W);
        rig.Host.Script.Hold(Key.D);
        var airborneFrames = 0;
        rig.Drive(2, () =>
        {
            // Stops checking once the centre is below 2 m, which leaves out the moments around
            // touchdown, when the wheels may already count as grounded.
            if (rig.Truck.position.Y > RestingHeight + 0.5f)
            {
                airborneFrames++;
                Assert.False(rig.Controller.isGrounded);
                Assert.True(new Vector2(rig.Body.velocity.X, rig.Body.velocity.Z).Length() < 0.01f, $"Pushed along at {rig.Body.velocity} in the air.");
                Assert.InRange(rig.Heading, -0.1f, 0.1f);
            }
        });

        // Without this the checks in the callback could pass by never having run.
        Assert.True(airborneFrames > 30, $"Only {airborneFrames} frames in the air.");
        Assert.True(rig.Controller.isGrounded);
        Assert.True(rig.Controller.speed > 1f, $"Landed, it drives at only {rig.Controller.speed} m/s.");
        Assert.True(rig.Heading > 1f, "Landed, it does not steer.");
    }

    public static TheoryData<string, float, float> Kerbs => new()
    {
        { "from rest, nose a metre off", 1f, 0f },
        { "at speed, after a 35 m run", 35f, 0f },
        { "at an angle, pulling over", 3f, 30f },
    };

    /// <summary>A pavement 4 m deep, running across the way, its near kerb <paramref name="runUp"/> ahead of the nose.</summary>
    [Theory]
    [MemberData(nameof(Kerbs))]
    public void AKerbIsMountedWithoutAJolt(string _, float runUp, float angle)
    {
        var nearEdge = Nose + runUp;
        // The truck crosses a turned pavement on a slant, so its way over it is longer: at 30° it
        // is 4 / cos 30° = 4.62 m. With a 3 m run-up the near edge is at z = 7, the block's centre
        // at 9.31 and the far edge at 11.62, all measured on the line x = 0.
        var depth = 4f / MathF.Cos(angle * MathF.PI / 180f);
        using var rig = DrivingRig.Start(() => DrivingRig.Block("Pavement", new Vector3(0f, KerbHeight / 2f, nearEdge + (depth / 2f)), new Vector3(400f, KerbHeight, 4f), angle));
        rig.Host.Script.Hold(Key.W);
        var before = 0f;
        var slowest = float.MaxValue;
        var worstTilt = 0f;
        var highest = 0f;
        var wasOnTop = false;
        rig.Drive(20, () =>
        {
            var nose = rig.Truck.position.Z + Nose;
            // Judged by the truck's centre, and only until 1 m before the far edge, so the height
            // check below does not catch the truck coming down.
            var onTop = rig.Truck.position.Z > nearEdge && rig.Truck.position.Z < nearEdge + depth - 1f;
            // Holds the last speed from before the nose is within 0.3 m of the kerb. From there
            // until the centre is first on the pavement the lowest speed is kept; later speeds do
            // not count as the climb.
            if (nose < nearEdge - 0.3f)
            {
                before = rig.Controller.speed;
            }
            else if (!wasOnTop)
            {
                slowest = Math.Min(slowest, rig.Controller.speed);
            }

            wasOnTop |= onTop;
            worstTilt = Math.Max(worstTilt, rig.Tilt);
            highest = Math.Max(highest, rig.Truck.position.Y);
            if (onTop)
            {
                // Standing on the pavement puts the centre at 1.5 + 0.15 = 1.65 m, so 1.63 to 1.70
                // m is accepted.
                Assert.InRange(rig.Truck.position.Y, RestingHeight + KerbHeight - 0.02f, RestingHeight + KerbHeight + 0.05f);
            }
        });

        output.WriteLine($"{before:F2} m/s before the kerb, {slowest:F2} m/s at its slowest, highest {highest:F3} m, tilt {worstTilt:F2}°");
        Assert.True(wasOnTop, "The truck never stood on the pavement.");
        Assert.True(slowest > before * 0.6f, $"The kerb stopped it from {before} to {slowest} m/s.");
        Assert.True(highest < RestingHeight + KerbHeight + 0.06f, $"It hopped to {highest} m.");
        Assert.True(worstTilt < 0.5f);
        Assert.InRange(rig.Heading, -3f, 3f);
        // The centre must be a nose's length past the far edge, which means the tail has cleared
        // it as well; only then can the truck be back at its resting height.
        Assert.True(rig.Truck.position.Z > nearEdge + depth + Nose, "It did not drive on and off the far side.");
        Assert.InRange(rig.Truck.position.Y, RestingHeight - 0.02f, RestingHeight + 0.02f);
    }

    [Fact]
    public void ALedgeHigherThanAKerbIsAWallNotAStep()
    {
        using var rig = DrivingRig.Start(() => DrivingRig.Block("Low Wall", new Vector3(0f, 0.25f, Nose + 10f), new Vector3(40f, 0.5f, 1f)));
        rig.Host.Script.Hold(Key.W);
        var highest = 0f;
        rig.Drive(6, () => highest = Math.Max(highest, rig.Truck.position.Y));

        Assert.True(highest < RestingHeight + 0.03f, $"It climbed to {highest} m.");
        // The wall is 1 m thick and centred 10 m ahead of the nose, so its face is 9.5 m ahead.
        // The nose may stop up to half a metre short of it or a tenth past it.
        Assert.InRange(rig.Truck.position.Z + Nose, Nose + 9f, Nose + 9.6f);
        Assert.InRange(rig.Controller.speed, -0.5f, 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HeadOnIntoAWallAt15MetresASecondItStopsUprightAndStraight(bool throttleHeld)
    {
        // Pulling at 4 m/s² off the line and less as it gathers speed, the truck reaches 15 m/s after about 51.5 m.
        var face = Nose + 51.6f;
        // The block is 10 m deep, so its centre goes 5 m behind the face the truck is to hit.
        using var rig = DrivingRig.Start(() => DrivingRig.Block("Building", new Vector3(0f, 5f, face + 5f), new Vector3(30f, 10f, 10f)));
        rig.Host.Script.Hold(Key.W);
        var impact = 0f;
        var worstTilt = 0f;
        rig.Drive(8, () =>
        {
            // The impact speed is the last one read with the nose more than 0.3 m short of the
            // wall. Nearer than that, the case without throttle lets go of W, so both cases arrive
            // at the same speed and differ only in whether the truck keeps pushing.
            if (rig.Truck.position.Z + Nose < face - 0.3f)
            {
                impact = rig.Controller.speed;
            }
            else if (!throttleHeld)
            {
                rig.Host.Script.Release(Key.W);
            }

            worstTilt = Math.Max(worstTilt, rig.Tilt);
        });

        output.WriteLine($"hit at {impact:F2} m/s; heading {rig.Heading:F2}°, tilt ≤ {worstTilt:F2}°, at {rig.Truck.position}");
        Assert.InRange(impact, 14.5f, 15.5f);
        Assert.InRange(rig.Controller.speed, -0.3f, 0.3f);
        Assert.InRange(rig.Heading, -20f, 20f);
        Assert.True(worstTilt < 0.5f);
        // Leaves up to 1.5 m for rolling back from the wall, but only 5 cm for sinking into it.
        Assert.InRange(rig.Truck.position.Z + Nose, face - 1.5f, face + 0.05f);
        Assert.InRange(rig.Body.angularVelocity.Y, -0.05f, 0.05f);
    }

    /// <summary>A wall crossing the way 60 m ahead at 30°, leaning to the given side: the truck glances off and slides along it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AGlancingHitSlidesAlongTheWall(int side)
    {
        const float angle = 30f;
        // The wall is long along its own Z axis, so its yaw is also the heading of a truck sliding
        // along it: side 1 should end near +30° and side -1 near -30°.
        using var rig = DrivingRig.Start(() => DrivingRig.Block("Wall", new Vector3(0f, 2f, 60f), new Vector3(1f, 4f, 400f), side * angle));
        rig.Host.Script.Hold(Key.W);
        var fastestTurn = 0f;
        var worstTilt = 0f;
        rig.Drive(12, () =>
        {
            // The size of the turn rate is kept without its sign, since the two sides swing the
            // truck opposite ways.
            fastestTurn = Math.Max(fastestTurn, Math.Abs(rig.Body.angularVelocity.Y));
            worstTilt = Math.Max(worstTilt, rig.Tilt);
        });

        output.WriteLine($"heading {rig.Heading:F2}°, {rig.Controller.speed:F2} m/s, turn ≤ {fastestTurn:F2} rad/s, at {rig.Truck.position}");
        Assert.InRange(rig.Heading, (side * angle) - 3f, (side * angle) + 3f);
        Assert.True(rig.Controller.speed > 12f, $"It ground along at {rig.Controller.speed} m/s.");
        // The wall crosses the truck's starting line at z = 60, so getting past 100 takes a slide
        // along it and not a stop where they met.
        Assert.True(rig.Truck.position.Z > 100f, "It did not slide on along the wall.");
        Assert.True(fastestTurn < 2f, $"It spun at {fastestTurn} rad/s.");
        Assert.True(worstTilt < 0.5f);
    }
}
