/*
 * Runs the rope component in a simulated headless scene and checks the chain of points it
 * produces. Each test builds a RopeRig from a reel position and a nozzle position, steps the host
 * through game time and then reads Points, which run from the reel at index 0 to the nozzle at the
 * last index. The floor height and extra colliders are passed to the rig, so hanging, lying and
 * overstretched hoses are tested apart. The two ends are compared exactly because they are pinned,
 * while most checks on the points between them allow a tolerance.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;

namespace Hoseline.Game.Tests.Platform;

/// <summary>The hose line: it hangs under gravity, pays out to its limit, lies on the ground and follows its ends.</summary>
public class RopeTests
{
    [Fact]
    public void HighAboveTheGround_ItSettlesHangingBetweenItsEnds_LowestInTheMiddle()
    {
        using var rig = new RopeRig(new Vector3(0f, 6f, 0f), new Vector3(4f, 6f, 0f));
        rig.Host.StepSeconds(6);
        var settled = rig.Points;
        rig.Host.StepSeconds(1);
        var later = rig.Points;

        // Pairs each point with itself one second later; a shift under 2 mm counts as being at
        // rest.
        Assert.All(settled.Zip(later), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 2e-3f, $"Still moving at {pair.First}."));
        Assert.All(settled[1..^1], p => Assert.True(p.Y < 6f, $"{p} does not hang."));
        // An even number of points has two middle ones at equal height, so either index passes:
        // with 20 points, 9 or 10.
        var lowest = Array.IndexOf(settled, settled.MinBy(p => p.Y));
        Assert.InRange(lowest, (settled.Length / 2) - 1, settled.Length / 2);
        // The ends are at 6 m, so this asks for a sag between 0.5 m and 2.5 m.
        Assert.InRange(settled.Min(p => p.Y), 3.5f, 5.5f);
        Assert.All(settled, p => Assert.Equal(0f, p.Z, 1e-3f));

        // The drawn line is the rope, in world space, from the reel to the nozzle.
        Assert.True(rig.Line.useWorldSpace);
        // The line is compared with the later reading because both then describe the same step.
        Assert.Equal(later, Enumerable.Range(0, rig.Line.positionCount).Select(rig.Line.GetPosition));
        Assert.Equal(rig.Reel.position, later[0]);
        Assert.Equal(rig.Nozzle.position, later[^1]);
    }

    /// <summary>The reach between the ends and the hose paid out for it: 15 % slack, at least 2.5 m, at most 30 m.</summary>
    public static TheoryData<float, float> Reaches => new()
    {
        { 1f, 2.5f },
        { 8f, 9.2f },
        { 20f, 23f },
        { 28f, 30f },
    };

    /// <summary>
    /// The hose is reach × 1.15 held between 2.5 and 30: 8 m gives 9.2, 1 m gives 1.15 and is
    /// raised to 2.5, and 28 m gives 32.2 and is cut to 30.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reaches))]
    public void ItPaysOutWithTheReach_UpToItsLimit_AndKeepsItsSegmentsToLength(float reach, float paidOut)
    {
        // At 40 m up even the 30 m hose cannot hang down to street level, so no contact disturbs
        // the segment lengths.
        using var rig = new RopeRig(new Vector3(0f, 40f, 0f), new Vector3(reach, 40f, 0f), floorTop: null);
        rig.Host.StepSeconds(5);

        Assert.Equal(paidOut, rig.Rope.length, 1e-3f);
        var segment = paidOut / (rig.Points.Length - 1);
        Assert.All(RopeRig.Segments(rig.Points), s => Assert.InRange(s, segment * 0.97f, segment * 1.03f));
        // The total is held to 2 %, tighter than the 3 % for one segment, so the segments cannot
        // all err the same way.
        Assert.InRange(RopeRig.Segments(rig.Points).Sum(), paidOut * 0.98f, paidOut * 1.02f);
    }

    [Fact]
    public void BeyondItsLimit_ItLiesTautAndStraight_AndItsEndStaysOnTheNozzle()
    {
        using var rig = new RopeRig(new Vector3(0f, 1f, 0f), new Vector3(10f, 1f, 0f));
        rig.Host.StepSeconds(2);

        // The reach becomes about 36 m, more than the 30 m of hose.
        rig.Nozzle.position = new Vector3(0f, 1.2f, 36f);
        rig.Host.StepSeconds(0.5);

        var points = rig.Points;
        Assert.Equal(30f, rig.Rope.length);
        Assert.Equal(rig.Nozzle.position, points[^1]);
        var straight = Vector3.Normalize(points[^1] - points[0]);
        // The cross product with a unit vector has the length of the point's distance from the
        // line.
        Assert.All(points, p => Assert.True(Vector3.Cross(p - points[0], straight).Length() < 1e-3f, $"{p} is off the straight line."));
        var segments = RopeRig.Segments(points);
        // Segments are compared with each other and not with 30 m divided among them, because the
        // drawn hose has to span 36 m.
        Assert.All(segments, s => Assert.Equal(segments[0], s, 1e-3f));
    }

    /// <summary>Where the ground's top is (null: no collider, the street level y = 0 holds).</summary>
    public static TheoryData<float?> Grounds => new() { 0f, 0.6f, -0.4f, (float?)null };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void ALongHose_LiesOnTheGround_AndNeverSinksIntoIt(float? floorTop)
    {
        var ground = floorTop ?? 0f;
        using var rig = new RopeRig(new Vector3(0f, ground + 1.3f, 0f), new Vector3(12f, ground + 1.2f, 0f), floorTop);

        // Checking after every second also catches a point that sinks while settling and comes up
        // again later.
        for (var second = 0; second < 5; second++)
        {
            rig.Host.StepSeconds(1);
            Assert.All(rig.Points, p => Assert.True(p.Y >= ground + rig.Rope.radius - 1e-3f, $"{p} is under the ground at {ground}."));
        }

        var onTheGround = rig.Points.Count(p => p.Y < ground + rig.Rope.radius + 0.01f);
        Assert.True(onTheGround >= 3, $"Only {onTheGround} points lie on the ground.");
    }

    [Fact]
    public void OverAKerb_ThePointsAboveItLieOnItsTop()
    {
        using var rig = new RopeRig(new Vector3(0f, 1.3f, 0f), new Vector3(12f, 1.2f, 0f), furnish: () =>
        {
            // The box is centred at 0.1 m and 0.2 m high, so its top is at 0.2 m, and it spans x
            // from 4.5 to 7.5.
            var kerb = new GameObject("Kerb");
            kerb.transform.position = new Vector3(6f, 0.1f, 0f);
            kerb.AddComponent<BoxCollider>().size = new Vector3(3f, 0.2f, 2f);
        });
        rig.Host.StepSeconds(5);

        // The window stays 0.1 m inside both kerb edges, leaving out points where the hose bends
        // over the side.
        var overKerb = rig.Points.Where(p => p.X is > 4.6f and < 7.4f).ToList();
        Assert.NotEmpty(overKerb);
        Assert.All(overKerb, p => Assert.True(p.Y >= 0.2f + rig.Rope.radius - 1e-3f, $"{p} is inside the kerb."));
    }

    [Fact]
    public void ItFollowsItsEnds_AlsoTheReelOnTheTruck_AfterBeingTakenOffIt()
    {
        using var rig = new RopeRig(new Vector3(1.5f, 1.3f, 0f), new Vector3(3f, 1.2f, 0f));
        rig.Host.StepSeconds(1);

        // Once detached, the rope's own transform no longer moves with the truck, so only the reel
        // can carry the first point along.
        rig.Rope.transform.SetParent(null, worldPositionStays: true);
        rig.Truck.transform.position = new Vector3(0f, 0f, 5f);
        rig.Nozzle.position = new Vector3(-6f, 1.1f, 12f);
        rig.Host.Step();

        // The ends must be right after a single step; the rest of the hose gets four more seconds.
        Assert.Equal(new Vector3(1.5f, 1.3f, 5f), rig.Points[0]);
        Assert.Equal(rig.Nozzle.position, rig.Points[^1]);
        rig.Host.StepSeconds(4);
        var reach = Vector3.Distance(rig.Reel.position, rig.Nozzle.position);
        Assert.Equal(reach * 1.15f, rig.Rope.length, 1e-3f);
        Assert.All(rig.Points, p => Assert.InRange(p.Z, 4.9f, 12.1f));
        // Only stretching is limited here, since the lower bound of 0 lets segments be shorter
        // than their share.
        Assert.All(RopeRig.Segments(rig.Points), s => Assert.InRange(s, 0f, (rig.Rope.length / (rig.Points.Length - 1)) * 1.03f));
    }

    [Fact]
    public void WithAnEndMissing_ItStaysAsItWas()
    {
        using var rig = new RopeRig(new Vector3(0f, 3f, 0f), new Vector3(3f, 3f, 0f));
        rig.Host.StepSeconds(1);
        var before = rig.Points;

        rig.Rope.end = null;
        rig.Host.StepSeconds(1);

        // Exact equality shows that the points between the ends stop moving too, not just the end
        // that lost its target.
        Assert.Equal(before, rig.Points);
        Assert.Equal(Layers.AllMask & ~Layers.Mask(Layers.Triggers, Layers.Player, Layers.Vehicle), rig.Rope.groundLayers);
    }
}
