using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;
using Hoseline.Game.Scenes.People;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// A person of the openings, built from the people's kit (<see cref="PersonFigure"/>) in plain
/// clothes picked by name around the given jacket: each shoulder carries the upper arm, whose
/// elbow carries the forearm and hand. A looping clip keeps both arms moving, as an agitated
/// onlooker does, while the weight shifts from foot to foot, and a <see cref="RuntimeIK"/>
/// holds the arms of its pose over that clip, so the posed arm stays pointing (or shielding)
/// while the other goes on moving.
/// </summary>
internal static class OpeningFigure
{
    public const string FidgetState = "Fidget";

    private const float FidgetSeconds = 2.4f;

    /// <summary>A figure standing at <paramref name="at"/>, facing <paramref name="yaw"/> degrees, its arms held in <paramref name="pose"/>.</summary>
    public static RuntimeIK Build(Transform parent, string name, Vector3 at, float yaw, Material clothes, ArmPose pose)
    {
        var figure = new GameObject(name, parent);
        figure.transform.localPosition = at;
        figure.transform.localRotation = Rotations.FromEuler(0f, yaw, 0f);
        var rig = PersonFigure.Build(figure.transform, Outfits.Civilian(name, clothes));

        var animator = figure.AddComponent<Animator>();
        animator.AddState(FidgetState, Fidget());
        animator.defaultState = FidgetState;

        var ik = figure.AddComponent<RuntimeIK>();
        ik.rightHand = pose.Right;
        ik.rightArm = rig.RightArm.gameObject;
        ik.rightForeArm = rig.RightForeArm.gameObject;
        ik.rightArmMove = pose.RightArm;
        ik.rightForeArmMove = pose.RightForeArm;
        ik.leftHand = pose.Left;
        ik.leftArm = rig.LeftArm.gameObject;
        ik.leftForeArm = rig.LeftForeArm.gameObject;
        ik.leftArmMove = pose.LeftArm;
        ik.leftForeArmMove = pose.LeftForeArm;
        return ik;
    }

    /// <summary>Both arms swing to and fro out of step, twice over the clip, the elbows bending as they come forward; the legs stand.</summary>
    private static AnimationClip Fidget()
    {
        var clip = new AnimationClip(FidgetState, FidgetSeconds, loop: true);
        const float half = FidgetSeconds / 4f;
        foreach (var (arm, phase) in (ReadOnlySpan<(string, float)>)[(FigureBody.RightArm, 1f), (FigureBody.LeftArm, -1f)])
        {
            var swing = new Vector3(-30f * phase, 0f, 8f * phase);
            var back = new Vector3(30f * phase, 0f, 8f * phase);
            clip.EulerAngles($"{FigureBody.Torso}/{arm}", (0f, swing), (half, back), (2f * half, swing), (3f * half, back), (FidgetSeconds, swing))
                .EulerAngles($"{FigureBody.Torso}/{FigureBody.Below(arm, FigureBody.ForeArm)}", (0f, new Vector3(-40f, 0f, 0f)), (half, new Vector3(-10f, 0f, 0f)), (2f * half, new Vector3(-40f, 0f, 0f)), (3f * half, new Vector3(-10f, 0f, 0f)), (FidgetSeconds, new Vector3(-40f, 0f, 0f)));
        }

        return FigureClips.Standing(clip, FigureBody.Torso);
    }
}
