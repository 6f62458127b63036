/*
 * Checks that Meshes.Merge bakes each part's matrix into one mesh, covering placement, normals,
 * winding, the empty list and a part it must refuse. Each test merges simple shapes, then compares
 * the result with geometry worked out by hand. Geometry supplies corners, volume and the agreement
 * between winding and normals, and AssertClose comes from MeshTests.
 */
using System.Numerics;
using Hoseline.Engine.Rendering;
using static Hoseline.Engine.Tests.Rendering.MeshTests;

namespace Hoseline.Engine.Tests.Rendering;

public class MergeTests
{
    [Fact]
    public void Merge_PlacesEachPartWhereItsMatrixSays_KeepingItsOwnTriangles()
    {
        var merged = Meshes.Merge(
        [
            (Mesh.UnitBox, Matrix4x4.Identity),
            (Mesh.UnitBox, Matrix4x4.CreateTranslation(10f, 0f, 0f)),
        ]);

        Assert.Equal(2 * Mesh.UnitBox.vertexCount, merged.vertexCount);
        Assert.Equal(2 * Mesh.UnitBox.triangleCount, merged.triangleCount);
        AssertClose(new Vector3(-0.5f), merged.bounds.min);
        AssertClose(new Vector3(10.5f, 0.5f, 0.5f), merged.bounds.max);
        Assert.Equal(2f, Geometry.Volume(merged), 4);
        for (var t = 0; t < merged.triangleCount; t++)
        {
            var (a, b, c) = Geometry.Corners(merged, t);
            var second = t >= Mesh.UnitBox.triangleCount;
            // The boxes span X from -0.5 to 0.5 and from 9.5 to 10.5, so 5 separates them. Testing
            // all three corners also catches a triangle whose indices point into the other part.
            Assert.All([a, b, c], v => Assert.Equal(second, v.X > 5f));
        }
    }

    [Fact]
    public void Merge_UnderUnevenScale_KeepsNormalsSquareToTheSurface()
    {
        // A unit sphere stretched three times along X and turned a quarter round Y becomes the
        // ellipsoid x² + y² + z²/9 = 1 about (5, 0, 0), whose normals follow its gradient.
        var matrix = Matrix4x4.CreateScale(3f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(5f, 0f, 0f);
        var merged = Meshes.Merge([(Meshes.Sphere(1f, 12, 24), matrix)]);

        var vertices = merged.vertices;
        for (var i = 0; i < merged.vertexCount; i++)
        {
            var p = vertices[i] - new Vector3(5f, 0f, 0f);
            Assert.Equal(1f, (p.X * p.X) + (p.Y * p.Y) + (p.Z * p.Z / 9f), 3);
            AssertClose(Vector3.Normalize(new Vector3(p.X, p.Y, p.Z / 9f)), merged.normals[i], 1e-3f);
        }

        var ellipsoid = 4f / 3f * MathF.PI * 3f;
        // Flat facets lie inside the smooth surface, so the volume may fall short of about 12.57
        // but not exceed it.
        Assert.InRange(Geometry.Volume(merged), ellipsoid * 0.93f, ellipsoid);
    }

    [Fact]
    public void Merge_ThroughAMirror_TurnsTrianglesRoundSoTheyStillFaceOut()
    {
        var merged = Meshes.Merge([(Meshes.Cone(1f, 2f, 12), Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 3f, 0f))]);

        Assert.True(Geometry.Volume(merged) > 0f);
        for (var t = 0; t < merged.triangleCount; t++)
        {
            // Scaling by -1 on one axis reverses winding. Positive volume alone would miss normals
            // left pointing inward, so both are checked.
            Assert.True(Geometry.WorstAgreement(merged, t) > 0.9f, $"Triangle {t} disagrees with its normals.");
        }
    }

    [Fact]
    public void Merge_OfNothing_IsAnEmptyMesh()
    {
        var merged = Meshes.Merge([]);

        Assert.Equal(0, merged.vertexCount);
        Assert.Equal(default, merged.bounds);
    }

    [Fact]
    public void Merge_RefusesAFlattenedPart()
    {
        // Zero Y scale leaves the matrix without an inverse. Items count from 0, so the second
        // part is reported as item 1.
        var error = Assert.Throws<ArgumentException>(() => Meshes.Merge(
        [
            (Mesh.UnitBox, Matrix4x4.Identity),
            (Mesh.UnitCone, Matrix4x4.CreateScale(1f, 0f, 1f)),
        ]));

        Assert.Contains("item 1 ('Cone')", error.Message, StringComparison.Ordinal);
    }
}
