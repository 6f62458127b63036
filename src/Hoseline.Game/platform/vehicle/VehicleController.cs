using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Platform.Vehicle;

/// <summary>
/// The truck's driving physics on the dynamic <see cref="Rigidbody"/> of its object, kept upright
/// by freezing its rotation about X and Z. Each frame it turns the pedals and steering (set by
/// <see cref="VehicleInput"/>) into a change of the body's velocity along its heading, a yaw rate
/// from the steering angle, and grip that cancels most of the sideways slide — but only while
/// <see cref="WheelProbe"/> finds ground under the wheels: in the air the truck flies on as
/// physics has it. A kerb ahead is climbed by lifting the body onto it; a knock from a collision
/// may turn the truck, within limits, and the tyres take that turn out again, so a wall glances
/// it along instead of spinning it; pushed against something that holds it still, the steering
/// still swings it, so it can be driven off a wall. Disabled, it no longer drives: the body gets
/// drag, so the truck rolls to a stop. The mission switches it off when the truck has parked.
/// </summary>
public sealed class VehicleController : Behaviour
{
    /// <summary>A change of turn, in rad/s, that counts as a blow; less is the rub of a resting contact, which the tyres take.</summary>
    private const float KnockThreshold = 0.03f;

    /// <summary>
    /// The most speed, in m/s², the body's box may lose rubbing on the road between frames and
    /// still count as rolling on: the wheels carry the truck, so that rub is no brake.
    /// </summary>
    private const float RoadRub = 3f;

    /// <summary>How far above a ledge the underside is lifted, so that it clears the edge.</summary>
    private const float ClimbClearance = 0.02f;

    /// <summary>However slowly the truck creeps at a ledge, the lift takes no longer than this, in seconds.</summary>
    private const float LongestClimb = 0.3f;

    /// <summary>Close enough to the lift's goal to count as up.</summary>
    private const float ClimbTolerance = 0.005f;

    public VehicleHandling handling = VehicleHandling.FireTruck;

    private Rigidbody? _body;
    private WheelProbe? _probe;
    private float _throttle;
    private float _steer;
    private float _brake;
    private float _drivenDrag;
    private float _steerYaw;
    private float _knock;
    private float? _climbTo;
    private float? _rolled;

