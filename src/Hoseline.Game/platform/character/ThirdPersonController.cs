using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Platform.Character;

/// <summary>
/// The firefighter's locomotion: walking and running on foot from the driving keys, relative to
/// the camera. <see cref="locomotionType"/> says whether the body faces where it walks or where
/// the camera aims; the mission switches it to strafing once the hose is in hand.
/// The figure is a dynamic <see cref="Rigidbody"/> with its rotation frozen, so the solver keeps
/// it out of walls and the truck; each frame the controller sets its velocity across the ground
/// (gravity keeps the vertical) and lifts it onto a kerb or step ahead, which a capsule would
/// otherwise stick against. The keys are the "Vertical" and "Strafe" axes (the left and right
/// arrows turn the view instead, see <see cref="OrbitCamera"/>), Shift runs; the
/// on-screen walk pad counts while it is shown, and of keys and pad the larger deflection wins.
/// </summary>
public sealed class ThirdPersonController : Behaviour
{
    /// <summary>Everything but the firefighter: what the feet stand on and step onto.</summary>
    private static readonly int GroundMask = Layers.AllMask & ~Layers.Mask(Layers.Player);

    /// <summary>How far above a ledge the feet are lifted, so that the capsule clears its edge.</summary>
    private const float ClimbClearance = 0.02f;

    /// <summary>A ledge lower than this above the feet is just uneven ground, left to the capsule's round bottom.</summary>
    private const float LedgeMinimum = 0.01f;

    /// <summary>The flattest normal that still counts as something to stand on.</summary>
    private const float StandableNormalY = 0.7f;

    public LocomotionType locomotionType = LocomotionType.FreeDirectional;

    /// <summary>Walking speed in m/s.</summary>
    public float walkSpeed = 2.5f;

    /// <summary>Running speed in m/s, with Shift held.</summary>
    public float runSpeed = 5f;

    /// <summary>How fast the body turns towards its facing, in degrees per second.</summary>
    public float turnSpeed = 720f;

    /// <summary>How quickly the speed follows the keys: the share of the gap closed per second, roughly.</summary>
    public float acceleration = 12f;

    /// <summary>The highest kerb or step, in metres, that the firefighter steps up without stopping.</summary>
    public float stepHeight = 0.3f;

    /// <summary>Upward speed, in m/s, at which a step is climbed.</summary>
    public float climbSpeed = 4f;

    /// <summary>The camera whose heading the keys are relative to and whose aim the strafing body faces; without it, the world's axes.</summary>
    public OrbitCamera? orbitCamera;

    public HoldButton? walkForward;

    public HoldButton? walkBack;

    public HoldButton? walkLeft;

    public HoldButton? walkRight;

    private Rigidbody? _body;
    private CapsuleCollider? _capsule;
    private float? _climbTo;

    /// <summary>The velocity across the ground that the controller last asked for, in m/s.</summary>
    public Vector3 desiredVelocity { get; private set; }

    /// <summary>Whether the feet stood on something at the last frame's check.</summary>
    public bool isGrounded { get; private set; }

