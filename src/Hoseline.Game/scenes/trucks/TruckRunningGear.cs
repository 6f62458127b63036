using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// The wheels under a truck's body: a steered single wheel each side of the front axle, and on
/// each rear axle one pivot carrying the duals of both sides, which roll together. Each pivot
/// draws with two renderers, tyres and rims; <see cref="TruckWheels"/> turns them.
/// </summary>
internal static class TruckRunningGear
{
    public static TruckWheels Wheels(GameObject body, TruckLook look, TruckKit kit)
    {
        var group = TruckKit.Group(body, "Wheels");
        var turner = group.AddComponent<TruckWheels>();
        var meshes = kit.WheelMeshes;
        var y = TruckLook.WheelRadius;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var track = (look.Width / 2f) - (TruckWheelMeshes.FrontWidth / 2f) - 0.04f;
            var wheel = TruckKit.Group(group, $"Wheel Front {(side < 0f ? "Left" : "Right")}", new Vector3(side * track, y, look.FrontAxle));
            Draw(wheel, "Tyre", meshes.FrontTyre, kit.Tyre);
            Draw(wheel, "Rim", meshes.FrontRim, kit.Chrome);
            turner.wheels.Add((wheel.transform, true));
        }

        for (var a = 0; a < look.RearAxles.Count; a++)
        {
            var axle = TruckKit.Group(group, $"Wheels Rear {a + 1}", new Vector3(0f, y, look.RearAxles[a]));
            var track = (look.Width / 2f) - (TruckWheelMeshes.RearWidth / 2f) - 0.02f;
            Draw(axle, "Tyres", Pair(meshes.RearTyres, track), kit.Tyre);
            Draw(axle, "Rims", Pair(meshes.RearRims, track), kit.Chrome);
            turner.wheels.Add((axle.transform, false));
        }

        return turner;
    }

    /// <summary>The same wheel on both ends of an axle.</summary>
    private static Mesh Pair(Mesh wheel, float track) =>
        Meshes.Merge([(wheel, Matrix4x4.CreateTranslation(-track, 0f, 0f)), (wheel, Matrix4x4.CreateTranslation(track, 0f, 0f))]);

    private static void Draw(GameObject pivot, string name, Mesh mesh, Material material)
    {
        var renderer = TruckKit.Group(pivot, name).AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
    }
}
