using System.Numerics;
using Hoseline.Engine.Core;
using Jitter2.Dynamics;

namespace Hoseline.Engine.Physics;

/// <summary>
/// Reads the solver's contacts after every step and sends OnCollisionEnter for each pair of solid
/// colliders that touches now and did not touch after the previous step, to both sides (and the
/// rigid body's object of a collider on a child). At least one side is a dynamic body.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    private readonly List<NewContact> _entered = [];
    private readonly List<ContactPoint> _points = [];
    private HashSet<(Collider A, Collider B)> _current = [];
    private HashSet<(Collider A, Collider B)> _previous = [];

    public void Update()
    {
        _current.Clear();
        foreach (ref var contact in world.Jitter.RawData.Contacts)
        {
            if ((contact.UsageMask & ContactData.MaskContactAll) == 0
                || world.ColliderOf(contact.Key.Key1) is not { } a
                || world.ColliderOf(contact.Key.Key2) is not { } b
                || !(IsDynamic(a) || IsDynamic(b)))
            {
                continue;
            }

            var pair = a.Serial < b.Serial ? (a, b) : (b, a);
            if (_current.Add(pair) && !_previous.Contains(pair))
            {
                _entered.Add(Describe(a, b, ref contact));
            }
        }

        (_previous, _current) = (_current, _previous);
    }

    /// <summary>Forgets the contacts of colliders that no longer take part, so that they count as new when they come back.</summary>
    public void ReleaseGone() => _previous.RemoveWhere(static pair => pair.A.Shape is null || pair.B.Shape is null);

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
    /// points from the second body towards the first, and a positive impulse pushes the first along it.
    /// </summary>
    private NewContact Describe(Collider a, Collider b, ref ContactData data)
    {
        _points.Clear();
        var impulse = Vector3.Zero;
        var origin = a.Body!.Position.ToNumerics();
        for (var i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0)
            {
                continue;
            }

            ref var point = ref PointAt(ref data, i);
            var normal = point.Normal.ToNumerics();
            impulse += normal * point.Impulse;
            _points.Add(new ContactPoint(origin + point.RelativePosition1.ToNumerics(), normal));
        }

        return new NewContact(a, b, impulse, [.. _points]);
    }

    private readonly record struct NewContact(Collider A, Collider B, Vector3 ImpulseOnA, ContactPoint[] PointsForA);
}
