using Hoseline.Engine.Core;

namespace Hoseline.Engine.UI;

/// <summary>
/// One convex polygon to fill, <see cref="Count"/> vertices of the mesh from <see cref="Start"/>,
/// cut from shape number <see cref="Shape"/> of the graphic.
/// </summary>
public readonly record struct ShapeFill(int Start, int Count, Color Color, int Shape);
