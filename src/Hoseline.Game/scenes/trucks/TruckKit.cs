using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// The materials the whole fleet shares (tyres, chrome, glass, lamps, hose, water, the driver's
/// kit), and the one way parts are put together: a unit mesh scaled to size under a parent.
/// </summary>
internal sealed class TruckKit
{
    public Material Tyre { get; } = new("Tyre") { color = Color.FromBytes(28, 28, 30) };

    public Material Chrome { get; } = new("Chrome") { color = Color.FromBytes(196, 200, 206), texture = TextureKind.Metal };

    public Material Glass { get; } = new("Glass") { color = new Color(0.35f, 0.5f, 0.6f, 0.55f), transparent = true };

    public Material Dark { get; } = new("Light Bar") { color = Color.FromBytes(40, 40, 46) };

    public Material Hose { get; } = new("Hose") { color = Color.FromBytes(118, 20, 18) };

    public Material RedLamp { get; } = new("Red Lamp") { color = Color.FromBytes(255, 40, 40), emission = new Color(2.4f, 0.2f, 0.2f) };

    public Material BlueLamp { get; } = new("Blue Lamp") { color = Color.FromBytes(40, 90, 255), emission = new Color(0.2f, 0.5f, 2.6f) };

    public Material HeadLamp { get; } = new("Head Lamp") { color = Color.FromBytes(255, 250, 225), emission = new Color(0.8f, 0.8f, 0.7f) };

    /// <summary>The hose pick-up marker: a bright ring and beacon that shows from afar.</summary>
    public Material MarkerGlow { get; } = new("Hose Marker") { color = new Color(1f, 0.85f, 0.1f, 0.7f), emission = new Color(1.6f, 1.2f, 0.1f), transparent = true };

    public Material WaterBeam { get; } = new("Water Beam") { color = new Color(0.75f, 0.9f, 1f, 0.6f), emission = new Color(0.5f, 0.7f, 1f), transparent = true };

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

    /// <summary>A unit cylinder lying across the truck (along X), as wheels and reels turn.</summary>
    public static MeshRenderer Across(GameObject parent, string name, Material material, Vector3 at, float diameter, float width) =>
        Part(parent, name, Mesh.UnitCylinder, material, at, new Vector3(diameter, width, diameter), new Vector3(0f, 0f, 90f));

    /// <summary>A unit cylinder lying along the truck (along Z), as tanks and nozzles do.</summary>
    public static MeshRenderer Along(GameObject parent, string name, Material material, Vector3 at, float diameter, float length) =>
        Part(parent, name, Mesh.UnitCylinder, material, at, new Vector3(diameter, length, diameter), new Vector3(90f, 0f, 0f));
}
