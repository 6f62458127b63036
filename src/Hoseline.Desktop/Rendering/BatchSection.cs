using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>One square of a batch's cell: the bounds of what stands in it and where its triangles lie in the batch's near and distant meshes.</summary>
public readonly record struct BatchSection(Bounds Bounds, IndexRange Near, IndexRange Distant);
