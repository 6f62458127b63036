/*
 * Sets a posing component against something else that turns the same bones, and checks which of
 * the two has the last word in a frame. Figure builds a body with two arms, a forearm under each,
 * a BoneSwing that turns the four bones in Update, and the RuntimeIK under test, which writes its
 * poses in LateUpdate. An arm that is not chosen therefore shows the swing, and a chosen one shows
 * its pose. One test swaps BoneSwing for an Animator clip.
 */
using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>A fixed arm pose holds the chosen arms' bones at their Euler angles every frame, whatever else turns them.</summary>
public sealed class RuntimeIKTests
{
    private static readonly Vector3 RightArmPose = new(10f, 20f, 30f);
    private static readonly Vector3 RightForeArmPose = new(0f, 45f, 0f);
    private static readonly Vector3 LeftArmPose = new(-15f, 0f, 60f);
    private static readonly Vector3 LeftForeArmPose = new(30f, -40f, 0f);
    /// <summary>
    /// After three frames this adds up to 15° on each axis, unlike any of the poses, so a held bone
    /// and a free one can't be confused.
    /// </summary>
    private static readonly Vector3 Swing = new(5f, 5f, 5f);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void OnlyTheChosenArms_AreHeldInTheirPose(bool rightHand, bool leftHand)
    {
        using var host = new HeadlessHost();
        var rig = Figure(host, rightHand, leftHand);

        host.Step(3);

        // A free bone has gathered three swings; a held one is set back to its pose in each frame,
        // so nothing gathers.
        AssertPose(rightHand ? RightArmPose : Swing * 3f, rig.rightArm);
        AssertPose(rightHand ? RightForeArmPose : Swing * 3f, rig.rightForeArm);
        AssertPose(leftHand ? LeftArmPose : Swing * 3f, rig.leftArm);
        AssertPose(leftHand ? LeftForeArmPose : Swing * 3f, rig.leftForeArm);
    }

    [Fact]
    public void APoseChangedAtRunTime_IsHeldFromTheNextFrame()
    {
        using var host = new HeadlessHost();
        var rig = Figure(host, rightHand: true, leftHand: false);
        host.Step();

        rig.rightArmMove = new Vector3(0f, 0f, 80f);
        host.Step();

        AssertPose(new Vector3(0f, 0f, 80f), rig.rightArm);
    }

    [Fact]
    public void AMissingLeftBone_EndsTheFrameAfterTheRightArmIsPosed()
    {
        using var host = new HeadlessHost();
        var rig = Figure(host, rightHand: true, leftHand: true);
        // The bones are posed in the order right arm, right forearm, left arm, left forearm. The
        // failure comes at the last, so the three before it must already be in place.
        rig.leftForeArm = null!;
        host.ExpectError("RuntimeIK.LateUpdate");

        host.Step();

        AssertPose(RightArmPose, rig.rightArm);
        AssertPose(RightForeArmPose, rig.rightForeArm);
        AssertPose(LeftArmPose, rig.leftArm);
    }

    [Fact]
    public void BonesThatAnAnimatorClipSwings_AreStillHeldInThePose_WhileTheUnposedArmSwings()
    {
        using var host = new HeadlessHost();
        var rig = Figure(host, rightHand: true, leftHand: false);
        var swing = new AnimationClip("Wave", 1f, loop: true);
        foreach (var bone in (string[])["RightArm", "RightArm/RightForeArm", "LeftArm", "LeftArm/LeftForeArm"])
        {
            // The paths follow the parenting made in Figure, starting below the object that holds
            // the Animator.
            swing.EulerAngles(bone, (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 120f)));
        }

        // With the swing off, the clip is the only other thing that turns the bones, and the free
        // arm's angle can be foretold.
        rig.gameObject.GetComponent<BoneSwing>()!.enabled = false;
        var animator = rig.gameObject.AddComponent<Animator>();
        animator.AddState("Wave", swing);
        animator.Play("Wave");
        // Thirty frames are half a second, so the clip from 0° to 120° stands at 60°.
        host.Step(30);

        AssertPose(RightArmPose, rig.rightArm);
        AssertPose(RightForeArmPose, rig.rightForeArm);
        AssertPose(new Vector3(0f, 0f, 60f), rig.leftArm);
        AssertPose(new Vector3(0f, 0f, 60f), rig.leftForeArm);
    }

    private static void AssertPose(Vector3 expected, GameObject bone)
    {
        // Rotations are compared, not Euler angles, because different angles can describe the same
        // turn. The local rotation is used since a forearm's world rotation includes its arm's.
        // The limit allows about half a degree.
        var want = Rotations.FromEuler(expected);
        Assert.True(MathF.Abs(Quaternion.Dot(want, bone.transform.localRotation)) > 0.99999f, $"{bone.name}: {bone.transform.localEulerAngles}, wanted {expected}");
    }

    private static RuntimeIK Figure(HeadlessHost host, bool rightHand, bool leftHand)
    {
        RuntimeIK pose = null!;
        host.BuildScene(_ =>
        {
            var body = new GameObject("Firefighter");
            var rightArm = new GameObject("RightArm", body.transform);
            var rightForeArm = new GameObject("RightForeArm", rightArm.transform);
            var leftArm = new GameObject("LeftArm", body.transform);
            var leftForeArm = new GameObject("LeftForeArm", leftArm.transform);
            body.AddComponent<BoneSwing>().bones = [rightArm, rightForeArm, leftArm, leftForeArm];

            // Added after BoneSwing, but the result rests on LateUpdate following Update, not on
            // the order of the components.
            pose = body.AddComponent<RuntimeIK>();
            pose.rightHand = rightHand;
            pose.rightArm = rightArm;
            pose.rightForeArm = rightForeArm;
            pose.rightArmMove = RightArmPose;
            pose.rightForeArmMove = RightForeArmPose;
            pose.leftHand = leftHand;
            pose.leftArm = leftArm;
            pose.leftForeArm = leftForeArm;
            pose.leftArmMove = LeftArmPose;
            pose.leftForeArmMove = LeftForeArmPose;
        });
        return pose;
    }

    /// <summary>Stands in for the walk: turns every bone a little further each frame.</summary>
    private sealed class BoneSwing : Behaviour
    {
        public GameObject[] bones = [];

        protected override void Update()
        {
            foreach (var bone in bones)
            {
                bone.transform.localEulerAngles += Swing;
            }
        }
    }
}
