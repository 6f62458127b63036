using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// The merged static meshes on the GPU. Built when the scene is first drawn and again whenever
/// the set of static renderers (or one's material) changes: one disabled, destroyed or added.
/// </summary>
public sealed class StaticBatches(float cellSize) : IDisposable
{
    private readonly StaticRendererSet _built = new();
    private readonly List<(StaticBatch Batch, Raylib_cs.Mesh Gpu)> _batches = [];

    public IReadOnlyList<(StaticBatch Batch, Raylib_cs.Mesh Gpu)> Batches => _batches;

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
            _batches.Add((batch, MeshUpload.Upload(batch.Mesh)));
        }

        return true;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        foreach (var (_, gpu) in _batches)
        {
            Raylib_cs.Raylib.UnloadMesh(gpu);
        }

        _batches.Clear();
        _built.Clear();
    }
}
