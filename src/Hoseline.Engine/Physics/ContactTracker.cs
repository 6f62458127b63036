using System.Numerics;
using Hoseline.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hoseline.Engine.Physics;

/// <summary>
/// Reads the solver's contacts after every step and sends OnCollisionEnter when two solid
/// colliders, at least one on a dynamic body, touch after having been apart; to both sides (and
/// the rigid body's object of a collider on a child). A pair counts as apart again only once
/// their bounding boxes are more than <see cref="PartingGap"/> apart: a fast body is first stopped by a contact the solver predicts
/// just short of the surface, and the resting contact forms a few steps later, which must not
/// make a second landing.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    /// <summary>Boxes closer than this still count as touching: a predicted contact stops a fast body a few millimetres short.</summary>
    private const float PartingGap = 0.05f;

    private readonly HashSet<(PhysicsCollider A, PhysicsCollider B)> _touching = [];
    private readonly List<NewContact> _entered = [];
    private readonly List<ContactPoint> _points = [];

    public void Update()
    {
        foreach (ref var contact in world.Simulation.RawData.Contacts)
        {
            if (world.ColliderOf(contact.Key.Key1) is not { } a
                || world.ColliderOf(contact.Key.Key2) is not { } b
                || !(IsDynamic(a) || IsDynamic(b))
                || !Touches(ref contact))
            {
                continue;
            }

            if (_touching.Add(a.Serial < b.Serial ? (a, b) : (b, a)))
            {
                _entered.Add(Describe(a, b, ref contact));
            }
        }

        _touching.RemoveWhere(static pair => Gone(pair) || Apart(pair.A.Shape!.WorldBoundingBox, pair.B.Shape!.WorldBoundingBox));
    }

    /// <summary>Forgets the contacts of colliders that no longer take part, so that they count as new when they come back.</summary>
    public void ReleaseGone() => _touching.RemoveWhere(static pair => Gone(pair));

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

    private static bool IsDynamic(PhysicsCollider collider) => collider.attachedRigidbody is { IsDynamic: true };

    private static bool Gone((PhysicsCollider A, PhysicsCollider B) pair) => pair.A.Shape is null || pair.B.Shape is null;

    /// <summary>Farther apart than <see cref="PartingGap"/> on some axis.</summary>
    private static bool Apart(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X > b.Max.X + PartingGap || b.Min.X > a.Max.X + PartingGap
        || a.Min.Y > b.Max.Y + PartingGap || b.Min.Y > a.Max.Y + PartingGap
        || a.Min.Z > b.Max.Z + PartingGap || b.Min.Z > a.Max.Z + PartingGap;

    /// <summary>The velocity before the step for a dynamic body; a kinematic body's sweep velocity held through the step; zero for static.</summary>
    private static Vector3 VelocityOf(PhysicsCollider collider) => collider.attachedRigidbody switch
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
    private NewContact Describe(PhysicsCollider a, PhysicsCollider b, ref ContactData data)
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

    private readonly record struct NewContact(PhysicsCollider A, PhysicsCollider B, Vector3 ImpulseOnA, ContactPoint[] PointsForA);
}
