using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;

namespace Hoseline.Game.Autoplay;

/// <summary>Where to stand to spray a fire: a free spot on the ground a few metres away from which it is in plain view.</summary>
public static class FireApproach
{
    public const float EyeHeight = 1.6f;

    /// <summary>Distances from the fire tried for a spot, in the order of preference.</summary>
    public static readonly float[] Distances = [5f, 4f, 6f];

    /// <summary>What a spot must be clear of, and what may hide a fire: the world and the vehicles.</summary>
    public static readonly int Solid = Layers.Mask(Layers.Default, Layers.Vehicle);

    /// <summary>How far above or below the firefighter a spot may be and still count as on his level.</summary>
    public const float LevelTolerance = 0.6f;

    /// <summary>
    /// Of the spots on solid ground 4 to 6 m from the fire, on the level of <paramref name="from"/>
    /// (where the firefighter stands: the street and the lots, or a roof he has been taken to),
    /// where a firefighter fits and from whose eye height the first solid thing towards the middle
    /// of the fire is the fire itself, the one nearest <paramref name="from"/>; null when there is
    /// none. With <paramref name="within"/>, only spots inside that rectangle of the ground count;
    /// spots within 1.5 m of one of <paramref name="avoid"/> (tried and found blocked) do not.
    /// </summary>
    public static Vector3? StandingPoint(GameObject fire, Vector3 from, (Vector2 Min, Vector2 Max)? within = null, IReadOnlyCollection<Vector3>? avoid = null)
    {
        var box = fire.GetComponent<BoxCollider>()!;
        var target = fire.transform.TransformPoint(box.center);
        var basePoint = fire.transform.position;
        Vector3? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var step = 0; step < 24; step++)
        {
            var angle = step * MathF.Tau / 24f;
            foreach (var distance in Distances)
            {
                var xz = new Vector2(basePoint.X, basePoint.Z) + (distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
                if (within is { } area && (xz.X < area.Min.X || xz.Y < area.Min.Y || xz.X > area.Max.X || xz.Y > area.Max.Y))
                {
                    continue;
                }

                if (avoid is not null && avoid.Any(spot => Vector2.Distance(new Vector2(spot.X, spot.Z), xz) < 1.5f))
                {
                    continue;
                }

                if (Clear(new Vector3(xz.X, Math.Max(basePoint.Y, from.Y) + 1f, xz.Y), from.Y, box, target) is { } feet)
                {
                    var away = Vector3.DistanceSquared(feet, from);
                    if (away < bestDistance)
                    {
                        best = feet;
                        bestDistance = away;
                    }

                    break;
                }
            }
        }

        return best;
    }

    /// <summary>True when there is level ground under the point on the level <paramref name="level"/>: not the edge of a roof, not a ledge.</summary>
    public static bool Walkable(Vector3 point, float level) =>
        Physics.Raycast(new Vector3(point.X, level + 1f, point.Z), -Vector3.UnitY, 3f, Layers.Mask(Layers.Default), out var ground)
        && ground.normal.Y >= 0.9f
        && MathF.Abs(ground.point.Y - level) <= LevelTolerance;

    /// <summary>
    /// The ground under the point when a firefighter fits there and sees the fire from it;
    /// otherwise null. Ground is a level surface on the firefighter's level: the top of a wing or
    /// a wreck beside the fire is no place to stand.
    /// </summary>
    private static Vector3? Clear(Vector3 above, float level, BoxCollider fire, Vector3 target)
    {
        if (!Physics.Raycast(above, -Vector3.UnitY, 30f, Layers.Mask(Layers.Default), out var ground)
            || ground.normal.Y < 0.9f
            || MathF.Abs(ground.point.Y - level) > LevelTolerance)
        {
            return null;
        }

        var feet = ground.point;
        if (Physics.OverlapSphere(feet + new Vector3(0f, 1f, 0f), 0.4f, Solid).Length > 0)
        {
            return null;
        }

        var eye = feet + new Vector3(0f, EyeHeight, 0f);
        var towards = target - eye;
        return Physics.Raycast(eye, Vector3.Normalize(towards), towards.Length() + 1f, Solid, out var seen) && seen.collider == fire ? feet : null;
    }
}
