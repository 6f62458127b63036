using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// The visible truck, as its first two children: the body (cab shell, locker body, chassis,
/// what rides on the back, the wheels) and the cab (its glass and the inside the driver sees);
/// and the driver in his seat. Each is baked to one renderer per material, the wheels apart
/// because they turn. Truck space: origin on the road under the middle of the truck, +Z to the
/// front, +X to the right.
/// </summary>
internal static class TruckBodywork
{
    /// <summary>The light bar's top, above the cab roof.</summary>
    public const float LightBarHeight = 0.12f;

    /// <summary>Makes the body and the cab, in that order, under the truck; the cab's inside is a child of the cab, off until someone looks from the seat.</summary>
    public static (GameObject Body, GameObject Cab, GameObject Inside) Build(GameObject truck, TruckLook look, TruckKit kit, Material paint, Material trim)
    {
        var body = TruckKit.Group(truck, "Body");
        var parts = new TruckParts();
        TruckCab.Shell(parts, look, kit, paint, trim);
        TruckBox.Build(parts, look, kit, paint, trim);
        TruckLoads.Build(body, parts, look, kit, paint, trim);
        TruckSiren.Lenses(parts, look, kit);
        parts.Bake(body, shadowed: paint);
        TruckRunningGear.Wheels(body, look, kit);

        var cab = TruckKit.Group(truck, "Cab");
        var glass = new TruckParts();
        var inside = new TruckParts();
        TruckCab.Inside(glass, inside, look, kit);
        glass.Bake(cab);
        var interior = TruckKit.Group(cab, "Inside");
        interior.SetActive(false);
        inside.Bake(interior);
        return (body, cab, interior);
    }

    /// <summary>A seated firefighter at the wheel, on the left, head at the cab camera's height.</summary>
    public static GameObject Driver(GameObject truck, TruckLook look, TruckKit kit)
    {
        var eye = TruckCab.Eye(look);
        var driver = TruckKit.Group(truck, "Driver", new Vector3(eye.X, eye.Y - 1.05f, eye.Z - 0.05f));
        var parts = new TruckParts();
        parts.Add(kit.Uniform, Meshes.Capsule(0.5f, 1f, 10), new Vector3(0f, 0.4f, 0f), new Vector3(0.46f, 0.76f, 0.32f));
        parts.Add(kit.Uniform, Mesh.UnitBox, new Vector3(0f, 0.05f, 0.3f), new Vector3(0.4f, 0.18f, 0.6f));
        parts.Add(kit.Skin, Meshes.Sphere(0.5f, 6, 10), new Vector3(0f, 0.95f, 0f), new Vector3(0.24f, 0.26f, 0.24f));
        parts.Add(kit.Helmet, Meshes.Sphere(0.5f, 6, 10), new Vector3(0f, 1.05f, -0.01f), new Vector3(0.3f, 0.18f, 0.32f));
        parts.Bake(driver);
        return driver;
    }
}
