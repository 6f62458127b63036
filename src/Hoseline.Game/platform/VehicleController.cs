using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Platform;

/// <summary>
/// The truck's driving physics on the dynamic <see cref="Rigidbody"/> of its object, kept upright
/// by freezing its rotation about X and Z. Each frame it turns the pedals and steering (set by
/// <see cref="VehicleInput"/>) into a change of the body's velocity along its heading, a yaw rate
/// from the steering angle, and grip that cancels most of the sideways slide. Disabled, it no
/// longer drives: the body gets drag, so the truck rolls to a stop. The mission switches it off when
/// the truck has parked.
/// </summary>
public sealed class VehicleController : Behaviour
{
    public VehicleHandling handling = VehicleHandling.FireTruck;

    private Rigidbody? _body;
    private float _throttle;
    private float _steer;
    private float _brake;
    private float _drivenDrag;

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

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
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
        if (_body.Exists())
        {
            _body.angularVelocity = Vector3.Zero;
            _body.drag = Math.Max(_drivenDrag, handling.UndrivenDrag);
        }
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (_body is null || _body.isKinematic || !(dt > 0f))
        {
            return;
        }

        var forward = Heading();
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var velocity = _body.velocity;
        var along = Longitudinal(Vector3.Dot(velocity, forward), dt);
        var side = Vector3.Dot(velocity, right) * MathF.Pow(1f - handling.LateralGrip, dt / PhysicsWorld.StepSeconds);
        _body.velocity = (forward * along) + (right * side) + (Vector3.UnitY * velocity.Y);
        _body.angularVelocity = new Vector3(0f, YawRate(along), 0f);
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
            return MoveTowards(along, handling.TopSpeed, handling.EngineAcceleration * forward * dt);
        }

        if (back > 0f)
        {
            return MoveTowards(along, -handling.ReverseTopSpeed, handling.ReverseAcceleration * back * dt);
        }

        return MoveTowards(along, 0f, handling.CoastDeceleration * dt);
    }

    /// <summary>Turn rate in rad/s of a truck on its wheelbase; the lock narrows with speed, and backing turns the other way.</summary>
    private float YawRate(float along)
    {
        var speedShare = Math.Clamp(MathF.Abs(along) / handling.TopSpeed, 0f, 1f);
        var lockShare = 1f + ((handling.SteerAtTopSpeed - 1f) * speedShare);
        var angle = handling.MaxSteerAngle * lockShare * _steer * (MathF.PI / 180f);
        return along * MathF.Tan(angle) / handling.Wheelbase;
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
