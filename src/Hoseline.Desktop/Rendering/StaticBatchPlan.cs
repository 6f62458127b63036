using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Groups static renderers by material and by square ground cell, and merges each group into
/// as few meshes as raylib's 16-bit indices allow, so a city of thousands of boxes costs a few
/// dozen draw calls and whole cells can be culled at once.
/// </summary>
public static class StaticBatchPlan
{
    /// <summary>The most vertices one GPU mesh may hold: raylib indexes them with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>Whether the renderer goes into a batch: static, with a mesh, and opaque (see-through things are sorted one by one).</summary>
    public static bool IsBatched(MeshRenderer renderer) =>
        renderer is { isStatic: true, mesh: not null } && renderer.sharedMaterial is not { transparent: true };

    public static List<StaticBatch> Build(IEnumerable<MeshRenderer> renderers, float cellSize, Material fallback)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        var groups = new Dictionary<(Material, (int, int)), List<MeshRenderer>>();
        var order = new List<(Material, (int, int))>();
        foreach (var renderer in renderers)
        {
            if (!IsBatched(renderer))
            {
                continue;
            }

            var centre = renderer.bounds.center;
            var key = (renderer.sharedMaterial ?? fallback, ((int)MathF.Floor(centre.X / cellSize), (int)MathF.Floor(centre.Z / cellSize)));
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = [];
                order.Add(key);
            }

            list.Add(renderer);
        }

        var batches = new List<StaticBatch>();
        foreach (var key in order)
        {
            foreach (var chunk in Chunks(groups[key]))
            {
                var mesh = Meshes.Merge(chunk.Select(r => (r.mesh!, r.transform.localToWorldMatrix)));
                batches.Add(new StaticBatch(key.Item1, key.Item2, mesh, mesh.bounds));
            }
        }

        return batches;
    }

    private static IEnumerable<List<MeshRenderer>> Chunks(List<MeshRenderer> group)
    {
        var chunk = new List<MeshRenderer>();
        var vertices = 0;
        foreach (var renderer in group)
        {
            var count = renderer.mesh!.vertexCount;
            if (chunk.Count > 0 && vertices + count > MaxVertices)
            {
                yield return chunk;
                chunk = [];
                vertices = 0;
            }

            chunk.Add(renderer);
            vertices += count;
        }

        if (chunk.Count > 0)
        {
            yield return chunk;
        }
    }
}
