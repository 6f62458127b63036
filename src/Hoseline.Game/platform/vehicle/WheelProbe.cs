using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;

namespace Hoseline.Game.Platform.Vehicle;

/// <summary>
/// What a vehicle's wheels feel, by ray casts from inside its body box (so the body's own box is
/// never hit): the ground under the four wheel points, and a low ledge such as a kerb ahead. The
/// box is the <see cref="BoxCollider"/> on the vehicle's object; without one the vehicle is a
/// point at its object's origin. Triggers and people are passed through.
/// </summary>
internal sealed class WheelProbe(Transform vehicle, BoxCollider? box)
{
    /// <summary>Where the wheels sit, as shares of the box's half width and half length.</summary>
    private const float WheelTrack = 0.8f;
    private const float WheelSpan = 0.75f;

    /// <summary>How far above the underside the ground rays start, at most.</summary>
    private const float GroundRayLift = 0.5f;

    /// <summary>How far inside the front face the ledge rays start.</summary>
    private const float LedgeRayInset = 0.2f;

    /// <summary>A ledge ray this low above the underside still sees a face the body would catch on.</summary>
    private const float LedgeRayHeight = 0.01f;

    private static readonly int Solid = Layers.AllMask & ~Layers.Mask(Layers.Triggers, Layers.Player);

    private Vector3 Center => box?.center ?? Vector3.Zero;

    private Vector3 Half => (box?.size ?? Vector3.Zero) * 0.5f;

    /// <summary>The height of the body's underside in the world.</summary>
    public float Underside => vehicle.TransformPoint(new Vector3(0f, Center.Y - Half.Y, 0f)).Y;

    /// <summary>True when any wheel point has ground within <paramref name="reach"/> below the underside.</summary>
    public bool OnGround(float reach)
    {
        var (center, half) = (Center, Half);
        var lift = Math.Min(GroundRayLift, half.Y);
        var bottom = center.Y - half.Y;
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f)])
        {
            var wheel = new Vector3(center.X + (x * WheelTrack * half.X), bottom + lift, center.Z + (z * WheelSpan * half.Z));
            if (Physics.Raycast(vehicle.TransformPoint(wheel), -Vector3.UnitY, lift + reach, Solid, out _))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The nearest ledge no higher than <paramref name="stepHeight"/> above the underside within
    /// <paramref name="lookAhead"/> of the front face (the back face when <paramref name="direction"/>
    /// is −1), across the body's width: its top height in the world and its distance from the face.
    /// A face that rises higher is a wall, not a ledge.
    /// </summary>
    public (float Top, float Distance)? LedgeAhead(Vector3 way, int direction, float lookAhead, float stepHeight)
    {
        var (center, half) = (Center, Half);
        var bottom = center.Y - half.Y;
        var face = center.Z + (direction * (half.Z - LedgeRayInset));
        var reach = LedgeRayInset + lookAhead;
        (float Top, float Distance)? nearest = null;
        foreach (var x in (ReadOnlySpan<float>)[-1f, 0f, 1f])
        {
            var low = vehicle.TransformPoint(new Vector3(center.X + (x * WheelTrack * half.X), bottom + LedgeRayHeight, face));
            if (!Physics.Raycast(low, way, reach, Solid, out var hit) || hit.normal.Y > 0.5f)
            {
                continue;
            }

            var high = low + (Vector3.UnitY * (stepHeight + 0.05f));
            if (Physics.Raycast(high, way, hit.distance + 0.3f, Solid, out _))
            {
                continue;
            }

            var above = new Vector3(hit.point.X, high.Y, hit.point.Z) + (way * 0.05f);
            if (!Physics.Raycast(above, -Vector3.UnitY, stepHeight + 0.1f, Solid, out var top) || top.normal.Y < 0.7f)
            {
                continue;
            }

            var distance = Math.Max(0f, hit.distance - LedgeRayInset);
            if (nearest is not { } best || distance < best.Distance)
            {
                nearest = (top.point.Y, distance);
            }
        }

        return nearest;
    }
}
