/*
 * Tests the choice of mesh by size on screen: the full mesh, one of two simplified ones, or null
 * when the shape is too small to draw. The simplified meshes must be kept and reused between
 * calls.
 */
using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class DetailLevelsTests
{
    /// <summary>
    /// Each threshold belongs to the finer level, so a shape exactly at FullFromPixels is still
    /// drawn in full.
    /// </summary>
    [Theory]
    [InlineData(500f, "full")]
    [InlineData(DetailLevels.FullFromPixels, "full")]
    [InlineData(DetailLevels.FullFromPixels - 1f, "middle")]
    [InlineData(DetailLevels.MiddleFromPixels, "middle")]
    [InlineData(DetailLevels.MiddleFromPixels - 1f, "coarse")]
    [InlineData(DetailLevels.SmallestPixels, "coarse")]
    [InlineData(DetailLevels.SmallestPixels - 0.1f, "none")]
    [InlineData(0f, "none")]
    public void TheLevel_GoesWithTheSizeOnScreen(float pixels, string expected)
    {
        var levels = new DetailLevels();

        var shape = levels.For(Mesh.UnitSphere, pixels);

        // The result does not name its level, so it is worked out: the same instance is full, and
        // a triangle count equal to clustering with Cells[0] is middle. This needs middle and
        // coarse to differ in count, which the next test confirms.
        var level = shape is null ? "none"
            : ReferenceEquals(shape, Mesh.UnitSphere) ? "full"
            : shape.triangleCount == MeshSimplifier.Cluster(Mesh.UnitSphere, DetailLevels.Cells[0]).triangleCount ? "middle"
            : "coarse";
        Assert.Equal(expected, level);
    }

    [Fact]
    public void TheCoarserMeshes_AreMadeOnce_AndGetSmaller()
    {
        var levels = new DetailLevels();

        // 30 and 40 pixels must both fall in the middle range, and 5 and 3 in the coarse one. If
        // the thresholds move, these sizes may have to move too.
        var middle = levels.For(Mesh.UnitSphere, 30f)!;
        var coarse = levels.For(Mesh.UnitSphere, 5f)!;

        Assert.Same(middle, levels.For(Mesh.UnitSphere, 40f));
        Assert.Same(coarse, levels.For(Mesh.UnitSphere, 3f));
        Assert.True(coarse.triangleCount < middle.triangleCount && middle.triangleCount < Mesh.UnitSphere.triangleCount);
    }
}
