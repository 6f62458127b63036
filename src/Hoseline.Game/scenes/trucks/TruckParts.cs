using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// Collects the placed pieces of one part of a truck by material and bakes them into one mesh
/// and one renderer per material: a truck is drawn one renderer at a time, so a hundred pieces
/// of red bodywork must cost one draw, not a hundred.
/// </summary>
internal sealed class TruckParts
{
    private readonly Dictionary<Material, List<(Mesh Mesh, Matrix4x4 Transform)>> _pieces = [];
    private readonly List<Material> _order = [];

    /// <summary>A mesh placed by a matrix in the part's space.</summary>
    public void Add(Material material, Mesh mesh, Matrix4x4 transform)
    {
        if (!_pieces.TryGetValue(material, out var list))
        {
            list = [];
            _pieces[material] = list;
            _order.Add(material);
        }

        list.Add((mesh, transform));
    }

    /// <summary>A unit mesh scaled to <paramref name="size"/>, turned by <paramref name="euler"/> degrees (X, then Y, then Z, as a transform's) and centred at <paramref name="at"/>.</summary>
    public void Add(Material material, Mesh mesh, Vector3 at, Vector3 size, Vector3 euler = default) =>
        Add(material, mesh, Matrix4x4.CreateScale(size) * Turn(euler) * Matrix4x4.CreateTranslation(at));

    public void Box(Material material, Vector3 at, Vector3 size, Vector3 euler = default) => Add(material, Mesh.UnitBox, at, size, euler);

    /// <summary>A box with its edges bevelled, the look of a pressed or cast part.</summary>
    public void Bevelled(Material material, Vector3 at, Vector3 size, float bevel, Vector3 euler = default) =>
        Add(material, Shapes.BevelledBox(size, MathF.Min(bevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.45f)), Turn(euler) * Matrix4x4.CreateTranslation(at));

    /// <summary>The same box on both sides of the truck: at <paramref name="at"/> and at its mirror image across the middle.</summary>
    public void BoxPair(Material material, Vector3 at, Vector3 size)
    {
        Box(material, at, size);
        Box(material, at with { X = -at.X }, size);
    }

    /// <summary>A side profile (Z along the truck, Y up) pushed out across the truck, <paramref name="width"/> wide, centred on <paramref name="x"/>.</summary>
    public void Profile(Material material, ReadOnlySpan<Vector2> outline, float width, float x = 0f) =>
        Add(material, Shapes.Extrude(outline, width), SideOn * Matrix4x4.CreateTranslation(x, 0f, 0f));

    /// <summary>A tube along a path in the part's space.</summary>
    public void Tube(Material material, ReadOnlySpan<Vector3> path, float radius, int segments = 8) =>
        Add(material, Shapes.Tube(path, radius, segments), Matrix4x4.Identity);

    /// <summary>A round thing lying along Z (a tank, a lens, a nozzle): a unit cylinder scaled and laid down.</summary>
    public void Along(Material material, Vector3 at, float diameter, float length, int segments = 16) =>
        Add(material, Meshes.Cylinder(0.5f, 1f, segments), at, new Vector3(diameter, length, diameter), new Vector3(90f, 0f, 0f));

    /// <summary>A round thing lying across the truck (along X), as a reel or a lamp turned sideways.</summary>
    public void Across(Material material, Vector3 at, float diameter, float width, int segments = 16) =>
        Add(material, Meshes.Cylinder(0.5f, 1f, segments), at, new Vector3(diameter, width, diameter), new Vector3(0f, 0f, 90f));

    /// <summary>
    /// One child of <paramref name="parent"/> per material, named after it, carrying the merged
    /// pieces; the renderer of <paramref name="shadowed"/> puts the blob shadow under the truck.
    /// </summary>
    public List<MeshRenderer> Bake(GameObject parent, Material? shadowed = null)
    {
        var renderers = new List<MeshRenderer>();
        foreach (var material in _order)
        {
            var renderer = TruckKit.Group(parent, material.name).AddComponent<MeshRenderer>();
            renderer.mesh = Meshes.Merge(_pieces[material]);
            renderer.sharedMaterial = material;
            renderer.castBlobShadow = material == shadowed;
            renderers.Add(renderer);
        }

        return renderers;
    }

    /// <summary>Extrusion space to truck space: the outline's X runs along the truck (Z), its depth across (X).</summary>
    private static readonly Matrix4x4 SideOn = new(
        0f, 0f, 1f, 0f,
        0f, 1f, 0f, 0f,
        1f, 0f, 0f, 0f,
        0f, 0f, 0f, 1f);

    /// <summary>The rotation of a transform's Euler angles in degrees, as row vectors take it.</summary>
    private static Matrix4x4 Turn(Vector3 euler) => Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(euler));
}
