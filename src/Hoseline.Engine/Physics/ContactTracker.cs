using System.Numerics;
using Hoseline.Engine.Core;
using Jitter2.Dynamics;

namespace Hoseline.Engine.Physics;

/// <summary>
/// Reads the solver's contacts after every step and sends OnCollisionEnter for each new pair of
/// solid colliders touching, to both sides (and the rigid body's object of a collider on a child).
/// At least one side is a dynamic body. A fast body is first stopped by a contact that the solver
/// predicts just before the shapes meet, and the resting contact may form a step or two later; a
/// pair therefore stays "touching" for <see cref="GraceSteps"/> steps after it was last seen, so
/// that one landing is one contact.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    private const int GraceSteps = 3;

    private readonly Dictionary<(Collider A, Collider B), long> _lastSeen = [];
    private readonly List<NewContact> _entered = [];
    private readonly List<ContactPoint> _points = [];

    public void Update()
    {
        var step = world.StepCount;
        foreach (ref var contact in world.Jitter.RawData.Contacts)
        {
            if (world.ColliderOf(contact.Key.Key1) is not { } a
                || world.ColliderOf(contact.Key.Key2) is not { } b
                || !(IsDynamic(a) || IsDynamic(b))
                || !Touches(ref contact))
            {
                continue;
            }

            var pair = a.Serial < b.Serial ? (a, b) : (b, a);
            if (!_lastSeen.TryGetValue(pair, out var seen) || seen < step - GraceSteps)
            {
                _entered.Add(Describe(a, b, ref contact));
            }

            _lastSeen[pair] = step;
        }

        foreach (var (pair, seen) in _lastSeen)
        {
            if (seen < step - GraceSteps)
            {
                _lastSeen.Remove(pair);
            }
        }
    }

    /// <summary>Forgets the contacts of colliders that no longer take part, so that they count as new when they come back.</summary>
    public void ReleaseGone()
    {
        foreach (var pair in _lastSeen.Keys)
        {
            if (pair.A.Shape is null || pair.B.Shape is null)
            {
                _lastSeen.Remove(pair);
            }
        }
    }

    public void Deliver()
    {
        var host = world.Host;
        foreach (var contact in _entered)
        {
            var (a, b) = (contact.A, contact.B);
            var forA = new Collision(a, b, contact.ImpulseOnA, VelocityOf(a) - VelocityOf(b), contact.PointsForA);
            var forB = new Collision(b, a, -contact.ImpulseOnA, VelocityOf(b) - VelocityOf(a), Flipped(contact.PointsForA));
            CallbackDelivery.ToCollider(host, a, BehaviourCallback.OnCollisionEnter, forA, static (behaviour, collision) => behaviour.RunCollisionEnter(collision));
            CallbackDelivery.ToCollider(host, b, BehaviourCallback.OnCollisionEnter, forB, static (behaviour, collision) => behaviour.RunCollisionEnter(collision));
        }

        _entered.Clear();
    }

    private static bool IsDynamic(Collider collider) => collider.attachedRigidbody is { IsDynamic: true };

    /// <summary>The velocity before the step for a dynamic body; a kinematic body's sweep velocity held through the step; zero for static.</summary>
    private static Vector3 VelocityOf(Collider collider) => collider.attachedRigidbody switch
    {
        { IsDynamic: true } body => body.VelocityBeforeStep,
        { } body => body.velocity,
        null => Vector3.Zero,
    };

    private static ContactPoint[] Flipped(ContactPoint[] points) => Array.ConvertAll(points, p => p with { normal = -p.normal });

    private static bool Touches(ref ContactData data)
    {
        for (var i = 0; i < 4; i++)
        {
            if (Counts(ref data, i))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A point counts while it is current, or when the solver used it in the last step and it pushed.</summary>
    private static bool Counts(ref ContactData data, int index) =>
        (data.UsageMask & (1u << index)) != 0
        || ((data.UsageMask & (1u << (index + 4))) != 0 && PointAt(ref data, index).Impulse > 0f);

    private static ref ContactData.Contact PointAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    /// <summary>
    /// The contact as the first collider (the library's first body) sees it. The library's normal
    /// points out of the first body into the second, and a positive impulse pushes the second along it.
    /// </summary>
    private NewContact Describe(Collider a, Collider b, ref ContactData data)
    {
        _points.Clear();
        var impulse = Vector3.Zero;
        var origin = a.Body!.Position.ToNumerics();
        for (var i = 0; i < 4; i++)
        {
            if (!Counts(ref data, i))
            {
                continue;
            }

            ref var point = ref PointAt(ref data, i);
            var towardsA = -point.Normal.ToNumerics();
            impulse += towardsA * point.Impulse;
            _points.Add(new ContactPoint(origin + point.RelativePosition1.ToNumerics(), towardsA));
        }

        return new NewContact(a, b, impulse, [.. _points]);
    }

    private readonly record struct NewContact(Collider A, Collider B, Vector3 ImpulseOnA, ContactPoint[] PointsForA);
}
