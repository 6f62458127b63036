/*
 * Checks the primitive meshes built by Meshes, the shared unit meshes on Mesh, and the arguments
 * both must refuse. The theories pass a shape's name to Make, which builds the mesh, and Geometry
 * then measures its volume, face normals and winding. Expected sizes are those of the smooth
 * shapes, so round ones get some tolerance while the box and plane are held to exact facets.
 * AssertClose is also used by other rendering tests.
 */
using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>Each closed primitive with the volume it encloses (of the smooth shape; the facets lose a little).</summary>
    public static TheoryData<string, float, Vector3> ClosedPrimitives => new()
    {
        { "box", 2f * 3f * 4f, new Vector3(1f, 1.5f, 2f) },
        { "cylinder", MathF.PI * 2f, new Vector3(1f, 1f, 1f) },
        { "cone", MathF.PI * 3f / 3f, new Vector3(1f, 1.5f, 1f) },
        { "sphere", 4f / 3f * MathF.PI, new Vector3(1f, 1f, 1f) },
        { "capsule", (MathF.PI * 0.25f * 2f) + (4f / 3f * MathF.PI * 0.125f), new Vector3(0.5f, 1.5f, 0.5f) },
        { "round capsule", 4f / 3f * MathF.PI * 0.125f, new Vector3(0.5f, 0.5f, 0.5f) },
    };

    /// <summary>
    /// Capsule height includes both caps: radius 0.5 and height 3 leave a straight part 2 long,
    /// while height 1 leaves none and must give a plain sphere. An unknown name throws, so a
    /// mistyped row fails instead of testing another shape.
    /// </summary>
    public static Mesh Make(string kind) => kind switch
    {
        "box" => Meshes.Box(new Vector3(2f, 3f, 4f)),
        "cylinder" => Meshes.Cylinder(1f, 2f, 32),
        "cone" => Meshes.Cone(1f, 3f, 32),
        "sphere" => Meshes.Sphere(1f, 16, 32),
        "capsule" => Meshes.Capsule(0.5f, 3f, 32),
        "round capsule" => Meshes.Capsule(0.5f, 1f, 32),
        "plane" => Meshes.Plane(4f, 6f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(ClosedPrimitives))]
    public void ClosedPrimitive_IsWatertightAndFacesOut_WithItsSizeAndBounds(string kind, float volume, Vector3 extents)
    {
        var mesh = Make(kind);

        // Facets cut inside a curve, so up to 3% may be lost; a 32-sided cylinder loses about
        // 0.6%. The small margin above covers rounding, as the box should match its 24 exactly.
        Assert.InRange(Geometry.Volume(mesh), volume * 0.97f, volume * 1.0001f);
        AssertClose(Vector3.Zero, mesh.bounds.center);
        AssertClose(extents, mesh.bounds.extents);
        for (var t = 0; t < mesh.triangleCount; t++)
        {
            var face = Geometry.FaceNormal(mesh, t);
            Assert.True(face.Length() > 1e-6f, $"{kind}: triangle {t} has no area.");
            // This works because these shapes are convex and centred on the origin: a face that
            // points out then points the same way as its own centroid. It would not hold for a
            // concave or off-centre mesh.
            Assert.True(Vector3.Dot(face, Geometry.Centroid(mesh, t)) > 0f, $"{kind}: triangle {t} faces inward.");
            // Normals on a curved side lean away from the flat facet, so full agreement is not
            // asked for here.
            Assert.True(Geometry.WorstAgreement(mesh, t) > 0.9f, $"{kind}: the normals of triangle {t} disagree with its winding.");
        }
    }

    /// <summary>
    /// The plane is added only here, since an open sheet encloses no volume and would fail the
    /// closed-shape checks.
    /// </summary>
    public static TheoryData<string> AllPrimitives => ["box", "cylinder", "cone", "sphere", "capsule", "round capsule", "plane"];

    [Theory]
    [MemberData(nameof(AllPrimitives))]
    public void Primitive_HasUnitNormals_AndTextureCoordinatesWithinTheTexture(string kind)
    {
        var mesh = Make(kind);

        Assert.True(mesh.vertexCount >= 3 && mesh.triangleCount >= 1);
        foreach (var normal in mesh.normals)
        {
            Assert.Equal(1f, normal.Length(), 4);
        }

        foreach (var uv in mesh.uv)
        {
            Assert.InRange(uv.X, 0f, 1f);
            Assert.InRange(uv.Y, 0f, 1f);
        }
    }

    [Fact]
    public void Plane_LiesFlatAndFacesUp()
    {
        var mesh = Make("plane");

        AssertClose(new Vector3(2f, 0f, 3f), mesh.bounds.extents);
        Assert.Equal(2, mesh.triangleCount);
        for (var t = 0; t < mesh.triangleCount; t++)
        {
            AssertClose(Vector3.UnitY, Vector3.Normalize(Geometry.FaceNormal(mesh, t)));
            Assert.Equal(1f, Geometry.WorstAgreement(mesh, t), 5);
        }
    }

    [Fact]
    public void Box_FacesAreFlatAndSquareToTheirAxis()
    {
        var mesh = Make("box");

        Assert.Equal(12, mesh.triangleCount);
        for (var t = 0; t < mesh.triangleCount; t++)
        {
            var face = Vector3.Normalize(Geometry.FaceNormal(mesh, t));
            Assert.Equal(1f, Geometry.WorstAgreement(mesh, t), 5);
            // For a unit vector this sum is 1 only when it lies along an axis; a face tilted by 45
            // degrees would give about 1.41.
            Assert.Equal(1f, MathF.Abs(face.X) + MathF.Abs(face.Y) + MathF.Abs(face.Z), 5);
        }
    }

    [Fact]
    public void UnitPrimitives_AreSharedAndOfUnitSize()
    {
        // Two reads must return the same instance, so a property that built a new mesh each time
        // would fail.
        Assert.Same(Mesh.UnitBox, Mesh.UnitBox);
        AssertClose(new Vector3(0.5f), Mesh.UnitBox.bounds.extents);
        AssertClose(new Vector3(0.5f), Mesh.UnitSphere.bounds.extents);
        AssertClose(new Vector3(0.5f), Mesh.UnitCylinder.bounds.extents);
        AssertClose(new Vector3(0.5f), Mesh.UnitCone.bounds.extents);
        AssertClose(new Vector3(0.5f, 1f, 0.5f), Mesh.UnitCapsule.bounds.extents);
        AssertClose(new Vector3(0.5f, 0f, 0.5f), Mesh.UnitPlane.bounds.extents);
    }

    /// <summary>
    /// Each row holds a delegate, so the exception is raised inside the test and not while the data
    /// is being built. NaN needs its own row because a check such as "depth &lt;= 0" is false for
    /// it. With three vertices the valid indices are 0 to 2, so 3 is the first one past the end.
    /// </summary>
    public static TheoryData<string, Func<Mesh>> BadShapes => new()
    {
        { "box of zero width", () => Meshes.Box(new Vector3(0f, 1f, 1f)) },
        { "box of negative height", () => Meshes.Box(new Vector3(1f, -1f, 1f)) },
        { "plane without depth", () => Meshes.Plane(1f, float.NaN) },
        { "cylinder of two sides", () => Meshes.Cylinder(1f, 1f, 2) },
        { "cone of no height", () => Meshes.Cone(1f, 0f, 8) },
        { "sphere of one ring", () => Meshes.Sphere(1f, 1, 8) },
        { "capsule shorter than wide", () => Meshes.Capsule(1f, 1.5f, 8) },
        { "normals missing", () => new Mesh("m", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ], new Vector2[3], [0, 1, 2]) },
        { "half a triangle", () => new Mesh("m", new Vector3[3], new Vector3[3], new Vector2[3], [0, 1]) },
        { "index past the end", () => new Mesh("m", new Vector3[3], new Vector3[3], new Vector2[3], [0, 1, 3]) },
        { "negative index", () => new Mesh("m", new Vector3[3], new Vector3[3], new Vector2[3], [0, -1, 2]) },
    };

    [Theory]
    [MemberData(nameof(BadShapes))]
    public void BadShape_IsRefused(string what, Func<Mesh> make)
    {
        // Record.Exception returns null when nothing is thrown, which fails the type test below.
        // Types derived from ArgumentException also pass.
        var error = Record.Exception(() => make());
        Assert.True(error is ArgumentException, $"A {what} was not refused: {error?.GetType().Name ?? "no exception"}.");
    }

    /// <summary>
    /// The tolerance limits the distance between the points, not each component. A NaN component
    /// makes the comparison false, so it fails the assertion.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
