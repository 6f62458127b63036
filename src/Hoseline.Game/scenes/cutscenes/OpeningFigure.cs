using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// A person of the openings with jointed arms: each shoulder carries the upper arm, whose elbow
/// carries the forearm and hand. A looping clip keeps both arms moving, as an agitated onlooker
/// does, and a <see cref="RuntimeIK"/> holds the arms of its pose over that clip, so the posed
/// arm stays pointing (or shielding) while the other goes on moving.
/// </summary>
internal static class OpeningFigure
{
    public const string FidgetState = "Fidget";
    public const string RightArm = "Right Arm";
    public const string LeftArm = "Left Arm";
    public const string ForeArm = "Fore Arm";

    private const float ShoulderHeight = 1.45f;
    private const float ShoulderOut = 0.31f;
    private const float UpperArmLength = 0.3f;
    private const float ForeArmLength = 0.28f;
    private const float FidgetSeconds = 1.2f;

    private static readonly Material Skin = new("Onlooker Skin") { color = Color.FromBytes(214, 168, 132) };
    private static readonly Material Trousers = new("Onlooker Trousers") { color = Color.FromBytes(48, 50, 60) };

    /// <summary>A figure standing at <paramref name="at"/>, facing <paramref name="yaw"/> degrees, its arms held in <paramref name="pose"/>.</summary>
    public static RuntimeIK Build(Transform parent, string name, Vector3 at, float yaw, Material clothes, ArmPose pose)
    {
        var figure = new GameObject(name, parent);
        figure.transform.localPosition = at;
        figure.transform.localRotation = Rotations.FromEuler(0f, yaw, 0f);
        OpeningProps.Shape(figure.transform, "Legs", Mesh.UnitBox, new Vector3(0f, 0.45f, 0f), new Vector3(0.36f, 0.9f, 0.22f), Trousers);
        OpeningProps.Shape(figure.transform, "Torso", Mesh.UnitBox, new Vector3(0f, 1.21f, 0f), new Vector3(0.48f, 0.62f, 0.27f), clothes);
        OpeningProps.Shape(figure.transform, "Head", Mesh.UnitSphere, new Vector3(0f, 1.7f, 0f), new Vector3(0.25f, 0.27f, 0.25f), Skin);
        var (rightArm, rightForeArm) = Arm(figure.transform, RightArm, ShoulderOut, clothes);
        var (leftArm, leftForeArm) = Arm(figure.transform, LeftArm, -ShoulderOut, clothes);

        var animator = figure.AddComponent<Animator>();
        animator.AddState(FidgetState, Fidget());
        animator.defaultState = FidgetState;

        var ik = figure.AddComponent<RuntimeIK>();
        ik.rightHand = pose.Right;
        ik.rightArm = rightArm;
        ik.rightForeArm = rightForeArm;
        ik.rightArmMove = pose.RightArm;
        ik.rightForeArmMove = pose.RightForeArm;
        ik.leftHand = pose.Left;
        ik.leftArm = leftArm;
        ik.leftForeArm = leftForeArm;
        ik.leftArmMove = pose.LeftArm;
        ik.leftForeArmMove = pose.LeftForeArm;
        return ik;
    }

    /// <summary>The shoulder joint with its upper arm, and the elbow joint with the forearm and hand.</summary>
    private static (GameObject Arm, GameObject ForeArm) Arm(Transform figure, string name, float side, Material clothes)
    {
        var arm = new GameObject(name, figure);
        arm.transform.localPosition = new Vector3(side, ShoulderHeight, 0f);
        OpeningProps.Shape(arm.transform, "Upper", Mesh.UnitCapsule, new Vector3(0f, -UpperArmLength * 0.5f, 0f), new Vector3(0.12f, UpperArmLength * 0.5f, 0.12f), clothes);
        var foreArm = new GameObject(ForeArm, arm.transform);
        foreArm.transform.localPosition = new Vector3(0f, -UpperArmLength, 0f);
        OpeningProps.Shape(foreArm.transform, "Lower", Mesh.UnitCapsule, new Vector3(0f, -ForeArmLength * 0.5f, 0f), new Vector3(0.1f, ForeArmLength * 0.5f, 0.1f), clothes);
        OpeningProps.Shape(foreArm.transform, "Hand", Mesh.UnitSphere, new Vector3(0f, -ForeArmLength, 0f), new Vector3(0.1f), Skin);
        return (arm, foreArm);
    }

    /// <summary>Both arms swing to and fro out of step, the elbows bending as they come forward.</summary>
    private static AnimationClip Fidget()
    {
        var clip = new AnimationClip(FidgetState, FidgetSeconds, loop: true);
        foreach (var (arm, phase) in (ReadOnlySpan<(string, float)>)[(RightArm, 1f), (LeftArm, -1f)])
        {
            clip.EulerAngles(arm,
                    (0f, new Vector3(-30f * phase, 0f, 0f)),
                    (FidgetSeconds * 0.5f, new Vector3(30f * phase, 0f, 0f)),
                    (FidgetSeconds, new Vector3(-30f * phase, 0f, 0f)))
                .EulerAngles($"{arm}/{ForeArm}",
                    (0f, new Vector3(-40f, 0f, 0f)),
                    (FidgetSeconds * 0.5f, new Vector3(-10f, 0f, 0f)),
                    (FidgetSeconds, new Vector3(-40f, 0f, 0f)));
        }

        return clip;
    }
}
