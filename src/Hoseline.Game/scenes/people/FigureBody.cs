using System.Numerics;

namespace Hoseline.Game.Scenes.People;

/// <summary>
/// The proportions and joint names of a person about 1.8 m tall, standing on the origin and
/// facing +Z. The legs hang from the hips, the arms from the shoulders of the upper body, which
/// sits on the waist; each limb segment hangs down its joint's −Y, so a joint at rest is a
/// straight limb, −X swings it forward and, for the knee, +X bends it back.
/// </summary>
internal static class FigureBody
{
    public const string Hips = "Hips";

    /// <summary>The upper body of a figure that does not bend at the waist.</summary>
    public const string Torso = "Torso";
    public const string LeftLeg = "Left Leg";
    public const string RightLeg = "Right Leg";
    public const string Knee = "Knee";
    public const string LeftArm = "Left Arm";
    public const string RightArm = "Right Arm";
    public const string ForeArm = "Fore Arm";
    public const string Neck = "Neck";

    /// <summary>The centre of the pelvis above the ground.</summary>
    public const float HipsHeight = 0.97f;

    /// <summary>Where the upper body sits on the legs and bends.</summary>
    public const float WaistHeight = 1.02f;

    public const float ThighLength = 0.45f;
    public const float ShinLength = 0.42f;
    public const float UpperArmLength = 0.3f;
    public const float ForeArmLength = 0.26f;

    /// <summary>From the elbow to the middle of the palm, where a hand holds things.</summary>
    public const float ReachToPalm = ForeArmLength + 0.07f;

    /// <summary>The hip joints, from the middle of the pelvis.</summary>
    public static readonly Vector3 LeftHip = new(-0.092f, -0.05f, 0f);

    /// <summary>The shoulder joints and the neck, from the waist.</summary>
    public static readonly Vector3 LeftShoulder = new(-0.23f, 0.41f, 0f);

    public static readonly Vector3 NeckBase = new(0f, 0.5f, 0.01f);

    /// <summary>The middle of the head, from the base of the neck.</summary>
    public static readonly Vector3 HeadCentre = new(0f, 0.15f, 0.01f);

    public static Vector3 Mirror(Vector3 left) => left with { X = -left.X };

    /// <summary>The path of a leg's knee, or an arm's elbow, below its joint.</summary>
    public static string Below(string joint, string child) => $"{joint}/{child}";
}
