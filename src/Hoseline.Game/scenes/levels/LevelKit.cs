using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// The shared materials of the incident sites and the few ways of placing a shape. Every shape
/// is one of the engine's unit meshes stretched by its transform, so the whole set draws from a
/// handful of meshes and materials. Positions are local to the parent; boxes and cylinders are
/// placed by the middle of their base, so that a height of 0 stands them on the parent's ground.
/// </summary>
internal sealed class LevelKit
{
    public Material Concrete { get; } = Solid("Concrete", 168, 164, 156);
    public Material Plaster { get; } = Solid("Plaster", 222, 208, 180);
    public Material Brick { get; } = Textured("Brick", 170, 92, 70, TextureKind.Brick);
    public Material Windows { get; } = Textured("Windows", 150, 170, 190, TextureKind.Windows);
    public Material Glass { get; } = Solid("Glass", 96, 140, 170);
    public Material Roof { get; } = Solid("Roof", 92, 60, 52);
    public Material DarkMetal { get; } = Solid("Dark Metal", 70, 74, 80);
    public Material Steel { get; } = Solid("Steel", 150, 156, 162);
    public Material Paint { get; } = Solid("White Paint", 236, 236, 230);
    public Material Red { get; } = Solid("Red Paint", 190, 36, 30);
    public Material Yellow { get; } = Solid("Yellow Paint", 232, 186, 40);
    public Material Blue { get; } = Solid("Blue Paint", 46, 86, 160);
    public Material Wood { get; } = Solid("Wood", 128, 88, 52);
    public Material Tarmac { get; } = Solid("Tarmac", 58, 60, 64);
    public Material Paving { get; } = Solid("Paving", 150, 146, 138);
    public Material Grass { get; } = Textured("Grass", 92, 150, 70, TextureKind.Grass);
    public Material Leaves { get; } = Solid("Leaves", 52, 116, 48);
    public Material Water { get; } = Solid("Pond", 60, 110, 150);
    public Material Burnt { get; } = Solid("Burnt", 36, 32, 30);
    public Material Rubble { get; } = Solid("Rubble", 112, 104, 96);
    public Material Scorch { get; } = Transparent("Scorch", new Color(0.05f, 0.04f, 0.04f, 0.7f), Color.Black);
    public Material Beacon { get; } = Transparent("Beacon", new Color(1f, 0.72f, 0.1f, 0.35f), new Color(0.9f, 0.55f, 0.05f));
    public Material Marker { get; } = Transparent("Fire Marker", new Color(1f, 0.3f, 0.1f, 0.85f), new Color(1f, 0.25f, 0.05f));
    public Material RoadArrow { get; } = Emissive("Road Arrow", new Color(1f, 0.8f, 0.15f), new Color(0.6f, 0.45f, 0.05f));
    public Material Lamp { get; } = Emissive("Lamp", new Color(1f, 0.95f, 0.8f), new Color(0.8f, 0.75f, 0.6f));
    public Material SignBack { get; } = Solid("Sign Back", 28, 30, 36);
    public Material SignLetters { get; } = Emissive("Sign Letters", new Color(1f, 0.85f, 0.2f), new Color(0.9f, 0.7f, 0.1f));
    public Material WarningSign { get; } = new("Fire Warning Sign") { texture = TextureKind.WarningSign, emission = new Color(0.12f, 0.12f, 0.12f) };

    /// <summary>A flat chevron 3.2 m across, lying on the ground, its point towards +Z.</summary>
    public Mesh Chevron { get; } = MakeChevron();

    /// <summary>An empty object to hang parts on, turned <paramref name="yaw"/> degrees about up.</summary>
    public static GameObject Group(Transform parent, string name, Vector3 localPosition, float yaw = 0f, bool active = true)
    {
        var group = new GameObject(name, parent);
        group.transform.localPosition = localPosition;
        group.transform.localRotation = Rotations.FromEuler(0f, yaw, 0f);
        group.SetActive(active);
        return group;
    }

    /// <summary>A box standing on <paramref name="baseCentre"/>; solid ones get a collider of the same size.</summary>
    public static GameObject Box(Transform parent, string name, Vector3 baseCentre, Vector3 size, Material material, bool solid = true, float yaw = 0f, bool isStatic = true)
    {
        var box = Shape(parent, name, baseCentre + new Vector3(0f, size.Y * 0.5f, 0f), size, yaw, Mesh.UnitBox, material, isStatic);
        if (solid)
        {
            box.AddComponent<BoxCollider>();
        }

        return box;
    }

    /// <summary>An upright cylinder standing on <paramref name="baseCentre"/>; solid ones get a box collider round it.</summary>
    public static GameObject Cylinder(Transform parent, string name, Vector3 baseCentre, float diameter, float height, Material material, bool solid = true, bool isStatic = true)
    {
        var cylinder = Shape(parent, name, baseCentre + new Vector3(0f, height * 0.5f, 0f), new Vector3(diameter, height, diameter), 0f, Mesh.UnitCylinder, material, isStatic);
        if (solid)
        {
            cylinder.AddComponent<BoxCollider>();
        }

        return cylinder;
    }

    /// <summary>A ball around <paramref name="centre"/>, for tree crowns and glows; never solid.</summary>
    public static GameObject Ball(Transform parent, string name, Vector3 centre, Vector3 size, Material material, bool isStatic = true) =>
        Shape(parent, name, centre, size, 0f, Mesh.UnitSphere, material, isStatic);

    /// <summary>A flat sheet lying on the ground just above <paramref name="centre"/>, for marks and paint; never solid.</summary>
    public static GameObject Sheet(Transform parent, string name, Vector3 centre, Vector2 size, Material material, float yaw = 0f, bool isStatic = true) =>
        Shape(parent, name, centre + new Vector3(0f, 0.02f, 0f), new Vector3(size.X, 1f, size.Y), yaw, Mesh.UnitPlane, material, isStatic);

    private static GameObject Shape(Transform parent, string name, Vector3 centre, Vector3 size, float yaw, Mesh mesh, Material material, bool isStatic)
    {
        var shape = new GameObject(name, parent);
        shape.transform.localPosition = centre;
        shape.transform.localRotation = Rotations.FromEuler(0f, yaw, 0f);
        shape.transform.localScale = size;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.isStatic = isStatic;
        return shape;
    }

    /// <summary>Two painted bars meeting at a point, as one mesh.</summary>
    private static Mesh MakeChevron()
    {
        const float armLength = 2.2f;
        const float armWidth = 0.6f;
        (Mesh, Matrix4x4) Arm(float side)
        {
            // Each bar runs from the point back and out at 45°.
            var yaw = side * 135f * Rotations.Deg2Rad;
            var direction = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            var centre = new Vector3(0f, 0f, 0.8f) + (direction * armLength * 0.5f);
            return (Mesh.UnitPlane, Matrix4x4.CreateScale(armWidth, 1f, armLength) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(centre));
        }

        return Meshes.Merge([Arm(-1f), Arm(1f)]);
    }

    private static Material Solid(string name, byte r, byte g, byte b) => new(name) { color = Color.FromBytes(r, g, b) };

    private static Material Textured(string name, byte r, byte g, byte b, TextureKind texture) =>
        new(name) { color = Color.FromBytes(r, g, b), texture = texture };

    private static Material Emissive(string name, Color color, Color glow) => new(name) { color = color, emission = glow };

    private static Material Transparent(string name, Color color, Color glow) =>
        new(name) { color = color, emission = glow, transparent = true };
}
