using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hoseline.Engine.Physics;

/// <summary>
/// The physics of one host: every rigid body and collider of all its loaded scenes.
/// Each frame, after delayed calls, it runs fixed steps of <see cref="StepSeconds"/> out of the
/// frame's scaled time (time scale 0 freezes it, 6 fast-forwards), at most
/// <see cref="MaxStepsPerFrame"/> a frame; steps beyond that are dropped and counted in
/// <see cref="DroppedSteps"/>. After each step it sends the trigger and contact callbacks.
/// The solver runs in its deterministic mode: the same scene and inputs give the same poses.
/// Queries see the world as of the last step, plus colliders added or changed since.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    public const float StepSeconds = (float)Step;
    public const int MaxStepsPerFrame = 6;

    /// <summary>A kinematic body that would have to sweep faster than this (m/s) to reach its new pose teleports instead.</summary>
    public const float KinematicTeleportSpeed = 100f;

    private const double Step = 1.0 / 60.0;

    private readonly HostContext _host;
    private readonly World _world = new();
    private readonly List<Rigidbody> _rigidbodies = [];
    private readonly List<PhysicsCollider> _statics = [];
    private readonly List<PhysicsCollider> _triggers = [];
    private readonly List<PhysicsCollider> _dirty = [];
    private readonly Dictionary<ulong, PhysicsCollider> _byShape = [];
    private readonly TriggerTracker _triggerTracker;
    private readonly ContactTracker _contactTracker;
    private long _nextSerial = 1;
    private double _accumulator;
    private double _lastTime;

    internal PhysicsWorld(HostContext host)
    {
        _host = host;
        _world.SolveMode = SolveMode.Deterministic;

        // Continuous collision keeps fast bodies out of thin floors and walls. Below 3 m/s a body
        // moves 5 cm a step, which plain contacts handle, and one pass catches the first hit: the
        // library's defaults (0.1 m/s, four passes) cost three times as much in a busy street.
        _world.CcdVelocityThreshold = 3f;
        _world.CcdIterations = 1;

        // Gravity is applied per body in ApplyForces, so that it honours useGravity and starts at the first step.
        _world.Gravity = JVector.Zero;
        _world.PreSubStep += ApplyForces;
        _lastTime = host.Clock.timeAsDouble;
        _triggerTracker = new TriggerTracker(this);
        _contactTracker = new ContactTracker(this);
        _rayFilter = AcceptsRay;
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Steps on the library's worker threads; results are the same either way.</summary>
    public bool MultiThreaded { get; set; } = true;

    /// <summary>Steps skipped because a frame wanted more than <see cref="MaxStepsPerFrame"/>.</summary>
    public long DroppedSteps { get; private set; }

    public long StepCount { get; private set; }

    public int StepsLastFrame { get; private set; }

    internal HostContext Host => _host;

    internal World Simulation => _world;

    internal IReadOnlyList<PhysicsCollider> Triggers => _triggers;

    /// <summary>Frees the simulation's unmanaged memory; the host does this when it closes.</summary>
    public void Dispose() => _world.Dispose();

    /// <summary>The host's physics (made on first use).</summary>
    internal static PhysicsWorld For(HostContext host) => host.Service(static context => new PhysicsWorld(context));

    // ---- Registration, from the components' OnEnable and OnDisable ----
    internal void Add(PhysicsCollider collider)
    {
        collider.IsRegistered = true;
        if (collider.Serial == 0)
        {
            collider.Serial = _nextSerial++;
        }

        MarkDirty(collider);
    }

    internal void Remove(PhysicsCollider collider)
    {
        collider.IsRegistered = false;
        Detach(collider);
    }

    internal void Add(Rigidbody rigidbody)
    {
        rigidbody.CreateBody(_world);
        _rigidbodies.Add(rigidbody);
        MarkSubtreeDirty(rigidbody);
    }

    internal void Remove(Rigidbody rigidbody)
    {
        foreach (var collider in rigidbody.Colliders.ToArray())
        {
            Detach(collider);
        }

        MarkSubtreeDirty(rigidbody);
        rigidbody.RemoveBody(_world);
        _rigidbodies.Remove(rigidbody);
    }

    /// <summary>Rebuilds and re-attaches the collider before the next step or query.</summary>
    internal void MarkDirty(PhysicsCollider collider)
    {
        if (!collider.IsDirty)
        {
            collider.IsDirty = true;
            _dirty.Add(collider);
        }
    }

    internal PhysicsCollider? ColliderOf(IDynamicTreeProxy? proxy) =>
        proxy is RigidBodyShape shape && _byShape.TryGetValue(shape.ShapeId, out var collider) ? collider : null;

    internal PhysicsCollider? ColliderOf(ulong shapeId) => _byShape.GetValueOrDefault(shapeId);

    /// <summary>Brings pending colliders into the world.</summary>
    internal void Flush()
    {
        for (var i = 0; i < _dirty.Count; i++)
        {
            var collider = _dirty[i];
            collider.IsDirty = false;
            if (collider.IsRegistered)
            {
                Detach(collider);
                Attach(collider);
            }
        }

        _dirty.Clear();
    }

    // ---- The frame ----
    /// <summary>The physics part of a frame: the fixed steps that scaled time asks for, with their callbacks.</summary>
    internal void RunFrame()
    {
        var now = _host.Clock.timeAsDouble;
        _accumulator += now - _lastTime;
        _lastTime = now;
        var steps = (int)Math.Floor((_accumulator + GameClock.Epsilon) / Step);
        _accumulator = Math.Max(0.0, _accumulator - (steps * Step));
        if (steps > MaxStepsPerFrame)
        {
            DroppedSteps += steps - MaxStepsPerFrame;
            steps = MaxStepsPerFrame;
        }

        StepsLastFrame = steps;
        Flush();

        // Colliders that left since the last step end their overlaps now, even in a frame without steps.
        _triggerTracker.ReleaseGone();
        _contactTracker.ReleaseGone();
        for (var left = steps; left > 0; left--)
        {
            RunStep(left);
        }
    }

    private void RunStep(int stepsLeftInFrame)
    {
        SyncMovedColliders();
        foreach (var rigidbody in _rigidbodies)
        {
            rigidbody.PrepareStep(stepsLeftInFrame);
        }

        Flush();
        _world.Step(StepSeconds, MultiThreaded);
        StepCount++;
        foreach (var rigidbody in _rigidbodies)
        {
            rigidbody.FinishStep(stepsLeftInFrame == 1);
        }

        _triggerTracker.Update();
        _contactTracker.Update();
        _contactTracker.Deliver();
        _triggerTracker.Deliver();
    }

    private void ApplyForces(TimeStep step)
    {
        foreach (var rigidbody in _rigidbodies)
        {
            rigidbody.ApplyForces(step.SubstepDt, Gravity);
        }
    }

    /// <summary>
    /// Takes transform changes made by game code: a static collider moves with its transform; any
    /// collider whose scale, place on its body or owning body changed is rebuilt.
    /// </summary>
    private void SyncMovedColliders()
    {
        foreach (var collider in _statics)
        {
            if (Moved(collider) && !NeedsRebuild(collider))
            {
                collider.Body!.Position = collider.WorldCenter.ToPhysics();
                collider.Body.Orientation = collider.transform.rotation.ToPhysics();
            }
        }

        foreach (var rigidbody in _rigidbodies)
        {
            foreach (var collider in rigidbody.Colliders)
            {
                if (Moved(collider))
                {
                    NeedsRebuild(collider);
                }
            }
        }

        foreach (var trigger in _triggers)
        {
            if (Moved(trigger))
            {
                NeedsRebuild(trigger);
            }
        }
    }

    private static bool Moved(PhysicsCollider collider)
    {
        var version = collider.transform.version;
        if (version == collider.SyncedVersion)
        {
            return false;
        }

        collider.SyncedVersion = version;
        return true;
    }

    private bool NeedsRebuild(PhysicsCollider collider)
    {
        var owner = FindRigidbody(collider);
        var stale = collider.AbsoluteScale != collider.SyncedScale || owner != collider.attachedRigidbody;
        if (!stale && owner is not null && !collider.isTrigger)
        {
            var (offset, rotation) = PoseOnBody(collider, owner);
            stale = Vector3.DistanceSquared(offset, collider.ShapeOffset) > 1e-8f
                || MathF.Abs(Quaternion.Dot(rotation, collider.ShapeRotation)) < 1f - 1e-6f;
        }

        if (stale)
        {
            MarkDirty(collider);
        }

        return stale;
    }

    // ---- Shapes in and out of the library's world ----
    private void Attach(PhysicsCollider collider)
    {
        var owner = FindRigidbody(collider);
        collider.AttachedBody = owner;
        collider.SyncedVersion = collider.transform.version;
        collider.SyncedScale = collider.AbsoluteScale;
        if (collider.isTrigger)
        {
            // Triggers stay out of the library's world, so they never push anything; TriggerTracker tests them.
            collider.Shape = collider.CreateShape(Vector3.Zero, Quaternion.Identity);
            _triggers.Add(collider);
            return;
        }

        RigidBodyShape shape;
        if (owner is null)
        {
            var body = _world.CreateRigidBody();
            body.Tag = collider;
            body.MotionType = MotionType.Static;
            body.Position = collider.WorldCenter.ToPhysics();
            body.Orientation = collider.transform.rotation.ToPhysics();
            shape = collider.CreateShape(Vector3.Zero, Quaternion.Identity);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            collider.Body = body;
            _statics.Add(collider);
        }
        else
        {
            var (offset, rotation) = PoseOnBody(collider, owner);
            collider.ShapeOffset = offset;
            collider.ShapeRotation = rotation;
            shape = collider.CreateShape(offset, rotation);
            var body = owner.Body!;
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.SetMassInertia(owner.mass);
            collider.Body = body;
            owner.Colliders.Add(collider);
        }

        collider.Shape = shape;
        _byShape[shape.ShapeId] = collider;
    }

    private void Detach(PhysicsCollider collider)
    {
        if (collider.Shape is not { } shape)
        {
            return;
        }

        if (collider.Body is not { } body)
        {
            _triggers.Remove(collider);
        }
        else if (body.Tag == collider)
        {
            _world.Remove(body);
            _statics.Remove(collider);
        }
        else
        {
            var owner = (Rigidbody)body.Tag!;
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            body.SetMassInertia(owner.mass);
            owner.Colliders.Remove(collider);
        }

        _byShape.Remove(shape.ShapeId);
        collider.Shape = null;
        collider.Body = null;
    }

    private void MarkSubtreeDirty(Rigidbody rigidbody)
    {
        foreach (var collider in rigidbody.GetComponentsInChildren<PhysicsCollider>())
        {
            if (collider.IsRegistered)
            {
                MarkDirty(collider);
            }
        }
    }

    /// <summary>The nearest rigid body taking part, on the collider's object or a parent.</summary>
    private static Rigidbody? FindRigidbody(PhysicsCollider collider)
    {
        for (var t = collider.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Rigidbody>() is { Body: not null } rigidbody)
            {
                return rigidbody;
            }
        }

        return null;
    }

    /// <summary>The collider's centre and rotation in its rigid body's frame (unscaled).</summary>
    private static (Vector3 Offset, Quaternion Rotation) PoseOnBody(PhysicsCollider collider, Rigidbody owner)
    {
        var inverse = Quaternion.Conjugate(owner.transform.rotation);
        var offset = Vector3.Transform(collider.WorldCenter - owner.transform.position, inverse);
        return (offset, Quaternion.Normalize(inverse * collider.transform.rotation));
    }
}
