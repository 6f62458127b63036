/*
 * Checks that RuntimeIK holds the posed arms of four onlookers while their animation clip plays.
 * Opening finds the cutscene, the person is picked by name, and Arms lists the four arm bones with
 * their flag and wanted angles. The rotations are taken twice, 0.3 s apart: a posed bone must
 * match its wanted angles, any other must have moved in between.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Effects;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Scenes.Cutscenes;

/// <summary>
/// The people of the openings who point, wave or shield their faces, in the real mission scene:
/// their clip keeps both arms moving, and the arms of their pose are held in it all the same,
/// while an arm outside the pose goes on moving with the clip.
/// </summary>
public class OnlookerPoseTests
{
    public static TheoryData<bool, int, string> Onlookers() => new()
    {
        { false, 1, "Ground Crew" },
        { false, 6, "Onlooker" },
        { false, 8, "Depot Hand" },
        { true, 1, "Passer-by" },
    };

    [Theory]
    [MemberData(nameof(Onlookers))]
    public void ThePosedArms_HoldOverTheClip_WhileAnyOtherArmMovesWithIt(bool terrorist, int level, string name)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var opening = Opening(mission.Game, terrorist, level);
        var pose = Assert.Single(opening.GetComponentsInChildren<RuntimeIK>(includeInactive: true), p => p.gameObject.name == name);
        var animator = pose.GetComponent<Engine.Animation.Animator>();
        Assert.NotNull(animator);
        // Without at least one posed side, the test would say nothing about holding a pose.
        Assert.True(pose.rightHand || pose.leftHand);
        mission.StepGameSeconds(2);

        var before = Arms(pose).Select(a => a.Bone.transform.localRotation).ToArray();
        mission.StepGameSeconds(0.3);
        var arms = Arms(pose).ToArray();
        for (var i = 0; i < arms.Length; i++)
        {
            var (bone, posed, wanted) = arms[i];
            var now = bone.transform.localRotation;
            if (posed)
            {
                // A quaternion and its negative are the same rotation, hence the absolute value.
                // Above 0.9999 the bone is within about 1.6 degrees of the pose.
                Assert.True(MathF.Abs(Quaternion.Dot(Rotations.FromEuler(wanted), now)) > 0.9999f, $"{bone.Path} left its pose: {bone.transform.localEulerAngles}");
            }
            else
            {
                // The same threshold turned round: the bone must have swung more than about 1.6
                // degrees. Index i fits both lists because Arms yields the bones in a fixed order.
                Assert.True(MathF.Abs(Quaternion.Dot(before[i], now)) < 0.9999f, $"{bone.Path} stood still, though the clip swings it");
            }
        }
    }

    /// <summary>
    /// Upper arm and forearm of one side share that side's flag, so they are posed or left to the
    /// clip together.
    /// </summary>
    private static IEnumerable<(GameObject Bone, bool Posed, Vector3 Wanted)> Arms(RuntimeIK pose)
    {
        yield return (pose.rightArm, pose.rightHand, pose.rightArmMove);
        yield return (pose.rightForeArm, pose.rightHand, pose.rightForeArmMove);
        yield return (pose.leftArm, pose.leftHand, pose.leftArmMove);
        yield return (pose.leftForeArm, pose.leftHand, pose.leftForeArmMove);
    }

    /// <summary>
    /// The two modes count differently: level 1 is the second opening of the terrorist list, which
    /// starts at 0, but the first of the career list, which starts at 1.
    /// </summary>
    private static GameObject Opening(GameManager game, bool terrorist, int level) => terrorist
        ? new[] { game.newMode_lvl1_CutScene, game.newMode_lvl2_CutScene, game.newMode_lvl3_CutScene, game.newMode_lvl4_CutScene, game.newMode_lvl5_CutScene }[level]
        : new[] { game.lvl1_CutScene, game.lvl2_CutScene, game.lvl3_CutScene, game.lvl4_CutScene, game.lvl5_CutScene, game.lvl6_CutScene, game.lvl7_CutScene, game.lvl8_CutScene }[level - 1];
}
