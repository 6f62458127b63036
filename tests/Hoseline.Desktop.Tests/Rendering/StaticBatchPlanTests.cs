/*
 * Checks how StaticBatchPlan merges the static renderers of a scene into batches by material and
 * ground cell. Each test places boxes through the Box helper, changes some of them, then calls
 * Build on the host's renderers and inspects the batches. A batch has a full mesh and may have a
 * distant one; its sections give, for each occupied square of the cell, the run of indices in
 * both. The sections let a single square be found in either mesh, so their order and ranges are
 * checked exactly.
 */
using System.Numerics;
using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class StaticBatchPlanTests
{
    /// <summary>
    /// The side of a cell in metres. Positions in the tests are chosen against it, so changing it
    /// moves boxes into other cells.
    /// </summary>
    private const float Cell = 60f;
    private static readonly Material Fallback = new("fallback");

    [Fact]
    public void SameMaterialInOneCell_IsOneBatch_HoldingEveryBox()
    {
        using var host = Hosts.Empty();
        var brick = new Material("brick");
        for (var i = 0; i < 5; i++)
        {
            // The boxes stand at x = 0 to 40, all inside the cell from 0 to 60, and their joint
            // bounds are centred at 20.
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
        // Cells are found by rounding down: -10 / 60 gives -1. Cutting towards zero would give 0
        // and merge this box with the first one.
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
        // Each of the first three boxes breaks just one condition: it is transparent, not static,
        // or without a mesh. Only the last can be batched, so a single batch shows that the others
        // were left out.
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

        // Both are switched off after being set up, one by its component and one by its object;
        // Build has to go by their state when it is called.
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
        // One box more than fits in a single mesh, so two meshes are just enough.
        var boxes = (StaticBatchPlan.MaxVertices / Mesh.UnitBox.vertexCount) + 1;
        for (var i = 0; i < boxes; i++)
        {
            // Fifty to a row and rows half a metre apart keep the boxes in one cell, so the split
            // comes from the vertex limit and not from the grid.
            Box(new Vector3(i % 50, 0f, i / 50 * 0.5f), brick);
        }

        var batches = StaticBatchPlan.Build(host.RenderWorld.Renderers, Cell, Fallback);

        Assert.Equal(2, batches.Count);
        Assert.All(batches, b => Assert.InRange(b.Mesh.vertexCount, 1, StaticBatchPlan.MaxVertices));
        // The split must neither lose nor repeat a box.
        Assert.Equal(boxes * Mesh.UnitBox.triangleCount, batches.Sum(b => b.Mesh.triangleCount));
    }

    [Fact]
    public void ACellsTriangles_AreOneRunPerSquare_InTheOrderOfTheSquares_EachBoundingWhatStandsInIt()
    {
        using var host = Hosts.Empty();
        var brick = new Material("brick");
        // Sections work on squares, a finer grid inside the cell; a position of 2.5 squares is the
        // middle of the third one.
        var square = Cell / StaticBatchPlan.SquaresPerSide;

        // Added out of order: the far corner square first, then the near one, then the far corner again.
        Box(new Vector3(square * 2.5f, 0f, square * 2.5f), brick);
        Box(new Vector3(square * 0.5f, 0f, square * 0.5f), brick);
        Box(new Vector3(square * 2.2f, 0f, square * 2.7f), brick, Mesh.UnitSphere);

        var batch = Assert.Single(StaticBatchPlan.Build(host.RenderWorld.Renderers, Cell, Fallback));

        Assert.Equal(2, batch.Sections.Count);
        var (near, far) = (batch.Sections[0], batch.Sections[1]);
        // Ranges count indices, three to a triangle, and are given as start and count. The near
        // square comes first although its box was added second.
        Assert.Equal(new IndexRange(0, Mesh.UnitBox.triangleCount * 3), near.Near);
        // The far square's box and sphere were added apart but must form one unbroken run,
        // starting where the near one ends.
        Assert.Equal(new IndexRange(near.Near.End, (Mesh.UnitBox.triangleCount + Mesh.UnitSphere.triangleCount) * 3), far.Near);
        Assert.Equal(batch.Mesh.triangleCount * 3, far.Near.End);
        Assert.Equal(new Vector3(square * 0.5f, 0f, square * 0.5f), near.Bounds.center);
        // The sphere stands lower in X and higher in Z than the box, so these limits hold only if
        // the bounds take in both.
        Assert.True(far.Bounds.min.X <= (square * 2.2f) - 0.5f && far.Bounds.max.Z >= (square * 2.7f) + 0.5f);
    }

    [Fact]
    public void TheDistantMesh_HasFewerFacesForRoundThings_AndLeavesOutSmallOnes_SquareForSquare()
    {
        using var host = Hosts.Empty();
        var stone = new Material("stone");
        var square = Cell / StaticBatchPlan.SquaresPerSide;
        var ball = Box(new Vector3(square * 0.5f, 0f, square * 0.5f), stone, Mesh.UnitSphere);
        ball.transform.localScale = new Vector3(4f);
        var pebble = Box(new Vector3(square * 1.5f, 0f, square * 0.5f), stone);
        // Half the smallest size kept in the distant mesh, so it is sure to be left out.
        pebble.transform.localScale = new Vector3(StaticBatchPlan.SmallestDistant * 0.5f);
        Box(new Vector3(square * 2.5f, 0f, square * 0.5f), stone);

        var batch = Assert.Single(StaticBatchPlan.Build(host.RenderWorld.Renderers, Cell, Fallback));

        var distant = batch.Distant!;
        var (round, small, box) = (batch.Sections[0].Distant, batch.Sections[1].Distant, batch.Sections[2].Distant);
        // At least one triangle must remain, but fewer than in the full sphere.
        Assert.InRange(round.Count, 3, (Mesh.UnitSphere.triangleCount * 3) - 1);
        // A square with nothing to show from afar keeps its section with an empty range, so both
        // meshes still match section for section.
        Assert.Equal(0, small.Count);
        // The box starts right after the ball, since the pebble takes up no indices, and keeps its
        // full triangle count.
        Assert.Equal(new IndexRange(round.End, Mesh.UnitBox.triangleCount * 3), box);
        Assert.Equal(distant.triangleCount * 3, box.End);
    }

    [Fact]
    public void DetailForUpCloseOnly_IsBatchedApart_WithNoDistantMeshHoweverLarge_AndReachesOnlySoFar()
    {
        using var host = Hosts.Empty();
        var trim = new Material("trim");
        var square = Cell / StaticBatchPlan.SquaresPerSide;
        Box(new Vector3(square * 0.5f, 0f, square * 0.5f), trim).transform.localScale = new Vector3(6f);
        var frames = Box(new Vector3(square * 1.5f, 0f, square * 0.5f), trim);
        frames.transform.localScale = new Vector3(12f, 8f, 0.5f);
        // Same material and same cell as the wall, so this flag is the only reason for a second
        // batch.
        frames.nearOnly = true;

        var batches = StaticBatchPlan.Build(host.RenderWorld.Renderers, Cell, Fallback);

        Assert.Equal(2, batches.Count);
        var (walls, detail) = (batches.Single(b => !b.NearOnly), batches.Single(b => b.NearOnly));
        Assert.Equal(Mesh.UnitBox.triangleCount, walls.Mesh.triangleCount);
        Assert.Same(walls.Mesh, walls.Distant);
        Assert.Equal(Mesh.UnitBox.triangleCount, detail.Mesh.triangleCount);
        // At 12 m long it is far from small; the flag alone rules out a distant mesh.
        Assert.Null(detail.Distant);
        Assert.Equal(0, detail.Sections.Single().Distant.Count);
        Assert.Equal(400f, walls.Reach(400f));
        // Detail reaches to the smaller of the sight distance and DetailTo: 400 is cut down, while
        // 30 is already shorter and stays.
        Assert.Equal(StaticBatchPlan.DetailTo, detail.Reach(400f));
        Assert.Equal(30f, detail.Reach(30f));
    }

    [Fact]
    public void ABatchThatLooksTheSameFromAfar_SharesItsMesh_AndOneOfSmallThingsOnlyHasNone()
    {
        using var host = Hosts.Empty();
        Box(new Vector3(5f, 0f, 5f), new Material("walls"));
        Box(new Vector3(6f, 0f, 5f), new Material("bolts")).transform.localScale = new Vector3(0.2f);

        var batches = StaticBatchPlan.Build(host.RenderWorld.Renderers, Cell, Fallback);

        // A box has no simpler form, so the distant mesh would be identical and the same object
        // serves for both.
        Assert.Same(batches[0].Mesh, batches[0].Distant);
        Assert.Null(batches[1].Distant);
        Assert.Equal(0, batches[1].Sections.Single().Distant.Count);
    }

    /// <summary>
    /// Makes a static renderer that would be batched, and returns it so that a test can change one
    /// thing. A null mesh means the unit box here, so a renderer without a mesh needs its mesh
    /// cleared afterwards.
    /// </summary>
    private static MeshRenderer Box(Vector3 position, Material? material, Mesh? mesh = null)
    {
        var renderer = new GameObject("box").AddComponent<MeshRenderer>();
        renderer.transform.position = position;
        renderer.mesh = mesh ?? Mesh.UnitBox;
        renderer.sharedMaterial = material;
        renderer.isStatic = true;
        return renderer;
    }
}
