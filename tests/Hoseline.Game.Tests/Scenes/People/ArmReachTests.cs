/*
 * Checks the angles from ArmReach.Solve by hanging a real arm of engine transforms on them and
 * measuring where its elbow and palm end up. The tests therefore never name expected angles, only
 * positions, and they depend on the engine applying the rotations as the game would. Pose does the
 * measuring for both the reachable points and the one too far away.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Scenes.People;

namespace Hoseline.Game.Tests.Scenes.People;

/// <summary>The arm's reach puts the palm on the point asked for, with the elbow on the side asked for; beyond reach, it points there.</summary>
public class ArmReachTests
{
    private static readonly Vector3 Shoulder = new(0.215f, 0.42f, 0f);

    /// <summary>
    /// Each row is a palm target followed by the direction in which the elbow should bend, both in
    /// the same space as Shoulder.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Reaches() => new()
    {
        { new Vector3(0.12f, 0.17f, 0.26f), new Vector3(0.8f, -1f, -0.3f) },
        { new Vector3(0.07f, 0.19f, 0.46f), new Vector3(0.8f, -1f, -0.3f) },
        { new Vector3(0.3f, 0.9f, 0.2f), new Vector3(1f, 0f, 0f) },
        { new Vector3(0.215f, 0.2f, 0.2f), new Vector3(0f, -1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void ThePalm_LandsOnThePoint_WithTheElbowOnItsSide(Vector3 palm, Vector3 elbowTowards)
    {
        var (elbow, reached) = Pose(ArmReach.Solve(Shoulder, palm, elbowTowards));

        Assert.True(Vector3.Distance(palm, reached) < 0.005f, $"The palm reached {reached}, not {palm}.");
        var along = Vector3.Normalize(palm - Shoulder);
        // Only the part of the hint square to the shoulder-palm line can choose a side, so the
        // part along that line is removed. In the last row the line runs along (0, -0.74, 0.67),
        // and the hint (0, -1, 0) becomes about (0, -0.45, -0.50): down and back.
        var side = elbowTowards - (Vector3.Dot(elbowTowards, along) * along);
        Assert.True(Vector3.Dot(elbow - Shoulder, side) > 0.05f, $"The elbow at {elbow} bends away from {elbowTowards}.");
        Assert.Equal(FigureBody.UpperArmLength, Vector3.Distance(Shoulder, elbow), 3);
    }

    [Fact]
    public void APointOutOfReach_GetsTheStraightArmPointingAtIt()
    {
        var far = Shoulder + new Vector3(0f, 0f, 3f);

        var (elbow, reached) = Pose(ArmReach.Solve(Shoulder, far, new Vector3(0f, -1f, 0f)));

        var length = FigureBody.UpperArmLength + FigureBody.ReachToPalm;
        Assert.True(Vector3.Distance(Shoulder + new Vector3(0f, 0f, length), reached) < 0.01f, $"The palm reached {reached}.");
        Assert.True(elbow.Z > 0.29f, $"The elbow at {elbow} is not on the line.");
    }

    /// <summary>The elbow and the palm of an arm at the shoulder with these joint angles, by its transforms.</summary>
    private static (Vector3 Elbow, Vector3 Palm) Pose((Vector3 Arm, Vector3 ForeArm) angles)
    {
        using var host = new HeadlessHost();
        (Vector3, Vector3) pose = default;
        host.BuildScene(_ =>
        {
            var arm = new GameObject("Arm").transform;
            arm.localPosition = Shoulder;
            arm.localEulerAngles = angles.Arm;
            // With zero angles each segment hangs along its parent's -Y. The forearm is a child of
            // the arm, so its angles are relative to the upper arm.
            var foreArm = new GameObject("Fore Arm", arm).transform;
            foreArm.localPosition = new Vector3(0f, -FigureBody.UpperArmLength, 0f);
            foreArm.localEulerAngles = angles.ForeArm;
            var palm = new GameObject("Palm", foreArm).transform;
            palm.localPosition = new Vector3(0f, -FigureBody.ReachToPalm, 0f);
            // World positions are copied out as plain values here, so they outlive the host that
            // is disposed when Pose returns.
            pose = (foreArm.position, palm.position);
        });
        return pose;
    }
}
