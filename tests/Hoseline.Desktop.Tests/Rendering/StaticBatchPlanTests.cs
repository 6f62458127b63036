using System.Numerics;
using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class StaticBatchPlanTests
{
    private const float Cell = 60f;
    private static readonly Material Fallback = new("fallback");

    [Fact]
    public void SameMaterialInOneCell_IsOneBatch_HoldingEveryBox()
    {
        using var host = Hosts.Empty();
        var brick = new Material("brick");
        for (var i = 0; i < 5; i++)
        {
            Box(new Vector3(i * 10f, 0f, 5f), brick);
        }

        var batch = Assert.Single(StaticBatchPlan.Build(host.RenderWorld.Renderers, Cell, Fallback));

        Assert.Same(brick, batch.Material);
        Assert.Equal(5 * Mesh.UnitBox.triangleCount, batch.Mesh.triangleCount);
        Assert.Equal(new Vector3(20f, 0f, 5f), batch.Bounds.center);
    }

    [Fact]
    public void Batches_SplitByCellAndByMaterial()
    {
        using var host = Hosts.Empty();
        var brick = new Material("brick");
        var glassless = new Material("windows");
        Box(new Vector3(10f, 0f, 10f), brick);
        Box(new Vector3(70f, 0f, 10f), brick);
        Box(new Vector3(-10f, 0f, 10f), brick);
        Box(new Vector3(12f, 0f, 12f), glassless);

        var batches = StaticBatchPlan.Build(host.RenderWorld.Renderers, Cell, Fallback);

        Assert.Equal(
            [("brick", (0, 0)), ("brick", (1, 0)), ("brick", (-1, 0)), ("windows", (0, 0))],
            batches.Select(b => (b.Material.name, b.Cell)));
    }

    [Fact]
    public void OnlyOpaqueStaticRenderersWithMeshes_AreBatched_AndNoMaterialMeansTheFallback()
    {
        using var host = Hosts.Empty();
        var glass = new Material("glass") { transparent = true };
        Box(Vector3.Zero, glass);
        Box(Vector3.Zero, new Material("moving")).isStatic = false;
        Box(Vector3.Zero, new Material("empty")).mesh = null;
        Box(Vector3.Zero, null);

        var batch = Assert.Single(StaticBatchPlan.Build(host.RenderWorld.Renderers, Cell, Fallback));

        Assert.Same(Fallback, batch.Material);
    }

    [Fact]
    public void ADisabledOrDestroyedRenderer_DropsOutOnRebuild()
    {
        using var host = Hosts.Empty();
        var brick = new Material("brick");
        var kept = Box(new Vector3(1f, 0f, 1f), brick);
        var disabled = Box(new Vector3(2f, 0f, 1f), brick);
        var inactive = Box(new Vector3(3f, 0f, 1f), brick);

        disabled.enabled = false;
        inactive.gameObject.SetActive(false);
        var batch = Assert.Single(StaticBatchPlan.Build(host.RenderWorld.Renderers, Cell, Fallback));

        Assert.Equal(Mesh.UnitBox.triangleCount, batch.Mesh.triangleCount);
        Assert.Equal(kept.bounds, batch.Bounds);
    }

    [Fact]
    public void AGroupTooBigForSixteenBitIndices_IsSplitIntoMeshesThatFit()
    {
        using var host = Hosts.Empty();
        var brick = new Material("brick");
        var boxes = (StaticBatchPlan.MaxVertices / Mesh.UnitBox.vertexCount) + 1;
        for (var i = 0; i < boxes; i++)
        {
            Box(new Vector3(i % 50, 0f, i / 50 * 0.5f), brick);
        }

        var batches = StaticBatchPlan.Build(host.RenderWorld.Renderers, Cell, Fallback);

        Assert.Equal(2, batches.Count);
        Assert.All(batches, b => Assert.InRange(b.Mesh.vertexCount, 1, StaticBatchPlan.MaxVertices));
        Assert.Equal(boxes * Mesh.UnitBox.triangleCount, batches.Sum(b => b.Mesh.triangleCount));
    }

    private static MeshRenderer Box(Vector3 position, Material? material)
    {
        var renderer = new GameObject("box").AddComponent<MeshRenderer>();
        renderer.transform.position = position;
        renderer.mesh = Mesh.UnitBox;
        renderer.sharedMaterial = material;
        renderer.isStatic = true;
        return renderer;
    }
}
