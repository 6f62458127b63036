using Hoseline.Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hoseline.Engine.Physics;

/// <summary>
/// Finds what overlaps each trigger after every step and turns the changes into
/// OnTriggerEnter/OnTriggerExit, once each per overlap, for both sides (and the rigid body's
/// object of a collider on a child). Triggers are tested against every solid collider, static and
/// kinematic ones included, and against each other; never against colliders of their own object
/// or rigid body. When a collider leaves (disabled, destroyed, its object inactive) its overlaps
/// end at the next physics frame, whether or not a step runs; the side that is still active
/// gets the exit, the side that left gets nothing.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<JBoundingBox> _boxes = [];
    private readonly List<(PhysicsCollider A, PhysicsCollider B)> _entered = [];
    private readonly List<(PhysicsCollider A, PhysicsCollider B)> _exited = [];
    private HashSet<(PhysicsCollider A, PhysicsCollider B)> _current = [];
    private HashSet<(PhysicsCollider A, PhysicsCollider B)> _previous = [];

    public void Update()
    {
        _current.Clear();
        var triggers = world.Triggers;
        _boxes.Clear();
        foreach (var trigger in triggers)
        {
            var (position, orientation) = trigger.ShapePose();
            trigger.Shape!.CalculateBoundingBox(orientation, position, out var box);
            _boxes.Add(box);
        }

        for (var i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            var box = _boxes[i];
            _candidates.Clear();
            world.Simulation.DynamicTree.Query(_candidates, box);
            foreach (var proxy in _candidates)
            {
                if (world.ColliderOf(proxy) is { } other && Overlap(trigger, other))
                {
                    Record(trigger, other);
                }
            }

            for (var j = i + 1; j < triggers.Count; j++)
            {
                var otherBox = _boxes[j];
                if (!JBoundingBox.Disjoint(box, otherBox) && Overlap(trigger, triggers[j]))
                {
                    Record(trigger, triggers[j]);
                }
            }
        }

        foreach (var pair in _previous)
        {
            if (!_current.Contains(pair))
            {
                _exited.Add(pair);
            }
        }

        (_previous, _current) = (_current, _previous);
    }

    /// <summary>Ends the overlaps of colliders that no longer take part.</summary>
    public void ReleaseGone()
    {
        foreach (var pair in _previous)
        {
            if (pair.A.Shape is null || pair.B.Shape is null)
            {
                _exited.Add(pair);
            }
        }

        foreach (var pair in _exited)
        {
            _previous.Remove(pair);
        }

        Deliver();
    }

    public void Deliver()
    {
        var host = world.Host;
        foreach (var (a, b) in _exited)
        {
            CallbackDelivery.ToCollider(host, a, BehaviourCallback.OnTriggerExit, b, static (behaviour, other) => behaviour.RunTriggerExit(other));
            CallbackDelivery.ToCollider(host, b, BehaviourCallback.OnTriggerExit, a, static (behaviour, other) => behaviour.RunTriggerExit(other));
        }

        foreach (var (a, b) in _entered)
        {
            CallbackDelivery.ToCollider(host, a, BehaviourCallback.OnTriggerEnter, b, static (behaviour, other) => behaviour.RunTriggerEnter(other));
            CallbackDelivery.ToCollider(host, b, BehaviourCallback.OnTriggerEnter, a, static (behaviour, other) => behaviour.RunTriggerEnter(other));
        }

        _exited.Clear();
        _entered.Clear();
    }

    private static bool Overlap(PhysicsCollider trigger, PhysicsCollider other)
    {
        if (other.gameObject == trigger.gameObject
            || (other.attachedRigidbody is { } body && body == trigger.attachedRigidbody))
        {
            return false;
        }

        RigidBodyShape a = trigger.Shape!, b = other.Shape!;
        var (positionA, orientationA) = trigger.ShapePose();
        var (positionB, orientationB) = other.ShapePose();
        return NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }

    private void Record(PhysicsCollider a, PhysicsCollider b)
    {
        var pair = a.Serial < b.Serial ? (a, b) : (b, a);
        if (_current.Add(pair) && !_previous.Contains(pair))
        {
            _entered.Add(pair);
        }
    }
}
