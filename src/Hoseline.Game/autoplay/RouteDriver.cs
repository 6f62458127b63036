using System.Numerics;
using static Hoseline.Game.Platform.Minimap.RouteGeometry;

namespace Hoseline.Game.Autoplay;

/// <summary>
/// Drives a truck along a route with the keys a player would press. It steers for a point a
/// little way ahead on the route (further the faster it goes), holds a cruising speed on the
/// straights, brakes in time for sharp corners and for the end of the route, and stops there.
/// The keyboard's steering eases in, so tapping A or D as the aim drifts gives smooth turns.
/// </summary>
public sealed class RouteDriver
{
    public float CruiseSpeed { get; init; } = 15f;

    public float CornerSpeed { get; init; } = 6f;

    /// <summary>How hard it plans to brake, in m/s² — below what the brakes can do, to keep a margin.</summary>
    public float PlannedDeceleration { get; init; } = 5f;

    /// <summary>Below this speed in m/s the truck counts as stopped.</summary>
    public float StoppedSpeed { get; init; } = 0.2f;

    /// <summary>Within this distance of the route's end, stopped, it has arrived.</summary>
    public float ArrivalRadius { get; init; } = 1.5f;

    /// <summary>Within this distance of the route's end it steers straight at the end.</summary>
    public float FinalApproach { get; init; } = 10f;

    /// <summary>The aim error, in degrees, that calls for full lock.</summary>
    public float FullLockAngle { get; init; } = 30f;

    /// <summary>How close, as a share of full lock, the steering must come to what the aim calls for before the key is let go.</summary>
    public float SteeringTolerance { get; init; } = 0.08f;

    /// <summary>
    /// The keys for this frame, for a truck at <paramref name="position"/> heading along
    /// <paramref name="forward"/> at <paramref name="speed"/> m/s with its steering at
    /// <paramref name="steering"/> (−1 full left … 1 full right), as a driver feels the wheel.
    /// </summary>
    public DrivingKeys Keys(Vector3 position, Vector3 forward, float speed, float steering, IReadOnlyList<Vector3> route)
    {
        if (route.Count < 2)
        {
            return new DrivingKeys(false, false, false, false, Brake: true);
        }

        route = WithoutSidestep(route);

        var (segment, along) = Nearest(route, position);
        var left = Flat(route[^1] - position).Length() < FinalApproach ? Flat(route[^1] - position).Length() : DistanceToEnd(route, segment, along);
        if (left < ArrivalRadius || (left < 4f && IsPast(route, position)))
        {
            // Braking at a standstill would back the truck away: once stopped, it lets go.
            return new DrivingKeys(false, false, false, false, Brake: speed > StoppedSpeed);
        }

        var lookAhead = LookAhead(speed);

        // Near the end the way there is straight at it, whatever road node the route still passes.
        var end = route[^1];
        var aim = Flat(end - position).Length() < FinalApproach ? end : PointAhead(route, segment, along, lookAhead);
        var angle = SignedAngle(forward, aim - position);
        var target = TargetSpeed(route, segment, along, left, lookAhead);
        var accelerate = speed < target - 0.3f;
        var brake = speed > target + 1.2f;

        // The keys ease the steering towards full lock while held and back to straight when let
        // go, so holding one only while the steering falls short of the aim steers in proportion.
        // The wheels turn by the cube of the control, so the control wanted is the cube root.
        var wanted = MathF.Cbrt(Math.Clamp(angle / FullLockAngle, -1f, 1f));
        return new DrivingKeys(
            accelerate,
            Reverse: false,
            Left: wanted < steering - SteeringTolerance || (wanted < -SteeringTolerance && steering > wanted),
            Right: wanted > steering + SteeringTolerance || (wanted > SteeringTolerance && steering < wanted),
            brake);
    }

    /// <summary>The fastest speed from which it can still slow down for every corner ahead and stop at the end.</summary>
    private float TargetSpeed(IReadOnlyList<Vector3> route, int segment, float along, float left, float lookAhead)
    {
        var target = Math.Min(CruiseSpeed, Reachable(0.5f, left - ArrivalRadius));
        var distance = Flat(route[segment + 1] - route[segment]).Length() - along;
        for (var corner = segment + 1; corner < route.Count - 1 && distance < 80f; corner++)
        {
            var turn = MathF.Abs(SignedAngle(route[corner] - route[corner - 1], route[corner + 1] - route[corner]));
            if (turn > 30f)
            {
                // The turn begins when the aim point reaches the corner, a look-ahead before it.
                target = Math.Min(target, Reachable(CornerSpeed, distance - lookAhead));
            }

            distance += Flat(route[corner + 1] - route[corner]).Length();
        }

        return target;
    }

    private static float LookAhead(float speed) => 8f + (Math.Max(speed, 0f) * 0.7f);

    /// <summary>
    /// A route that ends a short step to the side of its last road node (a marker at the kerb
    /// beside it) is driven straight at its end from the node before, not with a sharp turn at the last moment.
    /// </summary>
    private static IReadOnlyList<Vector3> WithoutSidestep(IReadOnlyList<Vector3> route)
    {
        if (route.Count < 4 || Flat(route[^1] - route[^2]).Length() > 8f)
        {
            return route;
        }

        var shortened = new List<Vector3>(route.Count - 1);
        for (var i = 0; i < route.Count - 2; i++)
        {
            shortened.Add(route[i]);
        }

        shortened.Add(route[^1]);
        return shortened;
    }

    private float Reachable(float speedThere, float distance) =>
        MathF.Sqrt((speedThere * speedThere) + (2f * PlannedDeceleration * Math.Max(distance, 0f)));

    private static Vector3 PointAhead(IReadOnlyList<Vector3> route, int segment, float along, float ahead)
    {
        var remaining = along + ahead;
        for (var i = segment; i < route.Count - 1; i++)
        {
            var length = Flat(route[i + 1] - route[i]).Length();
            if (remaining <= length)
            {
                return Vector3.Lerp(route[i], route[i + 1], length > 1e-4f ? remaining / length : 1f);
            }

            remaining -= length;
        }

        return route[^1];
    }

    private static float DistanceToEnd(IReadOnlyList<Vector3> route, int segment, float along)
    {
        var distance = Flat(route[segment + 1] - route[segment]).Length() - along;
        for (var i = segment + 1; i < route.Count - 1; i++)
        {
            distance += Flat(route[i + 1] - route[i]).Length();
        }

        return distance;
    }

    /// <summary>True once the point has gone beyond the route's end along its last leg.</summary>
    private static bool IsPast(IReadOnlyList<Vector3> route, Vector3 position) =>
        Vector2.Dot(Flat(position - route[^1]), Flat(route[^1] - route[^2])) > 0f;

    /// <summary>The angle in degrees from one direction to another on the ground, positive turning right (clockwise seen from above).</summary>
    private static float SignedAngle(Vector3 from, Vector3 to)
    {
        var a = Flat(from);
        var b = Flat(to);
        if (a.LengthSquared() < 1e-8f || b.LengthSquared() < 1e-8f)
        {
            return 0f;
        }

        // With X right and Z forward, a turn to the right takes +Z towards +X.
        var cross = (a.Y * b.X) - (a.X * b.Y);
        return MathF.Atan2(cross, Vector2.Dot(a, b)) * 180f / MathF.PI;
    }

}
