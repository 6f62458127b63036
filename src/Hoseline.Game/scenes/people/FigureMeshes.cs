using System.Numerics;
using Hoseline.Engine.Rendering;
using static Hoseline.Game.Scenes.People.FigureBody;

namespace Hoseline.Game.Scenes.People;

/// <summary>
/// The meshes of a figure's parts, each in its joint's frame (a thigh from the hip down, a shin
/// from the knee down), made once and shared by every figure. Round parts are turned from
/// outlines; torso, pelvis and helmet are squeezed front to back, as bodies are. About 2,000
/// triangles make a firefighter, some 1,500 a person in plain clothes.
/// </summary>
internal static class FigureMeshes
{
    /// <summary>The knee's height above the ground, where a shin's mesh reaches down to.</summary>
    private const float KneeHeight = HipsHeight + -0.05f - ThighLength;

    private const float TorsoDepth = 0.64f;

    public static Mesh Pelvis { get; } = Squeezed(Lathe.Turn("Pelvis", 10, [new(0f, -0.13f), new(0.1f, -0.115f), new(0.148f, -0.06f), new(0.158f, 0.02f), new(0.15f, 0.1f), new(0f, 0.1f)]), 0.7f);

    public static Mesh Thigh { get; } = Lathe.Turn("Thigh", 8, [new(0f, -0.47f), new(0.075f, -0.45f), new(0.085f, -0.4f), new(0.095f, -0.25f), new(0.104f, -0.1f), new(0.106f, 0f), new(0.078f, 0.05f), new(0f, 0.06f)]);

    /// <summary>The trouser leg from the knee, ending in a wide hem over the boot.</summary>
    public static Mesh Shin { get; } = Lathe.Turn("Shin", 8, [new(0f, -0.37f), new(0.088f, -0.37f), new(0.085f, -0.3f), new(0.077f, -0.18f), new(0.08f, -0.06f), new(0.083f, 0f), new(0.06f, 0.035f), new(0f, 0.045f)]);

    /// <summary>A firefighter's boot: the shaft up under the trouser hem, and the foot with its rounded toe.</summary>
    public static Mesh Boot { get; } = Meshes.Merge(
    [
        (Lathe.Turn("Boot Shaft", 8, [new(0.066f, -KneeHeight + 0.06f), new(0.07f, -0.3f)]), Matrix4x4.Identity),
        Foot(0.1f, 0.095f),
    ]);

    /// <summary>A low shoe under a trouser hem.</summary>
    public static Mesh Shoe { get; } = Meshes.Merge([Foot(0.085f, 0.075f)]);

    /// <summary>The turnout coat from its hem at mid-thigh to the raised collar.</summary>
    public static Mesh Coat { get; } = Squeezed(Lathe.Turn("Coat", 12,
    [
        new(0f, -0.31f), new(0.232f, -0.31f), new(0.226f, -0.16f), new(0.212f, 0f), new(0.218f, 0.12f), new(0.232f, 0.28f),
        new(0.232f, 0.37f), new(0.218f, 0.43f), new(0.17f, 0.48f), new(0.1f, 0.51f), new(0.085f, 0.53f), new(0.08f, 0.58f), new(0f, 0.58f),
    ]), TorsoDepth);

    /// <summary>A jacket or shirt, shorter and slimmer than the coat, with the neck open.</summary>
    public static Mesh Jacket { get; } = Squeezed(Lathe.Turn("Jacket", 12,
    [
        new(0f, -0.14f), new(0.192f, -0.14f), new(0.18f, 0f), new(0.182f, 0.12f), new(0.197f, 0.28f),
        new(0.195f, 0.37f), new(0.178f, 0.44f), new(0.11f, 0.5f), new(0.06f, 0.51f), new(0f, 0.51f),
    ]), 0.68f);

    /// <summary>
    /// The coat's bands round the chest and round the hem, standing just proud of the cloth. Each
    /// is a mesh of its own: merged, the pair's box is so tall that the coarser levels for a
    /// figure seen from afar would fold each thin band flat.
    /// </summary>
    public static Mesh ChestBand { get; } = Squeezed(Lathe.Turn("Chest Band", 12, [new(0.234f, 0.16f), new(0.236f, 0.235f)]), TorsoDepth);

    public static Mesh HemBand { get; } = Squeezed(Lathe.Turn("Hem Band", 12, [new(0.233f, -0.27f), new(0.231f, -0.195f)]), TorsoDepth);

    /// <summary>The air cylinder upright on the back, valve down.</summary>
    public static Mesh Cylinder { get; } = Placed(
        Lathe.Turn("Air Cylinder", 9,
        [
            new(0f, -0.36f), new(0.02f, -0.36f), new(0.02f, -0.31f), new(0.06f, -0.3f), new(0.085f, -0.27f),
            new(0.09f, -0.22f), new(0.09f, 0.24f), new(0.07f, 0.29f), new(0.03f, 0.31f), new(0f, 0.31f),
        ]),
        new Vector3(0f, 0.2f, -0.27f));

    /// <summary>
    /// The backplate that carries the cylinder, the shoulder straps down the chest, the waist
    /// belt, and the flame hood over the head: a shell round the back and sides that the face,
    /// set forward, shows through.
    /// </summary>
    public static Mesh Harness { get; } = Meshes.Merge(
    [
        (Meshes.Box(new Vector3(0.24f, 0.5f, 0.025f)), Matrix4x4.CreateTranslation(0f, 0.18f, -0.158f)),
        (Meshes.Box(new Vector3(0.05f, 0.3f, 0.012f)), Matrix4x4.CreateTranslation(0.1f, 0.27f, 0.15f)),
        (Meshes.Box(new Vector3(0.05f, 0.3f, 0.012f)), Matrix4x4.CreateTranslation(-0.1f, 0.27f, 0.15f)),
        (Lathe.Turn("Belt", 12, [new(0.219f, -0.05f), new(0.219f, 0.01f)]), Matrix4x4.CreateScale(1f, 1f, TorsoDepth)),
        (Meshes.Sphere(0.5f, 7, 10), Matrix4x4.CreateScale(0.205f, 0.25f, 0.22f) * At(NeckBase + HeadCentre + new Vector3(0f, -0.005f, -0.022f))),
    ]);

