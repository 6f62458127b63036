/*
 * Tests MeshSimplifier.Cluster, which reduces a mesh on a grid with the given number of cells.
 * Round shapes must lose faces yet keep their outline, unit normals and winding, while boxes and
 * planes must come back as the same instance. FacingIn counts wrongly wound triangles, and Shape
 * maps the names used in the theory rows to meshes.
 */
using System.Numerics;
using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class MeshSimplifierTests
{
    /// <summary>
    /// Shapes go by name so that the rows stay simple values; the number is the cell count passed
    /// to Cluster.
    /// </summary>
    public static TheoryData<string, int> RoundShapes => new()
    {
        { "sphere", 3 },
        { "sphere", 6 },
        { "capsule", 3 },
        { "cylinder", 2 },
        { "ball", 2 },
    };

    [Theory]
    [MemberData(nameof(RoundShapes))]
    public void ARoundShape_KeepsItsOutline_InFewerFaces_ThatStillFaceOut(string shape, int cells)
    {
        var mesh = Shape(shape);

        var coarse = MeshSimplifier.Cluster(mesh, cells);

        // Four triangles are the fewest that can enclose a volume, and the upper bound demands at
        // least one face fewer than before.
        Assert.InRange(coarse.triangleCount, 4, mesh.triangleCount - 1);
        Assert.All(coarse.normals.ToArray(), n => Assert.Equal(1f, n.Length(), 3));

        // Every corner stays inside the original's box, and the box is still mostly filled out.
        var (min, max) = (mesh.bounds.min - new Vector3(1e-4f), mesh.bounds.max + new Vector3(1e-4f));
        // A point equals its clamped self just when it lies in the box. The small margin absorbs
        // rounding.
        Assert.All(coarse.vertices.ToArray(), v => Assert.True(v == Vector3.Clamp(v, min, max), $"{v} outside the shape"));
        Assert.True(coarse.bounds.extents.X > mesh.bounds.extents.X * 0.6f);
        Assert.True(coarse.bounds.extents.Y > mesh.bounds.extents.Y * 0.6f);

        // The faces keep the winding of the original's: every one still faces out.
        Assert.Equal(0, FacingIn(mesh));
        // The input mesh is checked first, so a failure here is down to the simplifier and not to
        // the source mesh or the helper.
        Assert.Equal(0, FacingIn(coarse));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(8)]
    public void ABox_IsKeptAsItIs_ItsCornersAndFlatFacesLieInTheOuterCells(int cells)
    {
        // Same, not merely equal: when nothing can be saved, the caller gets its own mesh back
        // instead of a copy.
        Assert.Same(Mesh.UnitBox, MeshSimplifier.Cluster(Mesh.UnitBox, cells));
    }

    [Fact]
    public void AFinerGrid_KeepsMoreFaces()
    {
        var counts = new[] { 2, 3, 6 }.Select(cells => MeshSimplifier.Cluster(Mesh.UnitSphere, cells).triangleCount).ToArray();

        Assert.True(counts[0] < counts[1] && counts[1] < counts[2], string.Join(", ", counts));
    }

    [Fact]
    public void AFlatShape_StaysFlat_AndAZeroSizedAxisDoesNotBreakTheGrid()
    {
        var plane = Meshes.Plane(4f, 4f);

        // The plane has no height, so the grid has to cope with an axis of zero size.
        var coarse = MeshSimplifier.Cluster(plane, 2);

        Assert.Same(plane, coarse);
    }

    [Fact]
    public void AGridOfOneCell_IsRefused_ItWouldFoldEveryShapeFlat()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshSimplifier.Cluster(Mesh.UnitSphere, 1));
    }

    /// <summary>How many triangles are wound the other way round from the engine's outward-facing rule, seen from the shape's centre.</summary>
    private static int FacingIn(Mesh mesh)
    {
        var triangles = mesh.triangles.ToArray();
        var vertices = mesh.vertices.ToArray();
        var facingIn = 0;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = (vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]]);
            // Points from the middle of the bounds to the middle of the triangle. That is a fair
            // outward direction for these convex shapes, but would not be for a hollow or bent
            // one.
            var outward = ((a + b + c) / 3f) - mesh.bounds.center;

            // Counter-clockwise seen from outside in the engine's left-handed frame: the cross product points in.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 1e-6f)
            {
                // The threshold above leaves out triangles of almost no area, whose cross product
                // is mostly rounding noise.
                facingIn++;
            }
        }

        return facingIn;
    }

    /// <summary>
    /// An unknown name throws, so a mistyped row fails instead of testing the wrong shape.
    /// </summary>
    private static Mesh Shape(string name) => name switch
    {
        "sphere" => Mesh.UnitSphere,
        "capsule" => Mesh.UnitCapsule,
        "cylinder" => Mesh.UnitCylinder,
        "ball" => Meshes.Sphere(0.5f, 5, 8),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
