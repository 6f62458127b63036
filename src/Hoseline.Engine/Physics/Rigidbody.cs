using System.Numerics;
using Hoseline.Engine.Core;
using Jitter2;
using Jitter2.Dynamics;

namespace Hoseline.Engine.Physics;

/// <summary>
/// Puts an object under physics. A dynamic body moves by gravity, forces and contacts and writes
/// its pose to the transform after each step; setting the transform teleports it. A kinematic body
/// is moved only by its transform or by <see cref="MovePosition"/>/<see cref="MoveRotation"/>: it
/// sweeps to the new pose over the frame's steps with the matching velocity, so that it pushes what
/// is in its way (a jump faster than <see cref="PhysicsWorld.KinematicTeleportSpeed"/> teleports).
/// Colliders on the object and its children, down to the next rigid body, move with it.
/// Disabling the component, or its object going inactive, takes the body out of the world.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private const float MinimumMass = 1e-4f;

    /// <summary>The turning damping every body has, per second.</summary>
    private const float AngularDrag = 0.05f;

    private static readonly (RigidbodyConstraints Freeze, MotionAxes Axis)[] AxisLocks =
    [
        (RigidbodyConstraints.FreezePositionX, MotionAxes.LinearX),
        (RigidbodyConstraints.FreezePositionY, MotionAxes.LinearY),
        (RigidbodyConstraints.FreezePositionZ, MotionAxes.LinearZ),
        (RigidbodyConstraints.FreezeRotationX, MotionAxes.AngularX),
        (RigidbodyConstraints.FreezeRotationY, MotionAxes.AngularY),
        (RigidbodyConstraints.FreezeRotationZ, MotionAxes.AngularZ),
    ];

    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private RigidbodyConstraints _constraints;
    private float _drag;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _force;
    private Vector3 _acceleration;
    private Vector3 _freeAxes = Vector3.One;
    private bool _hasTarget;
    private bool _targetMovesTransform;
    private Vector3 _targetPosition;
    private Quaternion _targetRotation = Quaternion.Identity;
    private int _syncedVersion;
    private bool _hasStepped;

    /// <summary>Mass in kilograms; never below 0.0001.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            _mass = value > MinimumMass ? value : MinimumMass;
            Body?.SetMassInertia(_mass);
        }
    }

    /// <summary>Switchable at any time; switching to kinematic stops the body where it is.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }

            _isKinematic = value;
            _hasTarget = false;
            if (Body is not null)
            {
                ApplyMotionType(Body);
            }
        }
    }

    public bool useGravity
    {
        get => _useGravity;
        set
        {
            var wasOff = !_useGravity;
            _useGravity = value;

            // A body that fell asleep weightless would otherwise hang in the air.
            if (value && wasOff)
            {
                WakeUp();
            }
        }
    }

    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            _freeAxes = new Vector3(
                value.HasFlag(RigidbodyConstraints.FreezePositionX) ? 0f : 1f,
                value.HasFlag(RigidbodyConstraints.FreezePositionY) ? 0f : 1f,
                value.HasFlag(RigidbodyConstraints.FreezePositionZ) ? 0f : 1f);
            if (Body is not null)
            {
                ApplyMotionType(Body);
            }
        }
    }

    /// <summary>Linear drag: the body loses drag × dt of its speed each step. 0 is free flight.</summary>
    public float drag
    {
        get => _drag;
        set
        {
            _drag = Math.Max(0f, value);
            ApplyDamping();
        }
    }

    /// <summary>World-space velocity in m/s. Setting it on a kinematic body does nothing: its transform moves it.</summary>
    public Vector3 velocity
    {
        get => Body?.Velocity.ToNumerics() ?? _velocity;
        set
        {
            if (_isKinematic)
            {
                return;
            }

            _velocity = value * _freeAxes;
            if (Body is not null)
            {
                Body.Velocity = _velocity.ToPhysics();
            }
        }
    }

    /// <summary>World-space angular velocity in radians per second.</summary>
    public Vector3 angularVelocity
    {
        get => Body?.AngularVelocity.ToNumerics() ?? _angularVelocity;
        set
        {
            if (_isKinematic)
            {
                return;
            }

            _angularVelocity = value;
            if (Body is not null)
            {
                Body.AngularVelocity = value.ToPhysics();
            }
        }
    }

    /// <summary>The body's position; setting it teleports the body and its transform.</summary>
    public Vector3 position
    {
        get => Body?.Position.ToNumerics() ?? transform.position;
        set
        {
            transform.position = value;
            Teleport();
        }
    }

    /// <summary>The body's rotation; setting it teleports the body and its transform.</summary>
    public Quaternion rotation
    {
        get => Body?.Orientation.ToNumerics() ?? transform.rotation;
        set
        {
            transform.rotation = value;
            Teleport();
        }
    }

    /// <summary>The body in the physics library while this rigid body takes part.</summary>
    internal RigidBody? Body { get; private set; }

    /// <summary>The solid colliders whose shapes this body carries.</summary>
    internal List<PhysicsCollider> Colliders { get; } = [];

    internal Vector3 VelocityBeforeStep { get; private set; }

    internal bool IsDynamic => Body is not null && !_isKinematic;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                _force += force;
                WakeUp();
                break;
            case ForceMode.Acceleration:
                _acceleration += force;
                WakeUp();
                break;
            case ForceMode.Impulse:
                velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                velocity += force;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, "Not a force mode.");
        }
    }

    /// <summary>
    /// Pushes the body away from a blast. The push comes from the centre lowered by
    /// <paramref name="upwardsModifier"/> (so that a blast at ground level lifts as well as pushes),
    /// with strength <paramref name="explosionForce"/> × (1 − d / <paramref name="explosionRadius"/>),
    /// d being the body's distance from the centre itself; nothing happens at or beyond the radius.
    /// By default it is an impulse, so the velocity changes at once.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Impulse)
    {
        var here = position;
        var distance = Vector3.Distance(here, explosionPosition);
        if (!(distance < explosionRadius))
        {
            return;
        }

        var away = here - (explosionPosition - (Vector3.UnitY * upwardsModifier));
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (explosionForce * (1f - (distance / explosionRadius))), mode);
    }

    /// <summary>Moves a kinematic body to the position by the end of the frame's physics steps, pushing what is in the way. A dynamic body teleports.</summary>
    public void MovePosition(Vector3 target)
    {
        if (!_isKinematic || Body is null)
        {
            position = target;
            return;
        }

        SetTarget(target, _hasTarget ? _targetRotation : rotation);
    }

    /// <summary>Turns a kinematic body to the rotation by the end of the frame's physics steps. A dynamic body teleports.</summary>
    public void MoveRotation(Quaternion target)
    {
        if (!_isKinematic || Body is null)
        {
            rotation = target;
            return;
        }

        SetTarget(_hasTarget ? _targetPosition : position, target);
    }

    public void WakeUp() => Body?.SetActivationState(true);

    public bool IsSleeping() => Body is { IsActive: false };

    internal void CreateBody(World world)
    {
        var body = world.CreateRigidBody();
        body.Tag = this;
        body.Position = transform.position.ToPhysics();
        body.Orientation = transform.rotation.ToPhysics();
        body.SetMassInertia(_mass);
        Body = body;
        ApplyMotionType(body);
        ApplyDamping();
        if (!_isKinematic)
        {
            body.Velocity = _velocity.ToPhysics();
            body.AngularVelocity = _angularVelocity.ToPhysics();
        }

        _syncedVersion = transform.version;
        _hasStepped = false;
    }

    internal void RemoveBody(World world)
    {
        if (Body is null)
        {
            return;
        }

        if (!_isKinematic)
        {
            _velocity = Body.Velocity.ToNumerics();
            _angularVelocity = Body.AngularVelocity.ToNumerics();
        }

        world.Remove(Body);
        Body = null;
        _hasTarget = false;
        _force = _acceleration = Vector3.Zero;
    }

    /// <summary>Before a step: takes a pose that game code gave the transform, and sets a kinematic body's sweep velocity.</summary>
    internal void PrepareStep(int stepsLeftInFrame)
    {
        var body = Body!;
        var moved = transform.version != _syncedVersion;
        _syncedVersion = transform.version;

        // Placing an object after adding its rigid body is not a move: the body starts where the transform is.
        if (moved && !_hasStepped)
        {
            body.Position = transform.position.ToPhysics();
            body.Orientation = transform.rotation.ToPhysics();
            moved = false;
        }

        if (_isKinematic)
        {
            if (moved)
            {
                _targetPosition = transform.position;
                _targetRotation = transform.rotation;
                _hasTarget = true;
                _targetMovesTransform = false;
            }

            SetSweepVelocity(body, stepsLeftInFrame * PhysicsWorld.StepSeconds);
            return;
        }

        if (moved)
        {
            body.Position = transform.position.ToPhysics();
            body.Orientation = transform.rotation.ToPhysics();
        }

        VelocityBeforeStep = body.Velocity.ToNumerics();
    }

    /// <summary>
    /// Inside the step, before the solver: gravity and the forces added since the last step change
    /// the velocity. Doing it here rather than through the library's own gravity makes a body fall
    /// as it should from the first step, and lets resting bodies sleep as usual.
    /// </summary>
    internal void ApplyForces(float dt, Vector3 gravity)
    {
        var body = Body!;
        if (_isKinematic || !body.IsActive)
        {
            return;
        }

        var change = ((_useGravity ? gravity : Vector3.Zero) + (_force / _mass) + _acceleration) * dt;
        if (change != Vector3.Zero)
        {
            ref var data = ref body.Data;
            data.Velocity = (data.Velocity.ToNumerics() + (change * _freeAxes)).ToPhysics();
        }
    }

    /// <summary>After a step: forces are spent, and the transform follows the body where the body leads.</summary>
    internal void FinishStep(bool lastStepOfFrame)
    {
        var body = Body!;
        _hasStepped = true;
        _force = _acceleration = Vector3.Zero;
        var follow = _isKinematic ? _hasTarget && _targetMovesTransform : body.IsActive;
        if (follow)
        {
            transform.position = body.Position.ToNumerics();
            transform.rotation = body.Orientation.ToNumerics();
            _syncedVersion = transform.version;
            foreach (var collider in Colliders)
            {
                collider.SyncedVersion = collider.transform.version;
            }
        }

        if (_isKinematic && lastStepOfFrame)
        {
            _hasTarget = false;
        }
    }

    protected override void OnEnable() => PhysicsWorld.For(Host).Add(this);

    protected override void OnDisable() => PhysicsWorld.For(Host).Remove(this);

    private static Vector3 TurnBetween(Quaternion from, Quaternion to)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }

        var sinHalf = MathF.Sqrt((delta.X * delta.X) + (delta.Y * delta.Y) + (delta.Z * delta.Z));
        if (sinHalf < 1e-7f)
        {
            return Vector3.Zero;
        }

        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) * (angle / sinHalf);
    }

    private void SetTarget(Vector3 targetPosition, Quaternion targetRotation)
    {
        _targetPosition = targetPosition;
        _targetRotation = targetRotation;
        _hasTarget = true;
        _targetMovesTransform = true;
    }

    private void SetSweepVelocity(RigidBody body, float seconds)
    {
        var linear = Vector3.Zero;
        var angular = Vector3.Zero;
        if (_hasTarget)
        {
            linear = (_targetPosition - body.Position.ToNumerics()) / seconds;
            angular = TurnBetween(body.Orientation.ToNumerics(), _targetRotation) / seconds;
            if (linear.Length() > PhysicsWorld.KinematicTeleportSpeed)
            {
                body.Position = _targetPosition.ToPhysics();
                body.Orientation = _targetRotation.ToPhysics();
                linear = angular = Vector3.Zero;
            }
        }

        if (body.Velocity.ToNumerics() != linear)
        {
            body.Velocity = linear.ToPhysics();
        }

        if (body.AngularVelocity.ToNumerics() != angular)
        {
            body.AngularVelocity = angular.ToPhysics();
        }
    }

    private void Teleport()
    {
        _hasTarget = false;
        if (Body is null)
        {
            return;
        }

        Body.Position = transform.position.ToPhysics();
        Body.Orientation = transform.rotation.ToPhysics();
        _syncedVersion = transform.version;
    }

    private void ApplyMotionType(RigidBody body)
    {
        if (_isKinematic)
        {
            body.MotionType = MotionType.Kinematic;
            body.AllowedMotion = MotionAxes.All;
            body.EnableCcd = false;

            // The library keeps a body's velocity when it turns kinematic; a kinematic body here moves only when told to.
            body.Velocity = default;
            body.AngularVelocity = default;
            return;
        }

        body.MotionType = MotionType.Dynamic;
        body.AllowedMotion = AllowedMotion(_constraints);

        // Fast bodies (a dropped crate, a truck at speed) must not pass through thin walls and floors.
        body.EnableCcd = true;
        body.SetActivationState(true);
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        foreach (var (freeze, axis) in AxisLocks)
        {
            if (constraints.HasFlag(freeze))
            {
                axes &= ~axis;
            }
        }

        return axes;
    }

    private void ApplyDamping()
    {
        if (Body is not null)
        {
            Body.Damping = (Math.Min(1f, _drag * PhysicsWorld.StepSeconds), Math.Min(1f, AngularDrag * PhysicsWorld.StepSeconds));
        }
    }
}
