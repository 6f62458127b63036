using System.Numerics;

namespace Hoseline.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals and texture coordinates, kept on the CPU for a
/// backend to upload. A mesh does not change once made, so one mesh serves every renderer that
/// shows the shape (the unit primitives below are shared by all boxes, all spheres…).
///
/// Winding: seen from outside, a triangle's corners run counter-clockwise, in the engine's
/// left-handed frame (Y up, +Z forward, +X right). In numbers, the outward face normal of the
/// triangle (a, b, c) is <c>Cross(c - a, b - a)</c>: the mirror of the right-handed rule.
/// </summary>
public sealed class Mesh
{
    private readonly Vector3[] _vertices;
    private readonly Vector3[] _normals;
    private readonly Vector2[] _uv;
    private readonly int[] _triangles;

    /// <summary>
    /// A mesh over the given arrays, which must agree in length and index only existing vertices.
    /// The mesh keeps the arrays themselves: they must not be changed afterwards.
    /// </summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uv, int[] triangles)
    {
        if (normals.Length != vertices.Length || uv.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{name}': {vertices.Length} vertices need as many normals ({normals.Length}) and texture coordinates ({uv.Length}).");
        }

        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}': {triangles.Length} indices do not make whole triangles.");
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Mesh '{name}': index {index} is outside its {vertices.Length} vertices.");
            }
        }

        this.name = name;
        _vertices = vertices;
        _normals = normals;
        _uv = uv;
        _triangles = triangles;
        bounds = Bounds.Enclosing(vertices);
    }

    /// <summary>A 1 m cube centred on its origin.</summary>
    public static Mesh UnitBox { get; } = Meshes.Box(Vector3.One);

    /// <summary>A 1 m square in the XZ plane facing up.</summary>
    public static Mesh UnitPlane { get; } = Meshes.Plane(1f, 1f);

    /// <summary>A sphere 1 m across.</summary>
    public static Mesh UnitSphere { get; } = Meshes.Sphere(0.5f, 16, 24);

    /// <summary>A cylinder 1 m across and 1 m high, standing on Y.</summary>
    public static Mesh UnitCylinder { get; } = Meshes.Cylinder(0.5f, 1f, 24);

    /// <summary>A cone 1 m across at its base and 1 m high, tip up.</summary>
    public static Mesh UnitCone { get; } = Meshes.Cone(0.5f, 1f, 24);

    /// <summary>A capsule 1 m across and 2 m high, standing on Y.</summary>
    public static Mesh UnitCapsule { get; } = Meshes.Capsule(0.5f, 2f, 24);

    public string name { get; }

    public ReadOnlySpan<Vector3> vertices => _vertices;

    /// <summary>Unit-length vertex normals, pointing out of the surface.</summary>
    public ReadOnlySpan<Vector3> normals => _normals;

    public ReadOnlySpan<Vector2> uv => _uv;

    /// <summary>Three vertex indices per triangle, wound as the class comment says.</summary>
    public ReadOnlySpan<int> triangles => _triangles;

    public int vertexCount => _vertices.Length;

    public int triangleCount => _triangles.Length / 3;

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds bounds { get; }
}
