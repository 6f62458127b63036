using Hoseline.Engine.Core;

namespace Hoseline.Engine.UI;

/// <summary>
/// One shape of a <see cref="ShapeGraphic"/>: its points are <see cref="Count"/> of the
/// graphic's points from <see cref="Start"/>. <see cref="Size"/> is a polyline's width or a
/// circle's radius, in the graphic's local units; <see cref="Closed"/> joins a polyline's last
/// point back to its first.
/// </summary>
public readonly record struct Shape(ShapeKind Kind, int Start, int Count, float Size, bool Closed, Color Color);
