using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Static renderers of one material in one ground cell, merged into one mesh in world space,
/// their triangles grouped by the square of the cell they stand in, and a coarser mesh of the
/// same squares for when they are far off (null when nothing of them is drawn from afar). A batch
/// of detail for up close only is drawn no further than <see cref="StaticBatchPlan.DetailTo"/>.
/// </summary>
public sealed record StaticBatch(Material Material, (int X, int Z) Cell, Mesh Mesh, Bounds Bounds, IReadOnlyList<BatchSection> Sections, Mesh? Distant, bool NearOnly = false)
{
    /// <summary>How far off, in metres, this batch is still drawn, for a view that sees as far as <paramref name="sight"/>.</summary>
    public float Reach(float sight) => NearOnly ? MathF.Min(sight, StaticBatchPlan.DetailTo) : sight;
}
