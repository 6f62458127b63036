/*
 * Pins down the conventions of Transform: axis directions, angle signs, parent and child
 * arithmetic, and hierarchy edits. Each test that needs transforms opens a HeadlessHost, places
 * objects by position and Euler angles in degrees, and compares world values with results worked
 * out by hand. AssertNear does the vector comparisons within a tolerance, and Wrap brings expected
 * negative angles into the form that eulerAngles reports. With no rotation, forward is +Z, right
 * is +X and up is +Y.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Fixes the sign of each angle: a yaw of 90 turns forward from +Z to +X, a pitch of 90 points
    /// it down to -Y, and a roll of 90 lifts right from +X to +Y.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Axes => new()
    {
        // Euler angles (degrees)        forward                 right                  up
        { Vector3.Zero, new(0, 0, 1), new(1, 0, 0), new(0, 1, 0) },
        { new(0, 90, 0), new(1, 0, 0), new(0, 0, -1), new(0, 1, 0) },
        { new(0, 180, 0), new(0, 0, -1), new(-1, 0, 0), new(0, 1, 0) },
        { new(90, 0, 0), new(0, -1, 0), new(1, 0, 0), new(0, 0, 1) },
        { new(0, 0, 90), new(0, 0, 1), new(0, 1, 0), new(-1, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void Axes_FollowTheRotation(Vector3 euler, Vector3 forward, Vector3 right, Vector3 up)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").transform;
        t.eulerAngles = euler;

        AssertNear(forward, t.forward);
        AssertNear(right, t.right);
        AssertNear(up, t.up);
        // Ties the three axes to one handedness; swapping the operands would give the opposite of
        // right.
        AssertNear(Vector3.Cross(t.up, t.forward), t.right);
    }

    /// <summary>
    /// The object sits at the origin, so the target is also the direction. Looking down is positive
    /// pitch: (0, -10, 10) gives 45. For (-5, 5, 5) the pitch is -atan(5 / √50), about -35.26, and
    /// the yaw is -45, reported as 315.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 0f)]
    [InlineData(10f, 0f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, -10f, 0f, 180f)]
    [InlineData(0f, -10f, 10f, 45f, 0f)]
    [InlineData(-5f, 5f, 5f, -35.26439f, 315f)]
    public void LookAt_PointsForwardAtTheTargetWithUpKeptUp(float x, float y, float z, float pitch, float yaw)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").transform;
        t.LookAt(new Vector3(x, y, z));

        AssertNear(Vector3.Normalize(new Vector3(x, y, z)), t.forward);
        Assert.True(t.up.Y >= 0f);
        // A level right axis means the rotation has no roll.
        Assert.Equal(0f, t.right.Y, 4);
        AssertNear(new Vector3(Wrap(pitch), yaw, 0f), t.eulerAngles, 1e-2f);
    }

    [Fact]
    public void LookAt_StraightUpStillGivesAValidRotation()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").transform;
        // Looking along the up axis leaves no sideways direction to derive from a cross product,
        // so the length check guards against a zero or NaN rotation.
        t.LookAt(new Vector3(0, 5, 0));
        AssertNear(Vector3.UnitY, t.forward);
        Assert.Equal(1f, t.rotation.Length(), 4);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(80f, 170f, 300f)]
    [InlineData(-30f, 45f, 0f)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var q = Rotations.FromEuler(x, y, z);
        var back = Rotations.FromEuler(Rotations.ToEuler(q));
        // A quaternion and its negative are the same rotation, so the dot product may be near 1 or
        // -1.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 1 - 1e-5f);
    }

    [Fact]
    public void ChildFollowsParent_InPositionRotationAndScale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").transform;
        var child = new GameObject("child", parent).transform;
        child.localPosition = new Vector3(0, 0, 2);

        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(3, 3, 3);

        // The local offset (0, 0, 2) is scaled by 3 to (0, 0, 6), turned by the yaw of 90 to (6,
        // 0, 0), then moved by the parent's (10, 0, 0).
        AssertNear(new Vector3(16, 0, 0), child.position);
        AssertNear(new Vector3(1, 0, 0), child.forward);
        AssertNear(new Vector3(3, 3, 3), child.lossyScale);
        // The inverse has to undo the move, the turn and the scale to return to the local offset.
        AssertNear(new Vector3(0, 0, 2), parent.InverseTransformPoint(child.position));
    }

    [Fact]
    public void SetParent_KeepsTheWorldPlacementOrTheLocalValues()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(5, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        var kept = new GameObject("kept").transform;
        kept.position = new Vector3(1, 2, 3);
        var moved = new GameObject("moved").transform;
        moved.position = new Vector3(1, 2, 3);

        kept.SetParent(parent, worldPositionStays: true);
        moved.SetParent(parent, worldPositionStays: false);

        AssertNear(new Vector3(1, 2, 3), kept.position);
        AssertNear(Vector3.UnitZ, kept.forward);
        AssertNear(new Vector3(1, 2, 3), moved.localPosition);
        // Local (1, 2, 3) turned by a yaw of 90 becomes (3, 2, -1), and the parent's (5, 0, 0)
        // brings it to (8, 2, -1).
        AssertNear(new Vector3(8, 2, -1), moved.position);

        // Without the second argument the world placement is kept, so detaching does not move the
        // object.
        kept.SetParent(null);
        AssertNear(new Vector3(1, 2, 3), kept.position);
        Assert.Equal(1, parent.childCount);
    }

    [Fact]
    public void Children_KeepInsertionOrder_AndFindByNameOrPath()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root").transform;
        var a = new GameObject("a", root).transform;
        var b = new GameObject("b", root).transform;
        var deep = new GameObject("deep", b).transform;

        Assert.Same(a, root.GetChild(0));
        Assert.Same(b, root.GetChild(1));
        Assert.Same(b, root.Find("b"));
        Assert.Same(deep, root.Find("b/deep"));
        // A bare name matches direct children only; a grandchild needs its path.
        Assert.Null(root.Find("deep"));
        Assert.Null(root.Find("b/missing"));
        Assert.Throws<ArgumentOutOfRangeException>(() => root.GetChild(2));

        // Moves b ahead of a without changing its parent, so its path stays the same.
        b.SetSiblingIndex(0);
        Assert.Same(b, root.GetChild(0));
        Assert.Equal("root/b/deep", deep.gameObject.Path);
    }

    [Fact]
    public void ParentingUnderADescendant_IsRefused()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root").transform;
        var child = new GameObject("child", root).transform;
        host.ExpectError("its own descendant");
        // Accepting this would close a loop in the hierarchy. It is logged rather than thrown, and
        // both parent links stay as they were.
        root.SetParent(child);
        Assert.Null(root.parent);
        Assert.Same(root, child.parent);
    }

    [Fact]
    public void MovingAParent_BumpsTheChildsVersion()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root").transform;
        var child = new GameObject("child", root).transform;
        var before = child.version;
        root.position = Vector3.One;
        var afterFirst = child.version;
        // A second move must raise the version again, after the child's version has been read in
        // between. Only growth is checked, not the size of the step.
        root.position = Vector3.UnitX;

        Assert.True(afterFirst > before);
        Assert.True(child.version > afterFirst);
    }

    [Fact]
    public void TranslateAndRotate_InLocalAndWorldAxes()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(0, 90, 0);
        // Local by default: with a yaw of 90, two units along the object's own Z are two units
        // along world +X. The world-space call below adds two along world +Z instead.
        t.Translate(new Vector3(0, 0, 2));
        AssertNear(new Vector3(2, 0, 0), t.position);
        t.Translate(new Vector3(0, 0, 2), inWorldSpace: true);
        AssertNear(new Vector3(2, 0, 2), t.position);
        // Adds to the present yaw, 90 + 90 = 180, so forward becomes -Z.
        t.Rotate(new Vector3(0, 90, 0));
        AssertNear(new Vector3(0, 0, -1), t.forward);
    }

    /// <summary>
    /// Turns -35.26 into 324.74; enough for inputs from -360 upwards.
    /// </summary>
    private static float Wrap(float degrees) => degrees < 0 ? degrees + 360f : degrees;

    /// <summary>
    /// Measures the distance between the points, not each component, so errors on several axes add
    /// up against one tolerance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");
}