    private float Radius => _capsule?.radius ?? 0.35f;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _capsule = GetComponent<CapsuleCollider>();
        if (_body is not null)
        {
            _body.constraints |= RigidbodyConstraints.FreezeRotation;
        }
    }

    protected override void OnDisable()
    {
        desiredVelocity = Vector3.Zero;
        _climbTo = null;
        if (_body.Exists() && !_body.isKinematic)
        {
            _body.velocity = new Vector3(0f, _body.velocity.Y, 0f);
        }
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (_body is null || _body.isKinematic || !(dt > 0f))
        {
            return;
        }

        var (forward, right) = CameraBasis();
        var keys = WalkInput();
        var move = (forward * keys.Y) + (right * keys.X);
        var running = GameInput.GetKey(Key.LeftShift) || GameInput.GetKey(Key.RightShift) || GameInput.GetButton(InputBindings.Run);
        var goal = move * (running ? runSpeed : walkSpeed);

        var velocity = _body.velocity;
        var across = new Vector3(velocity.X, 0f, velocity.Z);
        across = Vector3.Lerp(across, goal, 1f - MathF.Exp(-acceleration * dt));
        desiredVelocity = across;

        isGrounded = Physics.Raycast(transform.position + (Vector3.UnitY * 0.1f), -Vector3.UnitY, 0.25f, GroundMask, out _);
        var rise = Climb(across, dt);
        _body.velocity = new Vector3(across.X, rise ?? velocity.Y, across.Z);
        if (rise > 0f)
        {
            // The lift must not be eaten by the next step's gravity.
            _body.AddForce(-Physics.gravity, ForceMode.Acceleration);
        }

        if (goal.LengthSquared() > 0f || rise is not null)
        {
            _body.WakeUp();
        }

        Turn(locomotionType == LocomotionType.FreeWithStrafe ? forward : move, dt);
    }

    /// <summary>The keys and the walk pad: x right, y forward, no longer than 1.</summary>
    private Vector2 WalkInput()
    {
        var x = Larger(GameInput.GetAxis(InputBindings.Strafe), Held(walkRight) - Held(walkLeft));
        var y = Larger(GameInput.GetAxis(InputBindings.Vertical), Held(walkForward) - Held(walkBack));
        var input = new Vector2(x, y);
        return input.LengthSquared() > 1f ? Vector2.Normalize(input) : input;
    }

    /// <summary>The camera's heading on the ground, and its right; the world's +Z and +X without a camera.</summary>
    private (Vector3 Forward, Vector3 Right) CameraBasis()
    {
        var aim = orbitCamera.Exists() ? orbitCamera.aimDirection : Vector3.UnitZ;
        var flat = new Vector3(aim.X, 0f, aim.Z);
        var forward = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        return (forward, new Vector3(forward.Z, 0f, -forward.X));
    }

    /// <summary>Turns the body about the vertical towards <paramref name="facing"/>, no faster than <see cref="turnSpeed"/>.</summary>
    private void Turn(Vector3 facing, float dt)
    {
        if (facing.LengthSquared() < 1e-4f)
        {
            return;
        }

        var current = transform.forward;
        var currentYaw = MathF.Atan2(current.X, current.Z) * Rotations.Rad2Deg;
        var goalYaw = MathF.Atan2(facing.X, facing.Z) * Rotations.Rad2Deg;
        var gap = Wrap180(goalYaw - currentYaw);
        if (MathF.Abs(gap) < 0.01f)
        {
            return;
        }

        var step = Math.Clamp(gap, -turnSpeed * dt, turnSpeed * dt);
        _body!.rotation = Rotations.FromEuler(0f, currentYaw + step, 0f);
    }

    /// <summary>
    /// The upward speed that lifts the feet onto a ledge ahead in the way the body moves, no
    /// faster than <see cref="climbSpeed"/>; 0 on the frame they are up, so the body does not fly
    /// on; null when there is nothing to climb. A wall is no ledge: the probe starts inside it,
    /// and a ray that starts inside a collider passes through it.
    /// </summary>
    private float? Climb(Vector3 across, float dt)
    {
        var feet = transform.position.Y;
        var speed = across.Length();
        if (isGrounded && speed > 0.05f)
        {
            var way = across / speed;
            var reach = Radius + Math.Max(0.25f, speed * 0.12f);
            var top = stepHeight + 0.05f;
            var origin = transform.position + (way * reach) + (Vector3.UnitY * top);
            if (Physics.Raycast(origin, -Vector3.UnitY, top + 0.05f, GroundMask, out var hit)
                && hit.normal.Y >= StandableNormalY
                && hit.point.Y - feet > LedgeMinimum
                && hit.point.Y - feet <= stepHeight)
            {
                _climbTo = Math.Max(_climbTo ?? float.NegativeInfinity, hit.point.Y + ClimbClearance);
            }
        }

        if (_climbTo is not { } goal)
        {
            return null;
        }

        var left = goal - feet;
        if (left <= 0.005f)
        {
            _climbTo = null;
            return 0f;
        }

        return Math.Min(climbSpeed, left / dt);
    }

    private static float Held(HoldButton? button) => button is { isActiveAndEnabled: true, isHeld: true } ? 1f : 0f;

    /// <summary>The value of larger magnitude; on a tie, the first.</summary>
    private static float Larger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private static float Wrap180(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
