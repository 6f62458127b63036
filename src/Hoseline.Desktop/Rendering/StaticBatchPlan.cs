using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Groups static renderers by material and by square ground cell, and merges each group into
/// as few meshes as raylib's 16-bit indices allow, so a city of thousands of boxes costs a few
/// dozen draw calls and whole cells can be culled at once. Inside a cell the renderers are
/// ordered by the smaller square they stand in, so each square's triangles are one run that
/// can be culled on its own; and each batch has a distant twin, in the same order, where round
/// shapes have fewer faces and small things are left out.
/// </summary>
public static class StaticBatchPlan
{
    /// <summary>The most vertices one GPU mesh may hold: raylib indexes them with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>How many squares a cell is cut into along each side.</summary>
    public const int SquaresPerSide = 3;

    /// <summary>From this far off, in metres, a square is drawn from the distant mesh.</summary>
    public const float DistantFrom = 150f;

    /// <summary>
    /// How far off, in metres, detail for up close only (window frames, sills, roof plant) is
    /// drawn: beyond it those small faces are a few pixels each, and a software renderer pays
    /// for every small triangle whatever its size on screen. Such detail is batched apart.
    /// </summary>
    public const float DetailTo = 60f;

    /// <summary>Things whose largest side is shorter than this, in metres, are left out of the distant mesh: a few pixels in the fog.</summary>
    public const float SmallestDistant = 1f;

    /// <summary>The cells a side of the grid that distant shapes are clustered on; see <see cref="MeshSimplifier"/>.</summary>
    public const int DistantDetail = 2;

    /// <summary>Whether the renderer goes into a batch: static, with a mesh, and opaque (see-through things are sorted one by one).</summary>
    public static bool IsBatched(MeshRenderer renderer) =>
        renderer is { isStatic: true, mesh: not null } && renderer.sharedMaterial is not { transparent: true };

    public static List<StaticBatch> Build(IEnumerable<MeshRenderer> renderers, float cellSize, Material fallback)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        var squareSize = cellSize / SquaresPerSide;
        var groups = new Dictionary<(Material, (int, int), bool), List<MeshRenderer>>();
        var order = new List<(Material, (int, int), bool)>();
        foreach (var renderer in renderers)
        {
            if (!IsBatched(renderer))
            {
                continue;
            }

            var key = (renderer.sharedMaterial ?? fallback, GridOf(renderer, cellSize), renderer.nearOnly);
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = [];
                order.Add(key);
            }

            list.Add(renderer);
        }

        var distantShapes = new Dictionary<Mesh, Mesh>();
        var batches = new List<StaticBatch>();
        foreach (var key in order)
        {
            var bySquare = groups[key].OrderBy(r => GridOf(r, squareSize)).ToList();
            foreach (var chunk in Chunks(bySquare))
            {
                batches.Add(Batch(key.Item1, key.Item2, key.Item3, chunk, squareSize, distantShapes));
            }
        }

        return batches;
    }

    private static StaticBatch Batch(Material material, (int, int) cell, bool nearOnly, List<MeshRenderer> chunk, float squareSize, Dictionary<Mesh, Mesh> distantShapes)
    {
        var near = new List<(Mesh, Matrix4x4)>();
        var distant = new List<(Mesh, Matrix4x4)>();
        var sections = new List<BatchSection>();
        var (nearIndex, distantIndex) = (0, 0);
        var start = 0;
        while (start < chunk.Count)
        {
            var square = GridOf(chunk[start], squareSize);
            var end = start;
            var (nearFirst, distantFirst) = (nearIndex, distantIndex);
            var bounds = chunk[start].bounds;
            for (; end < chunk.Count && GridOf(chunk[end], squareSize) == square; end++)
            {
                var renderer = chunk[end];
                var matrix = renderer.transform.localToWorldMatrix;
                near.Add((renderer.mesh!, matrix));
                nearIndex += renderer.mesh!.triangles.Length;
                bounds = Enclose(bounds, renderer.bounds);
                if (DistantShape(renderer, distantShapes) is { } shape)
                {
                    distant.Add((shape, matrix));
                    distantIndex += shape.triangles.Length;
                }
            }

            sections.Add(new BatchSection(bounds, new IndexRange(nearFirst, nearIndex - nearFirst), new IndexRange(distantFirst, distantIndex - distantFirst)));
            start = end;
        }

        var mesh = Meshes.Merge(near);
        var sameFromAfar = distant.Count == near.Count && distant.Zip(near).All(pair => ReferenceEquals(pair.First.Item1, pair.Second.Item1));
        var distantMesh = sameFromAfar ? mesh : distant.Count > 0 ? Meshes.Merge(distant) : null;
        return new StaticBatch(material, cell, mesh, mesh.bounds, sections, distantMesh, nearOnly);
    }

    /// <summary>What stands for the renderer's mesh from afar, or null if it is too small to draw there or is detail for up close only.</summary>
    private static Mesh? DistantShape(MeshRenderer renderer, Dictionary<Mesh, Mesh> shapes)
    {
        var size = renderer.bounds.extents * 2f;
        if (renderer.nearOnly || MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < SmallestDistant)
        {
            return null;
        }

        var mesh = renderer.mesh!;
        if (!shapes.TryGetValue(mesh, out var shape))
        {
            shapes[mesh] = shape = MeshSimplifier.Cluster(mesh, DistantDetail);
        }

        return shape;
    }

    private static (int, int) GridOf(MeshRenderer renderer, float size)
    {
        var centre = renderer.bounds.center;
        return ((int)MathF.Floor(centre.X / size), (int)MathF.Floor(centre.Z / size));
    }

    private static Bounds Enclose(Bounds a, Bounds b)
    {
        var min = Vector3.Min(a.min, b.min);
        var max = Vector3.Max(a.max, b.max);
        return new Bounds((min + max) * 0.5f, (max - min) * 0.5f);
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
