using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// The merged static meshes on the GPU. Built when the scene is first drawn and again whenever
/// the set of static renderers (or one's material) changes: one disabled, destroyed or added.
/// A batch's distant mesh is uploaded apart only where it differs from the near one. The solid
/// boxes among the renderers are kept as occluders (see <see cref="OcclusionBuffer"/>).
/// </summary>
public sealed class StaticBatches(float cellSize) : IDisposable
{
    private readonly StaticRendererSet _built = new();
    private readonly List<(StaticBatch Batch, Raylib_cs.Mesh Gpu, Raylib_cs.Mesh? DistantGpu)> _batches = [];
    private readonly List<Occluder> _occluders = [];

    public IReadOnlyList<(StaticBatch Batch, Raylib_cs.Mesh Gpu, Raylib_cs.Mesh? DistantGpu)> Batches => _batches;

    public IReadOnlyList<Occluder> Occluders => _occluders;

    /// <summary>Brings the batches up to date with the world's static renderers; true if they were rebuilt.</summary>
    public bool Refresh(RenderWorld world, Material fallback)
    {
        if (_built.Matches(world.Renderers))
        {
            return false;
        }

        Unload();
        _built.Capture(world.Renderers);
        foreach (var batch in StaticBatchPlan.Build(_built.Renderers, cellSize, fallback))
        {
            var gpu = MeshUpload.Upload(batch.Mesh);
            var distant = batch.Distant is null ? (Raylib_cs.Mesh?)null : ReferenceEquals(batch.Distant, batch.Mesh) ? gpu : MeshUpload.Upload(batch.Distant);
            _batches.Add((batch, gpu, distant));
        }

        foreach (var renderer in _built.Renderers)
        {
            if (Occluder.Of(renderer) is { } occluder)
            {
                _occluders.Add(occluder);
            }
        }

        return true;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        foreach (var (batch, gpu, distant) in _batches)
        {
            Raylib_cs.Raylib.UnloadMesh(gpu);
            if (distant is { } own && !ReferenceEquals(batch.Distant, batch.Mesh))
            {
                Raylib_cs.Raylib.UnloadMesh(own);
            }
        }

        _batches.Clear();
        _occluders.Clear();
        _built.Clear();
    }
}
