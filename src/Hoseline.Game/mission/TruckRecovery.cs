using System.Collections;
using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Timing;
using Hoseline.Game.Platform.Vehicle;

namespace Hoseline.Game.Mission;

/// <summary>
/// Sits on the truck: a truck that hardly moves for <see cref="StuckSeconds"/> while the player
/// pushes a pedal is stuck, and from then on R (or the recover button) puts it back on the road,
/// behind a black fade that costs a couple of seconds of the clock, at the nearest point of the
/// route the minimap shows, facing along it. The offer stands until the truck drives off freely.
/// </summary>
public sealed class TruckRecovery : Behaviour
{
    /// <summary>How long the truck must be pushed without getting anywhere to count as stuck.</summary>
    public const float StuckSeconds = 2f;

    /// <summary>Slower than this, in m/s, the truck is hardly moving.</summary>
    private const float HardlyMoving = 1f;

    /// <summary>Faster than this, in m/s, the truck has got free by itself and the offer lapses.</summary>
    private const float FreeSpeed = 4f;

    /// <summary>A pedal pressed at least this far counts as pushing.</summary>
    private const float Pushing = 0.3f;

    /// <summary>The truck is set down this far above the road, so it does not start inside it.</summary>
    private const float SetDownLift = 0.05f;

    private VehicleController? _controller;
    private VehicleInput? _input;
    private Rigidbody? _body;
    private float _pushedFor;

    /// <summary>Whether the truck counts as stuck and may be put back on the road.</summary>
    public bool isOffered { get; private set; }

    /// <summary>Whether a recovery's fade is under way.</summary>
    public bool isRecovering { get; private set; }

    protected override void Awake()
    {
        _controller = GetComponent<VehicleController>();
        _input = GetComponent<VehicleInput>();
        _body = GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        if (!_controller.Exists() || !_controller.enabled || isRecovering)
        {
            _pushedFor = 0f;
            isOffered = false;
            return;
        }

        var speed = MathF.Abs(_controller.speed);
        var pushed = MathF.Abs(_controller.throttle) >= Pushing || _controller.brake >= Pushing;
        _pushedFor = pushed && speed < HardlyMoving ? _pushedFor + Time.deltaTime : 0f;
        if (_pushedFor >= StuckSeconds)
        {
            isOffered = true;
        }
        else if (speed > FreeSpeed)
        {
            isOffered = false;
        }

        if (isOffered && GameInput.GetButtonDown(InputBindings.Recover))
        {
            Recover();
        }
    }

    /// <summary>Puts the stuck truck back on the route; nothing while it is not stuck or already being put back.</summary>
    public void Recover()
    {
        if (!isOffered || isRecovering || GameManager.Instance?.routeFinder.route is not { Count: >= 2 } route)
        {
            return;
        }

        isRecovering = true;
        isOffered = false;
        StartCoroutine(FadeAndPlace(route));
    }

    /// <summary>
    /// The nearest point to <paramref name="from"/> on the road part of a route (its first point
    /// is the truck itself and its last the marker, so the legs to them are left out when there
    /// are road legs besides), and the way the route runs there, flat.
    /// </summary>
    public static (Vector3 Point, Vector3 Along) NearestOnRoute(IReadOnlyList<Vector3> route, Vector3 from)
    {
        var first = route.Count >= 4 ? 1 : 0;
        var last = route.Count >= 4 ? route.Count - 2 : route.Count - 1;
        var best = (Point: route[first], Along: Vector3.UnitZ);
        var bestDistance = float.PositiveInfinity;
        for (var i = first; i < last; i++)
        {
            var a = route[i];
            var leg = route[i + 1] - a;
            var flat = new Vector3(leg.X, 0f, leg.Z);
            if (flat.LengthSquared() < 1e-6f)
            {
                continue;
            }

            var share = Math.Clamp(Vector3.Dot(from - a, flat) / flat.LengthSquared(), 0f, 1f);
            var point = a + (leg * share);
            var offset = from - point;
            var distance = (offset.X * offset.X) + (offset.Z * offset.Z);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = (point, Vector3.Normalize(flat));
            }
        }

        return best;
    }

    /// <summary>Black in, the truck set down still on the route with its controls let go, black out.</summary>
    private IEnumerator FadeAndPlace(IReadOnlyList<Vector3> route)
    {
        var fade = GameManager.Instance?.fadeIn_OutPanel;
        if (_input.Exists())
        {
            _input.enabled = false;
        }

        fade?.SetActive(true);
        yield return new WaitForSeconds(0.5f);

        var (point, along) = NearestOnRoute(route, transform.position);
        if (_body.Exists())
        {
            _body.velocity = Vector3.Zero;
            _body.angularVelocity = Vector3.Zero;
            _body.position = point + (Vector3.UnitY * SetDownLift);
            _body.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X, along.Z));
        }

        yield return new WaitForSeconds(0.5f);
        fade?.GetComponent<Animator>()?.Play(TruckCollisionDetect.FadeOutState);
        if (_input.Exists() && _controller.Exists() && _controller.enabled)
        {
            _input.enabled = true;
        }

        yield return new WaitForSeconds(1f);
        fade?.SetActive(false);
        isRecovering = false;
    }
}
