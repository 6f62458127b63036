using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>Static renderers of one material in one ground cell, merged into one mesh in world space.</summary>
public sealed record StaticBatch(Material Material, (int X, int Z) Cell, Mesh Mesh, Bounds Bounds);
