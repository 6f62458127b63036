using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using static Hoseline.Game.Scenes.People.FigureBody;

namespace Hoseline.Game.Scenes.People;

/// <summary>
/// Builds a person in code: the legs under the figure's root, hip and knee joints in the
/// hips; the torso, neck and arms, with shoulder and elbow joints, on an upper-body object
/// that the caller places at the waist (the firefighter's bends to aim, an onlooker's stands
/// still). One renderer per limb segment and cloth, so a firefighter is about twenty draws.
/// </summary>
internal static class PersonFigure
{
    /// <summary>The whole figure under <paramref name="root"/>: the upper body on a <see cref="FigureBody.Torso"/> object at the waist.</summary>
    public static FigureRig Build(Transform root, Outfit outfit)
    {
        var torso = new GameObject(Torso, root).transform;
        torso.localPosition = new Vector3(0f, WaistHeight, 0f);
        return Build(root, torso, outfit);
    }

    /// <summary>The legs under <paramref name="root"/> and the upper body on <paramref name="upper"/>, which stands at the waist.</summary>
    public static FigureRig Build(Transform root, Transform upper, Outfit outfit)
    {
        var hips = Part(root, Hips, new Vector3(0f, HipsHeight, 0f), FigureMeshes.Pelvis, outfit.Trousers);
        var (leftLeg, leftKnee) = Leg(hips, LeftLeg, LeftHip, outfit);
        var (rightLeg, rightKnee) = Leg(hips, RightLeg, Mirror(LeftHip), outfit);

        Dress(upper, outfit.Turnout is null ? FigureMeshes.Jacket : FigureMeshes.Coat, outfit.Top);
        if (outfit.Turnout is { } gear)
        {
            Part(upper, "Chest Band", Vector3.Zero, FigureMeshes.ChestBand, gear.Bands);
            Part(upper, "Hem Band", Vector3.Zero, FigureMeshes.HemBand, gear.Bands);
            Part(upper, "Air Cylinder", Vector3.Zero, FigureMeshes.Cylinder, gear.Cylinder);
            Part(upper, "Harness", Vector3.Zero, FigureMeshes.Harness, gear.Harness);
        }

        var neck = Part(upper, Neck, NeckBase, FigureMeshes.Head, outfit.Skin);
        Part(neck, outfit.Turnout is null ? "Hair" : "Helmet", Vector3.Zero, outfit.Turnout is null ? FigureMeshes.Hair : FigureMeshes.Helmet, outfit.Headwear);
        var gloves = outfit.Turnout is not null;
        var (leftArm, leftForeArm) = Arm(upper, LeftArm, LeftShoulder, outfit, gloves ? FigureMeshes.LeftGlove : FigureMeshes.LeftBareHand);
        var (rightArm, rightForeArm) = Arm(upper, RightArm, Mirror(LeftShoulder), outfit, gloves ? FigureMeshes.Glove : FigureMeshes.BareHand);
        return new FigureRig(hips, leftLeg, rightLeg, leftKnee, rightKnee, upper, leftArm, rightArm, leftForeArm, rightForeArm, neck);
    }

    /// <summary>The hip joint with the thigh, and the knee joint with the shin and the foot.</summary>
    private static (Transform Leg, Transform Knee) Leg(Transform hips, string name, Vector3 at, Outfit outfit)
    {
        var leg = Part(hips, name, at, FigureMeshes.Thigh, outfit.Trousers);
        var knee = Part(leg, Knee, new Vector3(0f, -ThighLength, 0f), FigureMeshes.Shin, outfit.Trousers);
        Part(knee, "Foot", Vector3.Zero, outfit.Turnout is null ? FigureMeshes.Shoe : FigureMeshes.Boot, outfit.Footwear);
        return (leg, knee);
    }

    /// <summary>The shoulder joint with the upper arm, and the elbow joint with the forearm and the hand.</summary>
    private static (Transform Arm, Transform ForeArm) Arm(Transform upper, string name, Vector3 at, Outfit outfit, Mesh hand)
    {
        var arm = Part(upper, name, at, FigureMeshes.UpperArm, outfit.Top);
        var foreArm = Part(arm, ForeArm, new Vector3(0f, -UpperArmLength, 0f), FigureMeshes.ForeArm, outfit.Top);
        Part(foreArm, "Hand", Vector3.Zero, hand, outfit.Hands);
        return (arm, foreArm);
    }

    private static Transform Part(Transform parent, string name, Vector3 at, Mesh mesh, Material material)
    {
        var part = new GameObject(name, parent).transform;
        part.localPosition = at;
        Dress(part, mesh, material);
        return part;
    }

    private static void Dress(Transform part, Mesh mesh, Material material)
    {
        var renderer = part.gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
    }
}
