/*
 * Checks the path geometry alone, without a host or scene. One rectangle serves as both a loop and
 * an open path, so the same distance can be compared under wrapping and under clamping. The
 * remaining tests cover degenerate input: repeated points, a single point and none.
 */
using System.Numerics;
using Hoseline.Game.Platform.Spline;

namespace Hoseline.Game.Tests.Platform;

/// <summary>Points and headings along open and looping paths, at their ends and beyond.</summary>
public class SplinePathTests
{
    // A 10 × 20 rectangle: 10 east, 20 north, 10 west, 20 south back to the start.
    private static readonly Vector3[] Rectangle = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 20f), new(0f, 0f, 20f)];

    /// <summary>
    /// The loop is 60 m, so 65 wraps to 5 and -10 to 50. The open path is 40 m, so 100 is held at
    /// 40 and -5 at 0, each keeping the heading of the side it ends on.
    /// </summary>
    public static TheoryData<bool, float, Vector3, Vector3> Cases => new()
    {
        // loop, distance, point, heading
        { true, 0f, new(0f, 0f, 0f), Vector3.UnitX },
        { true, 5f, new(5f, 0f, 0f), Vector3.UnitX },
        { true, 15f, new(10f, 0f, 5f), Vector3.UnitZ },
        { true, 35f, new(5f, 0f, 20f), -Vector3.UnitX },
        { true, 50f, new(0f, 0f, 10f), -Vector3.UnitZ },
        { true, 65f, new(5f, 0f, 0f), Vector3.UnitX },
        { true, -10f, new(0f, 0f, 10f), -Vector3.UnitZ },
        { false, 15f, new(10f, 0f, 5f), Vector3.UnitZ },
        { false, 40f, new(0f, 0f, 20f), -Vector3.UnitX },
        { false, 100f, new(0f, 0f, 20f), -Vector3.UnitX },
        { false, -5f, new(0f, 0f, 0f), Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADistanceAlongThePath_GivesItsPointAndHeading(bool loop, float distance, Vector3 point, Vector3 heading)
    {
        var path = new SplinePath(Rectangle, loop);

        Assert.True(Vector3.Distance(point, path.PointAt(distance)) < 1e-4f, $"{path.PointAt(distance)}");
        Assert.True(Vector3.Distance(heading, path.DirectionAt(distance)) < 1e-4f, $"{path.DirectionAt(distance)}");
    }

    /// <summary>
    /// The open path adds 10 + 20 + 10; the loop also counts the closing 20 m side back to the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(true, 60f)]
    [InlineData(false, 40f)]
    public void ALoop_IsOnceRound_AndAnOpenPathEndsAtItsLastPoint(bool loop, float length)
    {
        Assert.Equal(length, new SplinePath(Rectangle, loop).length, 4);
    }

    [Fact]
    public void RepeatedPoints_AndALoopThatRepeatsItsStart_AddNothing()
    {
        // Six points go in; the doubled corner and the repeated start drop out, leaving four. A
        // side of no length would have no heading to give.
        var path = new SplinePath([Rectangle[0], Rectangle[1], Rectangle[1], Rectangle[2], Rectangle[3], Rectangle[0]], loop: true);

        Assert.Equal(4, path.points.Count);
        Assert.Equal(60f, path.length, 4);
        Assert.Equal(Vector3.UnitX, path.DirectionAt(1f));
    }

    [Fact]
    public void ASinglePoint_IsAPathOfNoLength_ThatLooksAheadAlongZ()
    {
        // A loop is asked for, but the path reports itself open, and with no length every distance
        // gives the same point.
        var path = new SplinePath([new Vector3(3f, 1f, 2f)], loop: true);

        Assert.False(path.loop);
        Assert.Equal(0f, path.length);
        Assert.Equal(new Vector3(3f, 1f, 2f), path.PointAt(12f));
        Assert.Equal(Vector3.UnitZ, path.DirectionAt(12f));
    }

    [Fact]
    public void NoPointsAtAll_IsRefused()
    {
        // The constructor itself must throw, so a path without points never comes into being.
        Assert.Throws<ArgumentException>(() => new SplinePath([], loop: false));
    }
}
