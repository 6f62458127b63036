using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// The materials the whole fleet shares (tyres, chrome, glass, lamps, doors, livery, hose, water,
/// the driver's kit) and its wheel meshes, and the way single parts are put together: a unit mesh
/// scaled to size under a parent (the bodywork itself is merged by <see cref="TruckParts"/>).
/// </summary>
internal sealed class TruckKit
{
    public Material Tyre { get; } = new("Tyre") { color = Color.FromBytes(28, 28, 30) };

    public Material Chrome { get; } = new("Chrome") { color = Color.FromBytes(196, 200, 206), texture = TextureKind.Metal };

    public Material Glass { get; } = new("Glass") { color = new Color(0.35f, 0.5f, 0.6f, 0.55f), transparent = true };

    public Material Dark { get; } = new("Black Trim") { color = Color.FromBytes(40, 40, 46) };

    public Material Hose { get; } = new("Hose") { color = Color.FromBytes(118, 20, 18) };

    public Material RedLamp { get; } = new("Red Lamp") { color = Color.FromBytes(255, 40, 40), emission = new Color(2.4f, 0.2f, 0.2f) };

    public Material BlueLamp { get; } = new("Blue Lamp") { color = Color.FromBytes(40, 90, 255), emission = new Color(0.2f, 0.5f, 2.6f) };

    public Material HeadLamp { get; } = new("Head Lamp") { color = Color.FromBytes(255, 250, 225), emission = new Color(0.8f, 0.8f, 0.7f) };

    /// <summary>The hose pick-up marker: a bright ring and beacon that shows from afar.</summary>
    public Material MarkerGlow { get; } = new("Hose Marker") { color = new Color(1f, 0.85f, 0.1f, 0.7f), emission = new Color(1.6f, 1.2f, 0.1f), transparent = true };

    public Material WaterBeam { get; } = new("Water Beam") { color = new Color(0.75f, 0.9f, 1f, 0.6f), emission = new Color(0.5f, 0.7f, 1f), transparent = true };

    /// <summary>The aiming mark where the jet would land: a glowing cyan ring, the one colour that stands out on walls, roads and flames alike.</summary>
    public Material AimMark { get; } = new("Aim Mark") { color = new Color(0.2f, 0.95f, 1f), emission = new Color(0.3f, 1.4f, 1.8f) };

    /// <summary>The glass seen from inside the cab: light, so the road ahead shows clear.</summary>
    public Material CabGlass { get; } = new("Cab Glass") { color = new Color(0.8f, 0.9f, 0.95f, 0.14f), transparent = true };

    /// <summary>Dashboard, door linings and roof lining.</summary>
    public Material Interior { get; } = new("Cab Interior") { color = Color.FromBytes(74, 76, 84) };

    /// <summary>The dials on the dashboard, lit.</summary>
    public Material Gauge { get; } = new("Gauges") { color = Color.FromBytes(120, 150, 140), emission = new Color(0.2f, 0.32f, 0.26f) };

    /// <summary>Aluminium roller doors of the lockers; the texture's dark rows repeat as the slats.</summary>
    public Material RollerDoor { get; } = new("Roller Doors") { color = Color.FromBytes(188, 192, 200), texture = TextureKind.Metal, mainTextureScale = new Vector2(1f, 9f) };

    public Material TailLamp { get; } = new("Tail Lamp") { color = Color.FromBytes(210, 20, 20), emission = new Color(0.7f, 0.05f, 0.05f) };

    public Material Amber { get; } = new("Indicators") { color = Color.FromBytes(255, 150, 20), emission = new Color(0.4f, 0.22f, 0.02f) };

    /// <summary>The fluorescent yellow-green of the rear chevrons.</summary>
    public Material Reflective { get; } = new("Reflective") { color = Color.FromBytes(214, 255, 40), emission = new Color(0.18f, 0.22f, 0.02f) };

    /// <summary>The red of the rear chevrons, the same on every truck whatever its paint.</summary>
    public Material ChevronRed { get; } = new("Chevron Red") { color = Color.FromBytes(220, 16, 24) };

    /// <summary>The light bar's lenses while the siren is off.</summary>
    public Material LensRed { get; } = new("Lens Red") { color = Color.FromBytes(150, 20, 24) };

    public Material LensBlue { get; } = new("Lens Blue") { color = Color.FromBytes(24, 50, 150) };

    /// <summary>The coiled hose on the reels and in the hose bed.</summary>
    public Material CoiledHose { get; } = new("Coiled Hose") { color = Color.FromBytes(190, 180, 150) };

    /// <summary>Tyres, rims and hubs, made once for the whole fleet; see <see cref="TruckRunningGear"/>.</summary>
    public TruckWheelMeshes WheelMeshes { get; } = TruckWheelMeshes.Make();

    public Material Uniform { get; } = new("Uniform") { color = Color.FromBytes(32, 40, 72) };

    public Material Skin { get; } = new("Skin") { color = Color.FromBytes(224, 178, 140) };

    public Material Helmet { get; } = new("Helmet") { color = Color.FromBytes(250, 210, 40) };

    /// <summary>A new plain material in a truck's own colour.</summary>
    public static Material Paint(string name, Color color) => new(name) { color = color };

    /// <summary>A named empty object under <paramref name="parent"/>, at <paramref name="at"/> in its space.</summary>
    public static GameObject Group(GameObject parent, string name, Vector3 at = default)
    {
        var group = new GameObject(name, parent.transform);
        group.transform.localPosition = at;
        group.layer = parent.layer;
        return group;
    }

    /// <summary>
    /// A drawn part: <paramref name="mesh"/> (a unit mesh) scaled to <paramref name="size"/>,
    /// centred at <paramref name="at"/> in the parent's space, turned by <paramref name="euler"/> degrees.
    /// </summary>
    public static MeshRenderer Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 size, Vector3 euler = default)
    {
        var part = Group(parent, name, at);
        part.transform.localScale = size;
        part.transform.localEulerAngles = euler;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return renderer;
    }

    /// <summary>A unit cylinder lying along the truck (along Z), as tanks and nozzles do.</summary>
    public static MeshRenderer Along(GameObject parent, string name, Material material, Vector3 at, float diameter, float length) =>
        Part(parent, name, Mesh.UnitCylinder, material, at, new Vector3(diameter, length, diameter), new Vector3(90f, 0f, 0f));
}
