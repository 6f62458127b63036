using System.Numerics;

namespace Hoseline.Engine.Core;

/// <summary>One point where two colliders touch.</summary>
/// <param name="point">The point in world space.</param>
/// <param name="normal">The contact normal, pointing from the other collider towards the one receiving the callback.</param>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal);