    /// <summary>−1 full reverse … 1 full throttle; backing off while rolling forward brakes.</summary>
    public float throttle
    {
        get => _throttle;
        set => _throttle = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>−1 full left … 1 full right.</summary>
    public float steer
    {
        get => _steer;
        set => _steer = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>0 … 1; held when stopped it reverses, like backing.</summary>
    public float brake
    {
        get => _brake;
        set => _brake = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Speed along the truck's heading in m/s: negative while reversing.</summary>
    public float speed => _body is null ? 0f : Vector3.Dot(_body.velocity, Heading());

    /// <summary>The front wheels' angle in degrees, right positive: the steering's lock, narrowed with speed.</summary>
    public float steerAngle => SteerAngle(speed);

    /// <summary>Whether the wheels touched the ground at the last frame's check.</summary>
    public bool isGrounded { get; private set; }

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _probe = new WheelProbe(transform, GetComponent<BoxCollider>());
        if (_body is not null)
        {
            _body.constraints |= RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
            _drivenDrag = _body.drag;
        }
    }

    protected override void OnEnable()
    {
        if (_body.Exists())
        {
            _body.drag = _drivenDrag;
        }
    }

    protected override void OnDisable()
    {
        // Nothing steers or grips any more: the truck must not keep turning, and rolls to a stop.
        _steerYaw = _knock = 0f;
        _rolled = null;
        _climbTo = null;
        if (_body.Exists())
        {
            _body.angularVelocity = Vector3.Zero;
            _body.drag = Math.Max(_drivenDrag, handling.UndrivenDrag);
        }
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (_body is null || _probe is null || _body.isKinematic || !(dt > 0f))
        {
            return;
        }

        var forward = Heading();
        var velocity = _body.velocity;
        var knock = _knock = KnockSpin(_body.angularVelocity.Y, dt);
        isGrounded = _probe.OnGround(handling.GroundReach);
        if (!isGrounded)
        {
            // Airborne: no push, no grip, no steering. It keeps the turn it had; a knock fades as on the road.
            _climbTo = null;
            _rolled = null;
            _body.angularVelocity = new Vector3(0f, _steerYaw + knock, 0f);
            return;
        }

        var right = new Vector3(forward.Z, 0f, -forward.X);
        var along = Longitudinal(Rolling(Vector3.Dot(velocity, forward), dt), dt);
        var side = Vector3.Dot(velocity, right) * MathF.Pow(1f - handling.LateralGrip, dt / PhysicsWorld.StepSeconds);
        var rise = Climb(forward, along, dt);
        _body.velocity = (forward * along) + (right * side) + (Vector3.UnitY * (rise ?? velocity.Y));
        if (rise > 0f)
        {
            // The lift must not be eaten by the next step's gravity.
            _body.AddForce(-Physics.gravity, ForceMode.Acceleration);
        }

        _rolled = along;
        var turning = TurningSpeed(along);
        _steerYaw = YawRate(turning, along);
        if (turning != along)
        {
            // Pushed and held: what holds it is not a blow to take out, or the swing off would be cancelled.
            knock = _knock = 0f;
        }

        _body.angularVelocity = new Vector3(0f, _steerYaw + knock, 0f);
    }

    /// <summary>
    /// The speed along the heading the wheels start this frame with: what the last frame left if
    /// the body lost only the road's rub since, else what it has now — a wall or a kerb took the
    /// rest.
    /// </summary>
    private float Rolling(float along, float dt)
    {
        if (_rolled is not { } rolled || MathF.Sign(rolled) != MathF.Sign(along))
        {
            return along;
        }

        var lost = MathF.Abs(rolled) - MathF.Abs(along);
        return lost > 0f && lost <= RoadRub * dt ? rolled : along;
    }

    /// <summary>
    /// The turn the last contacts gave the body beyond what the steering and the earlier knock
    /// asked for — a blow, not the faint steady drag of a resting contact — added to the knock,
    /// which is capped and fades as the tyres grip.
    /// </summary>
    private float KnockSpin(float yawRate, float dt)
    {
        var blow = yawRate - _steerYaw - _knock;
        var knock = MathF.Abs(blow) > KnockThreshold ? _knock + blow : _knock;
        var limit = handling.KnockSpinLimit;
        return Math.Clamp(knock, -limit, limit) * MathF.Exp(-handling.KnockSpinDamping * dt);
    }

    /// <summary>
    /// The upward speed that lifts the body onto a ledge ahead in the way it moves: fast enough to
    /// be up before the front meets it, no faster than <see cref="VehicleHandling.ClimbSpeed"/>;
    /// 0 on the frame it is up, so it does not fly on; null when there is nothing to climb.
    /// </summary>
    private float? Climb(Vector3 forward, float along, float dt)
    {
        var direction = along > 0f ? 1 : -1;
        var timeToReach = float.PositiveInfinity;
        if (MathF.Abs(along) > 0.05f
            && _probe!.LedgeAhead(forward * direction, direction, Math.Max(0.6f, MathF.Abs(along) * 0.35f), handling.StepHeight) is { } ledge)
        {
            _climbTo = Math.Max(_climbTo ?? float.NegativeInfinity, ledge.Top + ClimbClearance);
            timeToReach = ledge.Distance / MathF.Abs(along);
        }

        if (_climbTo is not { } top)
        {
            return null;
        }

        var left = top - _probe!.Underside;
        if (left < ClimbTolerance)
        {
            _climbTo = null;
            return 0f;
        }

        // Once the ledge is below the rays the front is nearly there: finish the lift at once.
        var rate = float.IsFinite(timeToReach) ? left / Math.Clamp(timeToReach, dt, LongestClimb) : handling.ClimbSpeed;
        return Math.Min(Math.Min(rate, handling.ClimbSpeed), left / dt);
    }

    /// <summary>The new speed along the heading after the pedals have acted for <paramref name="dt"/>.</summary>
    private float Longitudinal(float along, float dt)
    {
        var forward = Math.Max(_throttle, 0f);
        var back = Math.Max(-_throttle, _brake);
        var stop = handling.StopSpeed;
        if (back > 0f && (along > stop || forward > 0f))
        {
            return MoveTowards(along, 0f, handling.BrakeDeceleration * back * dt);
        }

        if (forward > 0f && along < -stop)
        {
            return MoveTowards(along, 0f, handling.BrakeDeceleration * forward * dt);
        }

        if (forward > 0f)
        {
            var pull = 1f - (handling.EngineFade * Math.Clamp(along / handling.TopSpeed, 0f, 1f));
            return MoveTowards(along, handling.TopSpeed, handling.EngineAcceleration * pull * forward * dt);
        }

        if (back > 0f)
        {
            return MoveTowards(along, -handling.ReverseTopSpeed, handling.ReverseAcceleration * back * dt);
        }

        return MoveTowards(along, 0f, handling.CoastDeceleration * dt);
    }

    /// <summary>Turn rate in rad/s of a truck on its wheelbase rolling at <paramref name="rolling"/>; backing turns the other way.</summary>
    private float YawRate(float rolling, float along) => rolling * MathF.Tan(SteerAngle(along) * (MathF.PI / 180f)) / handling.Wheelbase;

    /// <summary>
    /// The speed the steering turns the truck by: its own, or, while a pedal pushes it the way it
    /// would go and something holds it slower, the crawl that push asks for, so a truck pinned to
    /// a wall still swings off it.
    /// </summary>
    private float TurningSpeed(float along)
    {
        var pushedAhead = Math.Max(_throttle, 0f);
        var pushedBack = along <= handling.StopSpeed && pushedAhead == 0f ? Math.Max(-_throttle, _brake) : 0f;
        var crawl = handling.CrawlTurnSpeed * (pushedAhead - pushedBack);
        return MathF.Abs(along) < MathF.Abs(crawl) ? crawl : along;
    }

    /// <summary>
    /// The front wheels' angle in degrees at this speed: the lock narrows as the truck goes
    /// faster. The control counts by its cube, so a brief tap (which the keyboard axis eases only
    /// part way) is a small correction and a held key still reaches full lock.
    /// </summary>
    private float SteerAngle(float along)
    {
        var speedShare = Math.Clamp(MathF.Abs(along) / handling.TopSpeed, 0f, 1f);
        var lockShare = 1f + ((handling.SteerAtTopSpeed - 1f) * speedShare);
        return handling.MaxSteerAngle * lockShare * _steer * _steer * _steer;
    }

    /// <summary>The truck's forward direction on the ground plane.</summary>
    private Vector3 Heading()
    {
        var forward = transform.forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }

    private static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + (MathF.Sign(target - value) * step);
}
