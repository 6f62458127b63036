using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// The turned meshes of a truck's wheels, their axle along X and centred on the hub: a single
/// front tyre and a rear pair of duals (one wide tyre with the groove between the two), each with
/// its dished steel rim and hub. The same both sides, so left and right wheels share them.
/// </summary>
internal sealed record TruckWheelMeshes(Mesh FrontTyre, Mesh FrontRim, Mesh RearTyres, Mesh RearRims)
{
    public const float FrontWidth = 0.32f;
    public const float RearWidth = 0.6f;

    /// <summary>Round enough for the garage's close look, few enough for six wheels a truck.</summary>
    private const int Segments = 12;

    private const float Bead = 0.3f;

    public static TruckWheelMeshes Make() => new(
        Lay(Tyre(FrontWidth, grooved: false)),
        Lay(Rim(FrontWidth)),
        Lay(Tyre(RearWidth, grooved: true)),
        Lay(Rim(RearWidth)));

    /// <summary>A tyre's section turned about the axle: inner wall, shoulder, tread, shoulder, outer wall, and the bore round the rim.</summary>
    private static Mesh Tyre(float width, bool grooved)
    {
        var r = TruckLook.WheelRadius;
        var h = width / 2f;
        var shoulder = 0.07f;
        List<Vector2> profile = [new(Bead, -h), new(r - 0.06f, -h), new(r, -h + shoulder)];
        if (grooved)
        {
            profile.AddRange([new(r, -0.025f), new(r - 0.04f, 0f), new(r, 0.025f)]);
        }

        profile.AddRange([new(r, h - shoulder), new(r - 0.06f, h), new(Bead, h), new(Bead, -h)]);
        return Shapes.Lathe([.. profile], Segments);
    }

    /// <summary>A steel rim filling the tyre's bore: dished in from the tyre's walls, the hub standing out in the middle.</summary>
    private static Mesh Rim(float width)
    {
        var h = width / 2f;
        var dish = h - 0.05f;
        var hub = h - 0.01f;
        return Shapes.Lathe([new(0f, -hub), new(0.1f, -hub), new(0.13f, -dish), new(Bead, -dish), new(Bead, dish), new(0.13f, dish), new(0.1f, hub), new(0f, hub)], Segments);
    }

    /// <summary>From the lathe's upright axis to an axle across the truck.</summary>
    private static Mesh Lay(Mesh upright) => Meshes.Merge([(upright, Matrix4x4.CreateRotationZ(MathF.PI / 2f))]);
}