    /// <summary>The neck and the head, with a nose to show which way the face looks.</summary>
    public static Mesh Head { get; } = Meshes.Merge(
    [
        (Lathe.Turn("Neck", 8, [new(0.055f, -0.03f), new(0.05f, 0.09f)]), Matrix4x4.Identity),
        (Meshes.Sphere(0.5f, 7, 10), Matrix4x4.CreateScale(0.19f, 0.235f, 0.215f) * At(HeadCentre)),
        (Meshes.Box(new Vector3(0.03f, 0.045f, 0.035f)), At(HeadCentre + new Vector3(0f, -0.01f, 0.105f))),
    ]);

    /// <summary>A dome with a brim, longer at the back, sitting high on the head.</summary>
    public static Mesh Helmet { get; } = Meshes.Merge(
    [
        (Lathe.Turn("Helmet", 12,
            [
                new(0f, 0f), new(0.165f, 0f), new(0.172f, 0.012f), new(0.138f, 0.022f), new(0.124f, 0.035f), new(0.126f, 0.08f),
                new(0.113f, 0.122f), new(0.086f, 0.15f), new(0.045f, 0.166f), new(0f, 0.171f),
            ]),
            Matrix4x4.CreateScale(1f, 0.9f, 1.13f) * At(HeadCentre + new Vector3(0f, 0.03f, -0.015f))),
    ]);

    /// <summary>Hair over the crown and the back of the head, leaving the face.</summary>
    public static Mesh Hair { get; } = Placed(
        Squeezed(Lathe.Turn("Hair", 10, [new(0.099f, -0.03f), new(0.103f, 0.03f), new(0.095f, 0.07f), new(0.07f, 0.1f), new(0.035f, 0.118f), new(0f, 0.123f)]), 1.13f),
        HeadCentre + new Vector3(0f, 0.006f, -0.012f));

    public static Mesh UpperArm { get; } = Lathe.Turn("Upper Arm", 8, [new(0f, -0.31f), new(0.054f, -0.29f), new(0.059f, -0.22f), new(0.065f, -0.1f), new(0.07f, -0.01f), new(0.058f, 0.03f), new(0f, 0.042f)]);

    /// <summary>The sleeve from the elbow to a wide cuff at the wrist.</summary>
    public static Mesh ForeArm { get; } = Lathe.Turn("Fore Arm", 8, [new(0f, -0.27f), new(0.056f, -0.265f), new(0.056f, -0.22f), new(0.05f, -0.17f), new(0.056f, -0.05f), new(0.06f, 0f), new(0.045f, 0.03f), new(0f, 0.04f)]);

    /// <summary>A gloved hand with its gauntlet, the thumb towards the body (for the right hand; the left is its mirror).</summary>
    public static Mesh Glove { get; } = Hand(gauntlet: true);

    public static Mesh BareHand { get; } = Hand(gauntlet: false);

    public static Mesh LeftGlove { get; } = Mirrored(Glove);

    public static Mesh LeftBareHand { get; } = Mirrored(BareHand);

    private static Mesh Hand(bool gauntlet)
    {
        var palm = (Meshes.Sphere(0.5f, 4, 7), Matrix4x4.CreateScale(0.075f, 0.1f, 0.045f) * Matrix4x4.CreateTranslation(0f, -ReachToPalm, 0f));
        var thumb = (Meshes.Sphere(0.5f, 3, 5), Matrix4x4.CreateScale(0.028f, 0.06f, 0.028f) * Matrix4x4.CreateFromAxisAngle(Vector3.UnitZ, -0.4f) * Matrix4x4.CreateTranslation(-0.03f, -0.29f, 0.02f));
        return gauntlet
            ? Meshes.Merge([palm, thumb, (Lathe.Turn("Gauntlet", 8, [new(0.057f, -0.27f), new(0.062f, -0.22f)]), Matrix4x4.Identity)])
            : Meshes.Merge([palm, thumb]);
    }

    /// <summary>A foot from the knee's frame: sole on the ground, heel under the ankle, toe ahead.</summary>
    private static (Mesh, Matrix4x4) Foot(float width, float height)
    {
        var sole = -KneeHeight;
        return (Meshes.Merge(
        [
            (Meshes.Box(new Vector3(width, height, 0.22f)), Matrix4x4.CreateTranslation(0f, sole + (height * 0.5f), 0.03f)),
            (Meshes.Sphere(0.5f, 4, 8), Matrix4x4.CreateScale(width, height * 1.2f, 0.14f) * Matrix4x4.CreateTranslation(0f, sole + (height * 0.6f), 0.14f)),
        ]), Matrix4x4.Identity);
    }

    /// <summary>The same mesh as seen in a mirror across the body's middle, for the left side.</summary>
    private static Mesh Mirrored(Mesh right) => Meshes.Merge([(right, Matrix4x4.CreateScale(-1f, 1f, 1f))]);

    private static Mesh Squeezed(Mesh mesh, float depth) => Meshes.Merge([(mesh, Matrix4x4.CreateScale(1f, 1f, depth))]);

    private static Mesh Placed(Mesh mesh, Vector3 at) => Meshes.Merge([(mesh, At(at))]);

    private static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);
}
