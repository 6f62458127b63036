using System.Numerics;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>One vertex of an immediate triangle: where, what colour, which texel.</summary>
public readonly record struct Corner(Vector3 Position, Color Color, Vector2 Uv);
